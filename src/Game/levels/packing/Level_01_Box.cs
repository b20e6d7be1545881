using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Particles;
using ParcelRelay.Game.Audio;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Widgets.Tutorial;
using static ParcelRelay.Game.Shell.GamesMainEnums;
using ParcelRelay.Game.Shell.Kit;

namespace ParcelRelay.Game.Levels.Packing;

/// <summary>
/// The gift box. It slides in from the right, answers one touch (the level then packs it under a
/// puff of smoke) and is dressed layer by layer: paper, ribbon, bow, each with a star burst.
/// </summary>
public class Level_01_Box : Level_01_ItemGeneral, ILevelTouchPiece
{
    /// <summary>The level's touch controller, handed over by the template.</summary>
    public TouchableObjectController? script_TouchableObjectController { get; set; }

    public actionBox? OnBoxTap;

    /// <summary>Pulses the box after a while without a touch.</summary>
    public GiftTutorialShaker? script_BoxShaker;

    /// <summary>The plain wrapping shown once the box is packed, until a paper is chosen.</summary>
    public GameObject? paperContainerGO;

    /// <summary>Star burst when an item is applied.</summary>
    public ParticleSystem? particleStars;

    /// <summary>The decoration layers, one per kind of item.</summary>
    public List<Level_01_ScrollItem> list_Items = new();

    /// <summary>Hides the decorations and waits just past the right edge.</summary>
    public override void Init()
    {
        for (var i = 0; i < list_Items.Count; i++)
        {
            list_Items[i].GameObject.SetActive(false);
        }
        paperContainerGO?.SetActive(false);
        var rect = MeasuredRect();
        SetWorldX(UsefulFeatures.CameraSize.X / 2f + rect.Width / 2f - rect.Center.X);
    }

    /// <summary>Dresses the layer of that kind with item <paramref name="_itemID"/>; a paper covers the plain wrapping.</summary>
    public void AddItem(GIFT_PACKINT_TYPE _itemType, int _itemID)
    {
        ShowParticleEffect();
        var isPack = _itemType == GIFT_PACKINT_TYPE.pack;
        var audio = AudioController.instance;
        audio?.PlaySoundEffect(isPack ? SOUND_TYPE.Packing_SelectPaper : SOUND_TYPE.Packing_SelectRibbonBow);
        audio?.PlaySoundEffect(isPack ? SOUND_TYPE.\u0421ommon_StarParticle_Box : SOUND_TYPE.\u0421ommon_StarParticle_Ribbon);
        for (var i = 0; i < list_Items.Count; i++)
        {
            if (list_Items[i].SelfType == _itemType)
            {
                list_Items[i].ItemID = _itemID;
                break;
            }
        }
        if (isPack)
        {
            paperContainerGO?.SetActive(false);
        }
    }

    /// <summary>The box comes out of the smoke wrapped in plain paper.</summary>
    public void Packing() => paperContainerGO?.SetActive(true);

    public void ShowParticleEffect()
    {
        if (particleStars is { } stars && !stars.IsEffectAlive(false))
        {
            stars.Play();
        }
    }

    public void StartHelpTimer() => script_BoxShaker?.StartHelpTimer();

    public override void OnTouchDown(WatchTouchableObjects record)
    {
        script_TouchableObjectController?.RemoveWatchObject(GameObject);
        AudioController.instance?.PlaySoundEffect(SOUND_TYPE.Packing_BoxTap);
        script_BoxShaker?.StopHelpTimer();
        OnBoxTap?.Invoke();
    }

    protected override void OnShowStart() => AudioController.instance?.PlaySoundEffect(SOUND_TYPE.Packing_BoxShow);
}
