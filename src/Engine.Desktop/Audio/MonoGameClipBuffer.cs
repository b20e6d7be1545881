using Microsoft.Xna.Framework.Audio;

namespace ParcelRelay.Engine.Desktop.Audio;

/// <summary>
/// The sound buffer of one clip and its instances that are free to play again, one list for looping
/// and one for plain instances, so an instance keeps the looping it was made with.
/// </summary>
internal sealed class MonoGameClipBuffer : IDisposable
{
    private readonly Stack<MonoGameAudioVoice> freeOnce = new();
    private readonly Stack<MonoGameAudioVoice> freeLooping = new();

    public MonoGameClipBuffer(SoundEffect effect) => Effect = effect;

    public SoundEffect Effect { get; }

    /// <summary>A stopped instance of this clip, reused when one is free, else a new one.</summary>
    public MonoGameAudioVoice Take(bool loop)
    {
        var free = loop ? freeLooping : freeOnce;
        return free.Count > 0 ? free.Pop() : new MonoGameAudioVoice(Effect.CreateInstance(), loop);
    }

    /// <summary>Keeps a released, stopped instance for the next sound of this clip.</summary>
    public void Return(MonoGameAudioVoice voice) => (voice.Loops ? freeLooping : freeOnce).Push(voice);

    public void Dispose()
    {
        DisposeAll(freeOnce);
        DisposeAll(freeLooping);
        Effect.Dispose();
    }

    private static void DisposeAll(Stack<MonoGameAudioVoice> voices)
    {
        while (voices.Count > 0)
        {
            voices.Pop().Dispose();
        }
    }
}
