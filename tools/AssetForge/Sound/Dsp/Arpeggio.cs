namespace ParcelRelay.AssetForge.Sound.Dsp;

/// <summary>A run of notes at a fixed step, each made by the given voice from its frequency.</summary>
public static class Arpeggio
{
    public static Clip Play(Func<double, Clip> voice, double rootMidi, int[] semitones, double stepSeconds,
        double gainStep = 0)
    {
        var clip = new Clip(0);
        for (var i = 0; i < semitones.Length; i++)
        {
            clip.Mix(voice(Pcm.Hz(rootMidi + semitones[i])), i * stepSeconds, 1 + gainStep * i);
        }
        return clip;
    }
}
