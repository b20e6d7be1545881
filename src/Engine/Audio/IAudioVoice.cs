namespace ParcelRelay.Engine.Audio;

/// <summary>
/// One clip playing on an output. It ends by itself (unless it loops) or by <see cref="Stop"/>.
/// Outputs reuse their voices: the holder calls <see cref="Release"/> once it is done with one and
/// never touches it again, and the output plays it anew only after it has been released and has
/// fallen silent.
/// </summary>
public interface IAudioVoice
{
    /// <summary>Loudness from 0 to 1; may be changed while it plays.</summary>
    float Volume { get; set; }

    bool IsPlaying { get; }

    /// <summary>Silences the voice for good.</summary>
    void Stop();

    /// <summary>The holder lets go: a voice still sounding may finish its tail, then the output may reuse it.</summary>
    void Release();
}
