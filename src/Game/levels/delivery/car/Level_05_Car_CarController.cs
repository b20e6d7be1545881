using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Engine.Tweening;
using ParcelRelay.Game.Audio;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Travel;

namespace ParcelRelay.Game.Levels.Delivery.Car;

/// <summary>
/// The player's car. It is a layer of the world, so it feels the world speed: its wheels turn with
/// it and it changes lanes only while moving. A barrier crashes it; after a crash it blinks and
/// cannot crash again for a while; at the end it drives off to the right.
/// </summary>
public sealed class Level_05_Car_CarController : ParalaxLayer, ITriggerEnter2D
{
    public const float LaneStep = 0.262f;
    public const float TopLimit = 0.2f;
    public const float BottomLimit = -0.5f;
    public const float LaneChangeTime = 0.15f;
    public const float WheelDegreesPerUnit = 400f;
    public const float DriveOffMargin = 0.5f;
    private const float BobHeight = 0.006f;
    private const float BobRate = 18f;

    public Action? OnCarControllerDestroy;
    public Action? OnCarControllerHideComplete;

    public Level_05_Car_CarControllerFade? script_CarControllerFade;
    public BoxCollider2D? selfBoxCollider2D;
    public GameObject? destroyParticleSystem;
    public List<Transform> list_Whell = new();

    /// <summary>The body that bobs on the road (the wheels stay on it).</summary>
    public Transform? bodyGO;

    public Vector3 showLocalPos = new(-0.792f, -0.147f, -6.5f);
    public bool isDestroy;
    public bool isMoveComplete = true;
    public bool isDeactivate;
    public bool isColliderActive;

    private bool isBobbing;
    private float bobTime;
    private Vector3 bodyRest;
    private Action? onDeactivateComplete;

    public override void Init()
    {
        base.Init();
        if (script_CarControllerFade is { } fade)
        {
            fade.OnCarControllerFadeComplete = () => isColliderActive = true;
        }
        isDestroy = false;
        bodyRest = bodyGO?.LocalPosition ?? Vector3.Zero;
        StopBobbing();
        Transform.LocalPosition = showLocalPos;
    }

    protected override void Update()
    {
        StepLayer(World.Clock.DeltaTime);
        var turn = curSpeed * World.Clock.DeltaTime * WheelDegreesPerUnit;
        for (var i = 0; i < list_Whell.Count; i++)
        {
            var angles = list_Whell[i].LocalEulerAngles;
            list_Whell[i].LocalEulerAngles = new Vector3(angles.X, angles.Y, angles.Z + turn);
        }
        if (isBobbing && bodyGO is { } body && World.Clock.TimeScale != 0f)
        {
            bobTime += World.Clock.DeltaTime;
            body.LocalPosition = bodyRest + new Vector3(0f, BobHeight * MathF.Sin(bobTime * BobRate), 0f);
        }
    }

    public void StartBobbing() => isBobbing = true;

    public void StopBobbing()
    {
        isBobbing = false;
        if (bodyGO is { } body)
        {
            body.LocalPosition = bodyRest;
        }
    }

    public void MoveUp() => ChangeLane(+1);

    public void MoveDown() => ChangeLane(-1);

    private void ChangeLane(int direction)
    {
        if (isDeactivate || isDestroy || curSpeed == 0f || !isMoveComplete)
        {
            return;
        }
        var position = Transform.Position;
        var y = position.Y + direction * LaneStep;
        if ((direction > 0 && y > TopLimit + LevelRootY) || (direction < 0 && y < BottomLimit + LevelRootY))
        {
            return;
        }
        isMoveComplete = false;
        AudioController.instance?.PlaySoundEffect(SOUND_TYPE.Delivery_Car_RoadChange);
        World.Tweens.MoveTo(GameObject, new Vector3(position.X, y, position.Z + direction), new TweenOptions
        {
            Time = LaneChangeTime,
            Ease = EaseType.Linear,
            OnComplete = nameof(OnMoveComplete),
            OnCompleteTarget = GameObject,
        });
    }

    /// <summary>The lane limits are measured from the level root, which the level places slightly up.</summary>
    private float LevelRootY => Transform.Parent?.Position.Y ?? 0f;

    public void OnMoveComplete() => isMoveComplete = true;

    /// <summary>Crashes are off while the car blinks for <paramref name="time"/> seconds (and fades back).</summary>
    public void SetActiceCollider(float time)
    {
        isColliderActive = false;
        if (script_CarControllerFade is { } fade)
        {
            fade.FadeStart(time);
        }
        else
        {
            isColliderActive = true;
        }
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (!isColliderActive || isDestroy || isDeactivate || other.Tag == ParalaxItemCoin.CoinTag)
        {
            return;
        }
        // Only a barrier crashes the car: scenery outlines and anything else it meets do not.
        if (other.GetComponent<Level_05_Car_ParalaxItem_Barier>() is null)
        {
            return;
        }
        other.Enabled = false;
        isDestroy = true;
        StopBobbing();
        destroyParticleSystem?.SetActive(true);
        AudioController.instance?.PlaySoundEffect(SOUND_TYPE.Delivery_Car_Broken);
        OnCarControllerDestroy?.Invoke();
    }

    /// <summary>Back on the road after a crash.</summary>
    public void Restart()
    {
        isDestroy = false;
        destroyParticleSystem?.SetActive(false);
        StopBobbing();
    }

    /// <summary>Drives off to the right edge and beyond, then reports it.</summary>
    public void Deactivate()
    {
        if (isDeactivate)
        {
            return;
        }
        isDeactivate = true;
        if (selfBoxCollider2D is { } box)
        {
            box.Enabled = false;
        }
        var position = Transform.Position;
        onDeactivateComplete ??= OnDeactivateComplete;
        World.Tweens.MoveTo(GameObject, new Vector3(UsefulFeatures.CameraSize.X / 2f + DriveOffMargin, position.Y, position.Z), new TweenOptions
        {
            Speed = 1f,
            Ease = EaseType.EaseInSine,
            OnCompleteAction = onDeactivateComplete,
        });
    }

    private void OnDeactivateComplete() => OnCarControllerHideComplete?.Invoke();
}
