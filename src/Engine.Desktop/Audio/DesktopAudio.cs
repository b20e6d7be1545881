using ParcelRelay.Engine.Audio;
using ParcelRelay.Engine.Diagnostics;

namespace ParcelRelay.Engine.Desktop.Audio;

/// <summary>Chooses the desktop's audio output once, at start-up.</summary>
public static class DesktopAudio
{
    /// <summary>
    /// The sound card through MonoGame, or a silent output of the same timing when the game is
    /// muted or no device opens (one warning). The host installs the result with
    /// <see cref="AudioSystem.Install"/> before the game starts.
    /// </summary>
    public static IAudioOutput Create(EngineLog log, bool muted)
    {
        if (muted)
        {
            return new SilentAudioOutput(SilentAudioOutput.BusySceneVoices);
        }
        var output = new MonoGameAudioOutput(log);
        try
        {
            output.Probe();
            return output;
        }
        catch (Exception e) when (IsMissingDevice(e))
        {
            output.Dispose();
            log.Warning($"no audio device ({Describe(e)}); the game runs without sound");
            return new SilentAudioOutput(SilentAudioOutput.BusySceneVoices);
        }
    }

    // OpenAL's start-up reports a missing device or library in several ways, some wrapped in a
    // type initialiser's exception; every one of them means "play silently".
    private static bool IsMissingDevice(Exception e) => e is Microsoft.Xna.Framework.Audio.NoAudioHardwareException
        or DllNotFoundException or TypeInitializationException or EntryPointNotFoundException
        or BadImageFormatException or InvalidOperationException;

    private static string Describe(Exception e) => e.InnerException is { } inner ? $"{e.GetType().Name}: {inner.Message}" : e.Message;
}
