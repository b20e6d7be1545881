using ParcelRelay.Game.Input;
using ParcelRelay.Game.Levels.Map;
using ParcelRelay.Game.Levels.Menu;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Testing;
using ParcelRelay.Game.Tests.Shell;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Tests.Packing;

/// <summary>A child plays from the menu's play button through the whole packing level to the map.</summary>
[Collection(GameCollection.Name)]
public sealed class PackingJourneyTests : IDisposable
{
    private readonly PackingLevelScene scene = new(fromMenu: true);

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData(DELIVERY_SPEED_TYPE.slow, 2, 7, 4)]
    [InlineData(DELIVERY_SPEED_TYPE.medium, 8, 1, 6)]
    [InlineData(DELIVERY_SPEED_TYPE.high, 5, 3, 8)]
    public void The_choices_and_the_speed_reach_the_next_stages(DELIVERY_SPEED_TYPE speed, int pack, int ribbon, int bow)
    {
        Assert.True(scene.WaitUntil(() => GamesMainTouchableController.instance is MainMenu_General));
        var menu = (MainMenu_General)GamesMainTouchableController.instance!;
        var play = menu.list_Buttons.OfType<MainMenu_Button>().First(b => b.selfButtonType == MainMenu_Button.BUTTON_TYPE.play);
        Assert.True(scene.WaitUntil(() => menu.script_TouchableObjectController!.GetWatchObject(play.GameObject) is not null
            && CameraFadeController.instance is { IsFadeInProgress: false }));
        scene.Tap(play);

        Assert.True(scene.WaitUntil(() => scene.Level is not null), "play did not start the packing level");
        scene.PackBox();
        scene.DressBox(pack, ribbon, bow);
        scene.StampLogo();
        scene.ChooseSpeed(speed);

        Assert.True(scene.WaitUntil(() => scene.Game.LiveLevels() is [{ currentLevel: LEVEL_TYPE.Checkout }]), "the level did not go on to the checkout");
        Assert.Equal(pack, GamesMainConfig.GetGiftPackingType(GIFT_PACKINT_TYPE.pack));
        Assert.Equal(ribbon, GamesMainConfig.GetGiftPackingType(GIFT_PACKINT_TYPE.ribbon));
        Assert.Equal(bow, GamesMainConfig.GetGiftPackingType(GIFT_PACKINT_TYPE.bow));
        Assert.Equal(speed, GamesMainConfig.DeliverySpeedType);
        Assert.Equal(LEVEL_TYPE.Load_Car, Level_07_General.mapLevelNext);
        // Every picture the packing level asked for exists and every step it chained by name was found.
        Assert.Empty(scene.Game.Log.Warnings);

        var counter = LevelFixture.Over(scene.Game.Host, scene.Game.Log);
        counter.WaitUntilPlayable(LEVEL_TYPE.Checkout);
        counter.PlayToEnd();
        Assert.True(scene.WaitUntil(() => scene.Game.LiveLevels() is [{ currentLevel: LEVEL_TYPE.Map }]), "the journey did not reach the map");
        Assert.Equal(speed, GamesMainConfig.DeliverySpeedType);
        Assert.Equal(pack, GamesMainConfig.GiftPackingTypePack);
    }
}
