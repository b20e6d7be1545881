namespace ParcelRelay.Engine.Audio;

/// <summary>Where an <see cref="AudioSystem"/> gets its clips: the assets folder in the game, memory in tests.</summary>
public interface IClipSource
{
    /// <summary>The clip at a resource path without extension, or null when there is none.</summary>
    AudioClip? Load(string path);

    /// <summary>
    /// Makes the clips ready ahead of their first play; the task ends when they are, with the clips
    /// that exist (a missing one is reported when it is played). A source that holds its clips
    /// ready already has nothing to do.
    /// </summary>
    Task<IReadOnlyList<AudioClip>> Prepare(IReadOnlyList<string> paths) => Task.FromResult<IReadOnlyList<AudioClip>>([]);

    /// <summary>Forgets a decoded clip so its memory can go; returns it, or null when none was kept.</summary>
    AudioClip? Release(string path) => null;
}
