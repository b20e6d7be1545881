using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Tweening;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Travel;
using ParcelRelay.Game.Widgets.Tutorial;
using static ParcelRelay.Game.Shell.GamesMainEnums;
using ParcelRelay.Game.Levels.Delivery.Ship;

namespace ParcelRelay.Game.Levels.Delivery.Balloon;

/// <summary>
/// The balloon delivery: the chosen balloon rises through a valley for a time set by the delivery
/// speed; the arrows push it between the walls; a burst brings a new balloon into the gap (then the
/// pop-up, then failure); ten seconds before the end the walls calm down and the coins stop; when
/// time is up and the way above is clear the balloon floats off and the journey goes on.
/// </summary>
public sealed class Level_05_Balloon_General : DeliveryLevel
{
    public const float CalmSeconds = 10f;
    public const float BurstDelay = 1.5f;

    /// <summary>A new balloon blinks this long before walls count, so one placed near a wall is not lost at once.</summary>
    public const float ProtectionAfterBurst = 2f;

    /// <summary>After time is up the balloon leaves at the latest this long after, even if a wall still reaches into the way.</summary>
    public const float MaxLeaveWait = 8f;

    public Level_04_Balloon_ButtonController? script_ButtonController;
    public Transform? balloonPositionGO;
    public ParalaxOutline? colliderCheckComplete;
    public ParalaxLayer? layerCoin;
    public List<Level_05_Balloon_ParalaxLayer> list_ParalaxLayerMountain = new();
    public List<IObjectTemplate> list_BalloonControllerPrefabs = new();
    public Level_05_Balloon_BalloonController? script_BalloonController;
    public bool isProgressComplete;

    private Vector2[] areaBuffer = Array.Empty<Vector2>();
    private float leaveWait;
    private bool isLeaving;

    protected override TutorialHandController.TUTORIAL_TYPE TutorialType => TutorialHandController.TUTORIAL_TYPE.tap;

    public override void Init()
    {
        levelSpeed = -0.33f;
        script_ParalaxController?.Init();
        base.Init();
        if (script_Progress is { } bar)
        {
            bar.OnProgressBarCountComplete2 = OnProgressBarCountComplete2;
        }
        script_ButtonController?.Init();
        CreateBalloon();
    }

    public override void StartLevel() => CreateTutorial();

    public override void OnTouchDownOutside() => DismissTutorial();

    protected override void OnTutorialHandControllerComplete()
    {
        base.OnTutorialHandControllerComplete();
        script_ButtonController?.SetEnable(true);
    }

    /// <summary>Makes the balloon: at its place at the start, in the gap between the walls after a burst.</summary>
    public void CreateBalloon()
    {
        if (isSceneShange || list_BalloonControllerPrefabs.Count == 0 || balloonPositionGO is null)
        {
            return;
        }
        var position = balloonPositionGO.Position;
        if (script_BalloonController is { } old)
        {
            old.GameObject.Destroy();
            position = GetBallonCreatePos(position);
        }
        var id = Math.Clamp(GamesMainConfig.GetSelectedDeliveryTransport(DELIVERY_TRANSPORT_TYPE.balloon), 0, list_BalloonControllerPrefabs.Count - 1);
        var obj = World.Instantiate(list_BalloonControllerPrefabs[id], balloonPositionGO.Parent);
        obj.Transform.Position = position;
        if (obj.GetComponent<Level_05_Balloon_BalloonController>() is not { } balloon)
        {
            obj.Destroy();
            return;
        }
        script_BalloonController = balloon;
        balloon.OnBalloonControllerDestroy = OnBalloonControllerDestroy;
        balloon.OnBalloonControllerHideComplete = OnBalloonControllerHideComplete;
        balloon.Init(script_ButtonController);
    }

    /// <summary>The middle of the gap between the nearest left and right wall pieces at that height; the place itself without both.</summary>
    public Vector3 GetBallonCreatePos(Vector3 showPos)
    {
        ParalaxItem? left = null;
        ParalaxItem? right = null;
        for (var i = 0; i < list_ParalaxLayerMountain.Count && (left is null || right is null); i++)
        {
            var items = list_ParalaxLayerMountain[i].list_ParalaxItem;
            for (var j = 0; j < items.Count; j++)
            {
                var item = items[j];
                if (item is ParalaxItemCoin || item.intersectCollider is null)
                {
                    continue;
                }
                var p = item.Transform.Position;
                var half = item.WorldSize / 2f;
                if (showPos.Y < p.Y - half.Y || showPos.Y > p.Y + half.Y)
                {
                    continue;
                }
                if (p.X < 0f)
                {
                    left = item;
                }
                else
                {
                    right = item;
                }
            }
        }
        if (left is null || right is null)
        {
            return showPos;
        }
        var leftEdge = left.Transform.Position.X + left.WorldSize.X / 2f;
        var rightEdge = right.Transform.Position.X - right.WorldSize.X / 2f;
        return new Vector3(leftEdge + (rightEdge - leftEdge) / 2f, showPos.Y, showPos.Z);
    }

    protected override void OnProgressBarShowComplete()
    {
        if (script_BalloonController is not { } balloon || isSceneShange || balloon.IsFail)
        {
            return;
        }
        var resumed = StartOrResumeTimer(GetLevelTime() - CalmSeconds);
        balloon.Run(resumed ? ProtectionAfterBurst : 0f);
        script_ParalaxController?.SetSpeed(levelSpeed, 1f, EaseType.EaseInOutSine);
    }

    /// <summary>Ten seconds before the end: no more coins, and the walls stop varying.</summary>
    private void OnProgressBarCountComplete2()
    {
        if (layerCoin is { } coins)
        {
            coins.IsActiveGeneration = false;
        }
        for (var i = 0; i < list_ParalaxLayerMountain.Count; i++)
        {
            list_ParalaxLayerMountain[i].IsGenerateRnd = false;
        }
    }

    protected override void OnProgressBarCountComplete() => isProgressComplete = true;

    /// <summary>
    /// After time is up the way above the balloon is checked every frame (not only when a piece
    /// leaves, which may never come with the right timing); the balloon leaves when it is clear, or
    /// after a bounded wait.
    /// </summary>
    protected override void Update()
    {
        base.Update();
        if (!isProgressComplete || isLeaving || World.Clock.TimeScale == 0f || script_BalloonController is not { IsFlying: true } balloon)
        {
            return;
        }
        leaveWait += World.Clock.DeltaTime;
        if (leaveWait < MaxLeaveWait && IsWayUpBlocked(balloon))
        {
            return;
        }
        isLeaving = true;
        script_ButtonController?.SetEnable(false);
        balloon.Deactivate();
    }

    private bool IsWayUpBlocked(Level_05_Balloon_BalloonController balloon)
    {
        if (colliderCheckComplete is not { } area)
        {
            return false;
        }
        var position = area.Transform.Position;
        area.Transform.Position = new Vector3(balloon.Transform.Position.X, position.Y, position.Z);
        var corners = area.WorldPoints();
        if (areaBuffer.Length != corners.Length)
        {
            areaBuffer = new Vector2[corners.Length];
        }
        corners.CopyTo(areaBuffer);
        var outline = areaBuffer;
        for (var i = 0; i < list_ParalaxLayerMountain.Count; i++)
        {
            var items = list_ParalaxLayerMountain[i].list_ParalaxItem;
            for (var j = 0; j < items.Count; j++)
            {
                if (items[j].intersectCollider is { } wall && PolygonOverlap.Overlaps(outline, wall.WorldPoints()))
                {
                    return true;
                }
            }
        }
        return false;
    }

    private void OnBalloonControllerDestroy()
    {
        script_ButtonController?.Deactivate();
        HandleCrash(nameof(Restart), BurstDelay, BurstDelay);
    }

    /// <summary>A new balloon in the gap, and the hint first again.</summary>
    public void Restart()
    {
        CreateBalloon();
        CreateTutorial();
    }

    protected override void ContinueAfterCrash() => Restart();

    private void OnBalloonControllerHideComplete() => OnLevelComplete();
}
