namespace ParcelRelay.Engine.Audio;

/// <summary>One file's decoding: the clip, or the warning still to give for it.</summary>
internal sealed class DecodedClip(AudioClip? clip, string? warning)
{
    public AudioClip? Clip { get; } = clip;

    /// <summary>Cleared by the game's thread once given.</summary>
    public string? Warning { get; set; } = warning;

    public static DecodedClip Failed(string warning) => new(null, warning);
}
