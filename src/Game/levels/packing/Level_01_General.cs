using System.Numerics;
using ParcelRelay.Game.Audio;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Levels.Map;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Widgets.PopUps;

namespace ParcelRelay.Game.Levels.Packing;

/// <summary>
/// The packing level: paper and box slide in, a tap packs the box, the side panel offers papers,
/// ribbons and bows in turn (Next closes each page), the logo is stamped, and the chosen delivery
/// speed ends the level. Every accepted choice is written to the session state at once.
/// </summary>
public class Level_01_General : GamesMainClass
{
    public Level_01_BoxControler? script_BoxControler;
    public Level_01_ScrollController? script_ScrollController;
    public Level_01_ButtonNext? script_ButtonNext;
    public Level_01_StampController? script_StampController;

    /// <summary>Seconds before a speed choice closed without an answer is asked for again.</summary>
    public const float SpeedAskAgainDelay = 1f;

    private actionPopUpEvent? speedSelectHandler;
    private bool isSpeedChoice;
    private bool isSpeedAsked;

    /// <summary>The speed pop-up has been asked for and no speed has been chosen yet.</summary>
    public bool IsSpeedChoice => isSpeedChoice;

    public override void Init()
    {
        base.Init();
        script_BoxControler?.Init();
        script_ScrollController?.Init();
        script_StampController?.Init();
        if (script_BoxControler is { } box)
        {
            box.OnBoxControlerPackingComplete = OnBoxControlerPackingComplete;
        }
        if (script_ButtonNext is { } next)
        {
            next.OnButtonsMainAction = OnButtonNextClick;
            next.OnButtonNextHideComplete = OnButtonNextHideComplete;
        }
        if (script_ScrollController is { } panel)
        {
            panel.OnScrollControllerCollectComplete = OnScrollControllerCollectComplete;
        }
        if (script_StampController is { } stamp)
        {
            stamp.OnStampControllerComplete = OnStampControllerComplete;
        }
    }

    public override void StartLevel() => script_BoxControler?.script_Paper?.Show();

    /// <summary>A touch on a panel item has ended: dress the box with it, unless the list is moving or the item is out of sight.</summary>
    public void BoxAddItem(Level_01_ScrollItemLogo item)
    {
        if (isSceneShange || script_ScrollController?.script_ScrollController is not { } list || list.IsScrolling)
        {
            return;
        }
        var p = item.Transform.Position;
        if (!list.RectScrollTouch.Contains(new Vector2(p.X, p.Y)))
        {
            return;
        }
        script_ButtonNext?.Show();
        script_BoxControler?.script_Box?.AddItem(item.SelfType, item.ItemID);
        GamesMainConfig.SetGiftPackingType(item.SelfType, item.ItemID);
    }

    protected override void Update()
    {
        // A speed pop-up closed without a choice (the back key) would leave the child with no way on:
        // ask again after a pause, in which the back button can still take the level away.
        if (isSpeedChoice && isSpeedAsked && !PopUp_Controller.isPopUpOpen && !isSceneShange)
        {
            isSpeedAsked = false;
            Invoke(nameof(AskForSpeed), SpeedAskAgainDelay);
        }
    }

    private void OnBoxControlerPackingComplete() => script_ScrollController?.Show();

    private void OnButtonNextClick(ButtonsMain self)
    {
        AudioController.instance?.PlaySoundEffect(SOUND_TYPE.Packing_ButtonNext);
        script_ButtonNext?.Hide();
        script_ScrollController?.DeactivateScroll();
    }

    private void OnButtonNextHideComplete() => script_ScrollController?.Hide();

    private void OnScrollControllerCollectComplete() => script_StampController?.script_StampTool?.Show();

    private void OnStampControllerComplete()
    {
        isSpeedChoice = true;
        AskForSpeed();
    }

    private void AskForSpeed()
    {
        if (isSceneShange)
        {
            return;
        }
        if (PopUp_MainContainer.instance is not { script_PopUpSpeed: { } popUp } container)
        {
            // No speed choice in this build: go on with the speed already set.
            CompleteWithSpeed(GamesMainConfig.DeliverySpeedType);
            return;
        }
        popUp.OnPopUpSpeedSelect = speedSelectHandler ??= OnPopUpSpeedSelect;
        container.Speed();
        isSpeedAsked = PopUp_Controller.isPopUpOpen;
        if (!isSpeedAsked)
        {
            // The pop-up did not open (nothing to choose from): do not wait for it.
            CompleteWithSpeed(GamesMainConfig.DeliverySpeedType);
        }
    }

    private void OnPopUpSpeedSelect(PopUp_Controller self)
    {
        if (!isSpeedChoice)
        {
            return;
        }
        var chosen = (self as PopUp_Speed)?.SelectSpeedStruct;
        if (chosen is null)
        {
            // Closed without a matching entry: the choice is asked for again.
            return;
        }
        CompleteWithSpeed(chosen.speedType);
    }

    private void CompleteWithSpeed(GamesMainEnums.DELIVERY_SPEED_TYPE speed)
    {
        isSpeedChoice = false;
        GamesMainConfig.DeliverySpeedType = speed;
        Level_07_General.mapLevelNext = LEVEL_TYPE.Load_Car;
        OnLevelComplete();
    }
}
