using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Rendering;

namespace ParcelRelay.Game.Shell;

/// <summary>
/// Keeps the whole designed width of a level in view, whatever the window's shape: on a screen
/// at least as wide as 16:9 the view is 2 units high, as designed; on a narrower or portrait one
/// the camera grows in height instead of cutting off the sides (where the store buttons, the
/// side panel and the corner buttons live). Runs before the rest of the scene each frame, so the
/// view follows a resized window within the frame.
/// </summary>
public sealed class ViewFit : Component
{
    /// <summary>The shape the levels are laid out for.</summary>
    public const float DesignAspect = 16f / 9f;

    /// <summary>Half the designed view height, in world units.</summary>
    public const float DesignOrthographicSize = 1f;

    private Camera? camera;

    /// <summary>The orthographic size that shows the designed width on a screen of this aspect.</summary>
    public static float OrthographicSizeFor(float aspect) =>
        aspect >= DesignAspect || aspect <= 0f ? DesignOrthographicSize : DesignOrthographicSize * DesignAspect / aspect;

    protected override void Awake()
    {
        camera = GameObject.GetComponent<Camera>();
        Fit();
    }

    protected override void Update() => Fit();

    /// <summary>Sets the camera's size for the window's shape now.</summary>
    public void Fit()
    {
        if (camera is not null && World.Screen.Height > 0)
        {
            camera.OrthographicSize = OrthographicSizeFor(World.Screen.Aspect);
        }
    }
}
