namespace ParcelRelay.Engine.Audio;

/// <summary>One clip playing on an output. It ends by itself (unless it loops) or by <see cref="Stop"/>.</summary>
public interface IAudioVoice
{
    /// <summary>Loudness from 0 to 1; may be changed while it plays.</summary>
    float Volume { get; set; }

    bool IsPlaying { get; }

    /// <summary>Silences the voice for good.</summary>
    void Stop();
}
