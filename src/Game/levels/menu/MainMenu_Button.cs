using System.Numerics;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Widgets.PopUps;

namespace ParcelRelay.Game.Levels.Menu;

/// <summary>A button of the main menu, and the back button that every other level carries.</summary>
public class MainMenu_Button : ButtonsMain
{
    public enum BUTTON_TYPE
    {
        exit = 0,
        play = 1,
        site = 2,
        rate = 3,
        back = 4,
    }

    /// <summary>Distance of a corner button from the view's left and top edges, in world units.</summary>
    public const float CornerMargin = 0.025f;

    /// <summary>Corner buttons sit in front of the scene.</summary>
    public const float CornerZ = -20f;

    public BUTTON_TYPE selfButtonType;

    /// <summary>The button's sprite wrapper, measured and moved by <see cref="Init"/>.</summary>
    public SpriteRenderControllier? selfSpriteRenderControllier;

    // The view size the corner button was last placed for; zero until Init.
    private Vector2 placedForView;

    /// <summary>Puts an exit or back button in the top-left corner of the view; other buttons stay put.</summary>
    public void Init()
    {
        if (selfButtonType is not (BUTTON_TYPE.exit or BUTTON_TYPE.back) || selfSpriteRenderControllier is not { } sprite)
        {
            return;
        }
        var camera = World.MainCamera;
        var centre = camera?.Transform.Position ?? Vector3.Zero;
        var view = UsefulFeatures.CameraSize;
        placedForView = view;
        var size = sprite.Size;
        sprite.Transform.Position = new Vector3(
            centre.X - view.X / 2f + size.X / 2f + CornerMargin,
            centre.Y + view.Y / 2f - size.Y / 2f - CornerMargin,
            CornerZ);
    }

    /// <summary>
    /// A corner button follows the corner when the window changes shape. The back button also
    /// answers the back key (Escape) while no pop-up is open: a pop-up takes the key for itself.
    /// </summary>
    protected override void Update()
    {
        if (placedForView != Vector2.Zero && UsefulFeatures.CameraSize != placedForView)
        {
            Init();
        }
        if (selfButtonType == BUTTON_TYPE.back && World.Input.BackPressed && !isDisable && !PopUp_Controller.isPopUpOpen)
        {
            OnButtonsMainAction?.Invoke(this);
        }
    }
}
