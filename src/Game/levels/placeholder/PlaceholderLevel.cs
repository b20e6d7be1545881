/*
 * Recolours the camera background out of sight: Start fades to covered, the fade's end calls
 * OnCovered by name, and that sets the colour and fades back out.
 */
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Levels.Placeholder;

/// <summary>Covers the view, changes the background colour while covered and uncovers it again.</summary>
public sealed class PlaceholderLevel : Component
{
    public static readonly Color Background = new(1f, 0.78f, 0.35f, 1f);

    protected override void Start()
    {
        if (CameraFadeController.instance is { } fade)
        {
            fade.CameraFadeIn(GameObject, nameof(OnCovered));
        }
        else
        {
            // With no fade controller nothing would call back, so the colour is set at once.
            OnCovered();
        }
    }

    private void OnCovered()
    {
        if (World.MainCamera is { } camera)
        {
            camera.BackgroundColor = Background;
        }
        CameraFadeController.instance?.CameraFadeOut();
    }
}
