namespace ParcelRelay.Engine.Audio;

/// <summary>Where an <see cref="AudioSystem"/> gets its clips: the assets folder in the game, memory in tests.</summary>
public interface IClipSource
{
    /// <summary>The clip at a resource path without extension, or null when there is none.</summary>
    AudioClip? Load(string path);
}
