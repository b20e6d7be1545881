using ParcelRelay.Engine.Audio;

namespace ParcelRelay.Game.Audio;

/// <summary>
/// Linear volume fades of the controller's sources, stepped on real time so that they run while a
/// pop-up pauses the game. A fade that ends a sound hands its source back when it reaches silence.
/// Sources are reused, so the controller stops a source's fades when it takes the source back.
/// </summary>
internal sealed class AudioVolumeFader
{
    private readonly List<AudioVolumeFade> fades;
    private readonly Action<AudioSource> onFadedOut;

    public AudioVolumeFader(Action<AudioSource> onFadedOut, int capacity)
    {
        this.onFadedOut = onFadedOut;
        fades = new List<AudioVolumeFade>(capacity);
    }

    /// <summary>Fades still running.</summary>
    public int Count
    {
        get
        {
            var count = 0;
            for (var i = 0; i < fades.Count; i++)
            {
                if (!fades[i].Done)
                {
                    count++;
                }
            }
            return count;
        }
    }

    /// <summary>Fades from the source's current volume to <paramref name="to"/> over <paramref name="seconds"/>.</summary>
    public void Start(AudioSource source, float to, float seconds, string? name, bool endsSound) => fades.Add(new AudioVolumeFade
    {
        Source = source,
        Name = name,
        From = source.Volume,
        To = to,
        Duration = MathF.Max(0f, seconds),
        EndsSound = endsSound,
    });

    /// <summary>Stops the fade of that name on that source; nothing happens when there is none.</summary>
    public void Stop(string name, AudioSource source)
    {
        for (var i = 0; i < fades.Count; i++)
        {
            var fade = fades[i];
            if (!fade.Done && fade.Source == source && fade.Name == name)
            {
                fade.Done = true;
                fades[i] = fade;
            }
        }
    }

    /// <summary>Stops every fade of the source, named or not: it goes back to the pool for another sound.</summary>
    public void StopAll(AudioSource source)
    {
        for (var i = 0; i < fades.Count; i++)
        {
            var fade = fades[i];
            if (!fade.Done && fade.Source == source)
            {
                fade.Done = true;
                fades[i] = fade;
            }
        }
    }

    public void Step(float realSeconds)
    {
        // Completions may start or stop fades; new ones wait for the next frame.
        var count = fades.Count;
        var anyDone = false;
        for (var i = 0; i < count; i++)
        {
            var fade = fades[i];
            if (fade.Done)
            {
                anyDone = true;
                continue;
            }
            if (!fade.Source.IsAlive)
            {
                fade.Done = true;
                fades[i] = fade;
                anyDone = true;
                continue;
            }
            fade.Elapsed += realSeconds;
            var progress = fade.Duration <= 0f ? 1f : MathF.Min(1f, fade.Elapsed / fade.Duration);
            fade.Source.Volume = fade.From + (fade.To - fade.From) * progress;
            fade.Done = progress >= 1f;
            fades[i] = fade;
            if (fade.Done)
            {
                anyDone = true;
                if (fade.EndsSound)
                {
                    onFadedOut(fade.Source);
                }
            }
        }
        if (anyDone)
        {
            fades.RemoveAll(static fade => fade.Done);
        }
    }
}
