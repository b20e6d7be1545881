/*
 * Runs the parcel's part in the stamping step: Init dresses it from the stored packing choices and
 * parks it past the left edge, Show and Hide slide it, and CreateStamp puts a rubber stamp into
 * the child's finger. From there the stamp moves by itself and calls back twice, first at the
 * press, which prints the country, then after its return to the pad, which is passed on to the
 * parcel's listener. Init has to come before Show and Hide, since it sets both ends of the slide.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Particles;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Engine.Tweening;
using ParcelRelay.Game.Audio;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Levels.Packing;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Shell.Kit;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Levels.PostOffice.Checkout;

/// <summary>
/// The parcel at the counter, dressed as the child packed it. It slides in from the left, takes
/// one country stamp, and slides out again.
/// </summary>
public sealed class Level_03_Gift : Component, ILevelTouchPiece
{
    public TouchableObjectController? script_TouchableObjectController { get; set; }

    private const float SlideSpeed = 3f;

    public actionCheckout? OnGiftShowComplete;
    public actionCheckout? OnGiftStampComplete;
    public actionCheckout? OnGiftHideComplete;

    public SpriteRenderControllier? script_SpritePack;
    public SpriteRenderControllier? script_SpriteRibbon1;
    public SpriteRenderControllier? script_SpriteRibbon2;
    public SpriteRenderControllier? script_SpriteBow;
    public Level_03_GiftCountryLogo? script_CountryLogo;

    /// <summary>The rubber stamp, made anew for each touch of a pad.</summary>
    public IObjectTemplate? prefab_GiftCountryStamp;

    /// <summary>The stamping pose above the parcel (place and angle) and the press point.</summary>
    public GameObject? stampPosFromGO;
    public GameObject? stampPosToGO;

    public ParticleSystem? particleStar;
    public objectSizeGetter? script_objectSizeGetter;

    /// <summary>What the stamp must meet.</summary>
    public Collider2D? selfCollider;

    private Vector3 showPos;
    private Vector3 hidePos;
    private bool isInit;
    private bool isStamped;

    /// <summary>The parcel has its country stamp.</summary>
    public bool IsStamped => isStamped;

    public Vector3 ShowPos => showPos;

    public void Init()
    {
        // The shown place is read only once: Init ends by moving the parcel to hidePos, so a
        // second reading would take the off-screen place for the shown one.
        if (!isInit)
        {
            isInit = true;
            showPos = Transform.Position;
        }
        script_SpritePack?.SetTextureByName(GetStringGiftPackingTypeItem(GIFT_PACKINT_TYPE.pack, GamesMainConfig.GetGiftPackingType(GIFT_PACKINT_TYPE.pack)));
        script_SpriteBow?.SetTextureByName(GetStringGiftPackingTypeItem(GIFT_PACKINT_TYPE.bow, GamesMainConfig.GetGiftPackingType(GIFT_PACKINT_TYPE.bow)));
        var ribbon = GetStringGiftPackingTypeItem(GIFT_PACKINT_TYPE.ribbon, GamesMainConfig.GetGiftPackingType(GIFT_PACKINT_TYPE.ribbon));
        script_SpriteRibbon1?.SetTextureByName(ribbon + Level_01_ScrollItem.RibbonFirstSuffix);
        script_SpriteRibbon2?.SetTextureByName(ribbon + Level_01_ScrollItem.RibbonSecondSuffix);
        script_CountryLogo?.Init();
        var width = script_objectSizeGetter?.ObjectRect.Width ?? 0f;
        // Half the view plus half the parcel's width left of zero, so the right edge just meets
        // the view's left edge: a view 4 wide and a parcel 1 wide give X = -2 - 0.5 = -2.5.
        // Without a size getter the width counts as 0.
        hidePos = showPos with { X = -UsefulFeatures.CameraSize.X / 2f - width / 2f };
        Transform.Position = hidePos;
    }

    public void Show()
    {
        AudioController.instance?.PlaySoundEffect(SOUND_TYPE.Checkout_ParcelShow);
        Slide(showPos, EaseType.EaseOutSine, nameof(OnShowComplete));
    }

    public void Hide()
    {
        // The arrival's sound again: the parcel leaves the way it came.
        AudioController.instance?.PlaySoundEffect(SOUND_TYPE.Checkout_ParcelShow);
        Slide(hidePos, EaseType.EaseInSine, nameof(OnHideComplete));
    }

    /// <summary>Puts the rubber stamp of <paramref name="itemLogo"/> into the finger that touched it.</summary>
    public Level_03_GiftCountryStamp? CreateStamp(Level_03_ScrollItemLogo itemLogo, WatchTouchableObjects? touchRecord = null)
    {
        // A printed parcel gives out no more stamps. A stamp still in the hand does not count, as
        // isStamped changes only at the press.
        if (isStamped || prefab_GiftCountryStamp is not { } template)
        {
            return null;
        }
        AudioController.instance?.PlaySoundEffect(SOUND_TYPE.Checkout_StamGet);
        var obj = World.Instantiate(template, Transform);
        if (obj.GetComponent<Level_03_GiftCountryStamp>() is not { } stamp)
        {
            // An instance without the stamp component is destroyed, so it does not stay behind as
            // a child of the parcel.
            obj.Destroy();
            return null;
        }
        // Setting the pad also moves the stamp onto it, so this has to come before HandToFinger,
        // which records the stamp's position as the start of the drag.
        stamp.Script_ItemLogoParent = itemLogo;
        stamp.Init(stampPosFromGO, stampPosToGO, selfCollider);
        stamp.OnGiftCountryStamp = OnGiftCountryStamp;
        stamp.OnGiftCountryStampComplete = OnGiftCountryStampComplete;
        HandToFinger(stamp, touchRecord);
        return stamp;
    }

    // The stamp is dragged by the touch that made it, whichever finger that is.
    private void HandToFinger(Level_03_GiftCountryStamp stamp, WatchTouchableObjects? touchRecord)
    {
        stamp.script_TouchableObjectController ??= script_TouchableObjectController;
        if (script_TouchableObjectController is not { } touch)
        {
            return;
        }
        var record = new WatchTouchableObjects(stamp.GameObject, stamp.selfTouchType, stamp, true, DragZOrder, null);
        var p = stamp.Transform.Position;
        // Without a touch record the stamp's own place stands in for the finger's, and the finger
        // id falls back to 0.
        record.PointTouchDown = touchRecord?.PointTouchDown ?? p;
        record.PointStartPosition = p;
        record.TouchFingerId = touchRecord?.TouchFingerId ?? 0;
        touch.AddWatchObject(record);
        touch.AddMovingObjectToList(record);
        record.PointPrevPosition = record.PointTouchDown;
    }

    /// <summary>The stamp is dragged this near the viewer.</summary>
    public const float DragZOrder = -10f;

    private void OnGiftCountryStamp()
    {
        // A second stamp may have been made before the first one pressed, so only the first press
        // prints, throws stars and cheers the clerk.
        if (isStamped)
        {
            return;
        }
        isStamped = true;
        particleStar?.Play();
        // The stamp stores its pad's country in the config just before this callback, so the value
        // read here is the one just pressed.
        script_CountryLogo?.SetStamp(GamesMainConfig.DeliveryCountryType);
        (GamesMainTouchableController.instance as Level_03_General)?.CheerClerk();
    }

    private void OnGiftCountryStampComplete() => OnGiftStampComplete?.Invoke();

    /// <summary>
    /// Keeps the parcel's current Z, so a slide moves it only within the plane and leaves its depth
    /// alone.
    /// </summary>
    private void Slide(Vector3 to, EaseType ease, string onComplete) =>
        World.Tweens.MoveTo(GameObject, to with { Z = Transform.Position.Z }, new TweenOptions { Speed = SlideSpeed, Ease = ease, OnComplete = onComplete });

    private void OnShowComplete() => OnGiftShowComplete?.Invoke();

    private void OnHideComplete() => OnGiftHideComplete?.Invoke();
}
