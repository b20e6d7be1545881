using ParcelRelay.Engine.Audio;
using ParcelRelay.Engine.Core;

namespace ParcelRelay.Engine.Desktop.Window;

/// <summary>
/// What the window does while the player is away from it (minimised, hidden or without the
/// focus): the world is not stepped, so play waits exactly where it was, sound fades to quiet,
/// and the window draws a couple of frames a second at most (none when it cannot be seen).
/// When the player comes back the sound fades in again and play goes on from the same moment.
/// Kept free of MonoGame so that it can be checked headless.
/// </summary>
internal sealed class AwayFromWindow
{
    public const float FadeSeconds = 0.5f;

    /// <summary>Frames drawn per second while away but still visible (an unfocused window).</summary>
    public const float AwayDrawsPerSecond = 2f;

    private float loudness = 1f;
    private float sinceDraw;

    public bool IsAway { get; private set; }

    /// <summary>The player came back with this update.</summary>
    public bool JustReturned { get; private set; }

    /// <summary>Away, and the sound has faded out: nothing is left to do until the player returns.</summary>
    public bool IsIdle => IsAway && loudness <= 0f;

    /// <summary>Takes whether the player is away now and the wall-clock seconds since the last update; true when the world should step.</summary>
    public bool Update(World world, bool away, float wallSeconds)
    {
        JustReturned = IsAway && !away;
        if (away && !IsAway)
        {
            // The first away frame is drawn after a return's wait, not at once.
            sinceDraw = 0f;
        }
        IsAway = away;
        var step = wallSeconds / FadeSeconds;
        loudness = Math.Clamp(away ? loudness - step : loudness + step, 0f, 1f);
        if (world.GetModule<AudioSystem>() is { } audio)
        {
            audio.MasterVolume = loudness;
        }
        return !away;
    }

    /// <summary>Whether to draw this update, given whether the window can be seen at all.</summary>
    public bool ShouldDraw(bool visible, float wallSeconds)
    {
        if (!IsAway)
        {
            return true;
        }
        if (!visible)
        {
            return false;
        }
        sinceDraw += wallSeconds;
        if (sinceDraw < 1f / AwayDrawsPerSecond)
        {
            return false;
        }
        sinceDraw = 0f;
        return true;
    }
}
