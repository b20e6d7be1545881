namespace ParcelRelay.Engine.Audio;

/// <summary>
/// The device end of audio: turns a clip into a playing voice. The desktop back end plays through
/// the sound card; <see cref="SilentAudioOutput"/> stands in where there is none.
/// </summary>
public interface IAudioOutput : IDisposable
{
    /// <summary>A short name for messages ("silent", "OpenAL").</summary>
    string Name { get; }

    /// <summary>
    /// Starts a new voice playing the clip from its beginning, or returns null when the clip cannot
    /// be played here. Every call makes its own voice; a voice is never restarted.
    /// </summary>
    IAudioVoice? Play(AudioClip clip, float volume, bool loop);

    /// <summary>Makes whatever the device keeps for a clip ahead of its first play.</summary>
    void Prepare(AudioClip clip)
    {
    }

    /// <summary>Lets go of what the device keeps for the clip, as soon as none of its voices plays.</summary>
    void Release(AudioClip clip)
    {
    }

    /// <summary>Once per frame with the real seconds that passed; voices that ended are released.</summary>
    void Update(float realSeconds);
}
