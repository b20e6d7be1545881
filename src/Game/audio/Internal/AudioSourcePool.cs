using ParcelRelay.Engine.Audio;
using ParcelRelay.Engine.Core;

namespace ParcelRelay.Game.Audio;

/// <summary>
/// The controller's audio sources, all on its own object. A sound takes one and hands it back when
/// it ends; a handed-back source is stopped, emptied and disabled, and the next sound reuses it, so
/// starting a sound adds no component once as many sounds as ever played at once have been heard.
/// </summary>
internal sealed class AudioSourcePool
{
    private readonly GameObject owner;
    private readonly Stack<AudioSource> idle;

    public AudioSourcePool(GameObject owner, int capacity)
    {
        this.owner = owner;
        idle = new Stack<AudioSource>(capacity);
    }

    /// <summary>An enabled source at full volume with no clip, not playing.</summary>
    public AudioSource Take()
    {
        while (idle.Count > 0)
        {
            var source = idle.Pop();
            // Something else may have destroyed an idle source; it is simply forgotten.
            if (source.IsAlive)
            {
                source.Enabled = true;
                return source;
            }
        }
        return owner.AddComponent<AudioSource>();
    }

    /// <summary>Adds idle sources until <paramref name="count"/> are kept.</summary>
    public void Prepare(int count)
    {
        while (idle.Count < count)
        {
            Return(owner.AddComponent<AudioSource>());
        }
    }

    /// <summary>Stops the source and keeps it for a later sound.</summary>
    public void Return(AudioSource source)
    {
        if (!source.IsAlive)
        {
            return;
        }
        source.Stop();
        source.Clip = null;
        source.Loop = false;
        source.Volume = 1f;
        source.Enabled = false;
        idle.Push(source);
    }
}
