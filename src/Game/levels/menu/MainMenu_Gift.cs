using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Tweening;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Levels.Menu;

/// <summary>A gift of the menu: waits above the view, drops to its place and then bobs and sways for ever.</summary>
public class MainMenu_Gift : Component
{
    private const float DropSpeed = 1f;
    private const float MaxDropDelay = 0.5f;

    public SpriteRenderControllier? script_SpriteControllier;

    /// <summary>World position as placed in the template.</summary>
    public Vector3 showPos;

    /// <summary>Rotation as placed in the template, in degrees.</summary>
    public Vector3 startAngle;

    /// <summary>How far it sways either side of its placed angle, in degrees (signed).</summary>
    public float angleShift;

    /// <summary>How far it bobs either side of its placed height, in world units (signed).</summary>
    public float positionShift;

    protected override void Awake()
    {
        showPos = Transform.Position;
        startAngle = Transform.EulerAngles;
    }

    /// <summary>Draws this visit's sway and bob, tilts the gift and lifts it out of sight above the view.</summary>
    public void Init()
    {
        angleShift = GameRandom.Range(5f, 10f) * UsefulFeatures.GetSign();
        positionShift = GameRandom.Range(0.01f, 0.03f) * UsefulFeatures.GetSign();
        Transform.EulerAngles = new Vector3(0f, 0f, startAngle.Z + angleShift);
        var height = script_SpriteControllier?.Size.Y ?? 0f;
        var position = Transform.Position;
        Transform.Position = new Vector3(position.X, UsefulFeatures.CameraSize.Y / 2f + height, position.Z);
    }

    /// <summary>Drops in after a random delay; "Shake" follows when it lands.</summary>
    public void Show()
    {
        var position = Transform.Position;
        World.Tweens.MoveTo(GameObject, new Vector3(position.X, showPos.Y + positionShift, position.Z), new TweenOptions
        {
            Delay = GameRandom.Range(0f, MaxDropDelay),
            Speed = DropSpeed,
            Ease = EaseType.EaseOutBack,
            OnComplete = nameof(Shake),
            OnCompleteTarget = GameObject,
        });
    }

    private void Shake()
    {
        var position = Transform.Position;
        World.Tweens.MoveTo(GameObject, new Vector3(position.X, showPos.Y - positionShift, position.Z), new TweenOptions
        {
            Speed = GameRandom.Range(0.02f, 0.04f),
            Ease = EaseType.EaseInOutSine,
            Loop = LoopType.PingPong,
        });
        var angles = Transform.EulerAngles;
        World.Tweens.RotateTo(GameObject, new Vector3(angles.X, angles.Y, startAngle.Z - angleShift), new TweenOptions
        {
            Speed = GameRandom.Range(0.5f, 1f),
            Ease = EaseType.EaseInOutSine,
            Loop = LoopType.PingPong,
        });
    }
}
