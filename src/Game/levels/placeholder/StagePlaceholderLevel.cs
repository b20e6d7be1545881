using ParcelRelay.Engine.Rendering;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Levels.Map;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Widgets.Coins;

namespace ParcelRelay.Game.Levels.Placeholder;

/// <summary>
/// Stands in for a stage that is not built yet: it shows the stage's name and a big "done" button.
/// The tap leaves behind what the real stage would (the map's next stage, the speed, the chosen
/// model, the reward) and completes the level, so the whole journey can be played end to end.
/// </summary>
public class StagePlaceholderLevel : GamesMainClass
{
    public StagePlaceholderData? stage;

    public TextMesh? script_StageName;

    public ButtonsMain? script_ButtonDone;

    public override void Init()
    {
        if (stage is null)
        {
            return;
        }
        nextLevel = stage.Routing switch
        {
            STAGE_ROUTING.mapStage => Level_07_General.mapLevelNext,
            _ => stage.NextLevel,
        };
        if (script_StageName is { } title)
        {
            title.Text = stage.Title;
        }
    }

    /// <summary>The button answers only once the view is clear, like the real stages' play.</summary>
    public override void StartLevel()
    {
        if (script_ButtonDone is { } done)
        {
            done.OnButtonsMainAction = OnButtonDoneClick;
            script_TouchableObjectController?.AddWatchObject(done.GameObject, done, done.selfTouchType, false);
        }
    }

    private void OnButtonDoneClick(ButtonsMain button)
    {
        if (isSceneShange || stage is null)
        {
            return;
        }
        LeaveResults(stage, button);
        OnLevelComplete();
    }

    private static void LeaveResults(StagePlaceholderData stage, ButtonsMain button)
    {
        if (stage.DeliverySpeed is { } speed)
        {
            GamesMainConfig.DeliverySpeedType = speed;
        }
        if (stage.ChoosesTransportModel)
        {
            ChooseTransportModel();
        }
        if (stage.PaysSpeedReward)
        {
            PayReward(button);
        }
        if (stage.MapLevelNext is { } mapNext)
        {
            Level_07_General.mapLevelNext = mapNext;
        }
    }

    // The model in view when the selection opens, or the free one when that is still locked.
    private static void ChooseTransportModel()
    {
        var type = GamesMainConfig.DeliveryTransportType;
        var model = GamesMainConfig.GetSelectedDeliveryTransport(type);
        if (!GamesMainConfig.GetTransportAvailable(type, model))
        {
            model = 0;
        }
        GamesMainConfig.SetSelectedDeliveryTransport(type, model);
    }

    // Through the counter, which keeps its own number and stores it: writing the store behind its
    // back would be undone by its next change. Coins fly from the button, as from the real gift.
    private static void PayReward(ButtonsMain button)
    {
        var reward = JourneyRules.SpeedReward(GamesMainConfig.DeliverySpeedType);
        for (var i = 0; i < JourneyRules.RewardPayments; i++)
        {
            if (GameCoinsController.instance is { } counter)
            {
                counter.AddEffectCoin(button.Transform.Position, reward, GameCoinsController.EFFECT_DIRRECTION.to_coin);
            }
            else
            {
                GamesMainConfig.SetCoins(Math.Clamp(GamesMainConfig.GetCoins() + reward, 0, GameCoinsController.MaxCoins));
            }
        }
    }
}
