using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Tweening;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Levels.Packing;

/// <summary>
/// The logo the stamp prints on the box. Its strength is one value v applied as the colour
/// (v, v, v, v): 0 hides it, values between give a dark, see-through hint, 1 is the print.
/// </summary>
public class Level_01_StampLogo : Component
{
    private const float HelpStrength = 0.5f;
    private const float HelpSpeed = 0.5f;

    public SpriteRenderControllier? script_SpriteControllier;

    /// <summary>Level data: the stamping pose (place, and the angle in its z rotation) just above the logo.</summary>
    public GameObject? stampToolPosGO1;

    /// <summary>Level data: the press point the stamp goes down to.</summary>
    public GameObject? stampToolPosGO2;

    private TweenOptions? helpOptions;

    public void Init() => OnColorUpdate(0f);

    /// <summary>The print: the hint stops blinking and the logo shows in full.</summary>
    public void Show()
    {
        World.Tweens.Stop(GameObject, TweenKind.Value);
        OnColorUpdate(1f);
    }

    /// <summary>Blinks the logo between hidden and half strength until <see cref="Show"/>.</summary>
    public void Help()
    {
        helpOptions ??= new TweenOptions
        {
            Speed = HelpSpeed,
            Ease = EaseType.Linear,
            Loop = LoopType.PingPong,
            OnUpdate = nameof(OnColorUpdate),
        };
        World.Tweens.ValueTo(GameObject, 0f, HelpStrength, helpOptions);
    }

    public void OnColorUpdate(float val) => script_SpriteControllier?.OnColorAlphaUpdate(val);
}
