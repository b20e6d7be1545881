namespace ParcelRelay.AssetForge.Sound.Dsp;

/// <summary>The one sample rate every clip is made at, and time-to-sample conversion.</summary>
public static class Pcm
{
    /// <summary>Mono at 32 kHz: plenty for a phone speaker and it keeps the files small.</summary>
    public const int Rate = 44100;

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    public static double Seconds(int samples) => samples / (double)Rate;

    /// <summary>Equal-tempered frequency of a MIDI note (69 = A4 = 440 Hz).</summary>
    public static double Hz(double midi) => 440.0 * Math.Pow(2.0, (midi - 69.0) / 12.0);

    public static double MidiOf(double hz) => 69.0 + 12.0 * Math.Log2(hz / 440.0);

    public static double DbToGain(double db) => Math.Pow(10.0, db / 20.0);

    public static double GainToDb(double gain) => gain <= 0 ? double.NegativeInfinity : 20.0 * Math.Log10(gain);
}
