using ParcelRelay.Engine.Diagnostics;
using ParcelRelay.Engine.Storage;
using ParcelRelay.Game.Ads;
using ParcelRelay.Game.Audio;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Levels.Map;
using ParcelRelay.Game.Travel;
using ParcelRelay.Game.Widgets.Coins;
using ParcelRelay.Game.Widgets.PopUps;
using ParcelRelay.Game.Widgets.Scroll;

namespace ParcelRelay.Game.Shell;

/// <summary>
/// The game's process-wide values in one place. A launch starts with them as they are declared;
/// tests and the benchmark run many games in one process and put them back between games.
/// </summary>
public static class GameProcessState
{
    /// <summary>Puts every process-wide value back to how a fresh process starts.</summary>
    public static void Reset()
    {
        InitCore.mc_this = null;
        LevelPrefabController.instance = null;
        CameraFadeController.instance = null;
        GamesMainTouchableController.instance = null;
        AudioController.instance = null;
        AudioController.isCanPlaySfx = true;
        AudioController.isCanPlayVoice = true;
        AdsController.instance = null;
        GameCoinsController.instance = null;
        BallonController.instance = null;
        PopUp_MainContainer.instance = null;
        PopUp_Controller.isPopUpOpen = false;
        PopUp_FadeController.instance = null;
        UIScrollController.list_ScrollControllerSavePosition.Clear();
        GameWorld.Current = null;
        GamePreferences.Store = new PreferenceStore(null, new EngineLog(_ => { }));
        // Before the trip values: a fresh process draws its first model from a fresh source.
        GameRandom.Reset();
        GamesMainConfig.RestoreInitialValues();
        ParalaxItemCoin.coinsCollect = 0;
        ParalaxController.instance = null;
        Level_07_General.mapLevelNext = LEVEL_TYPE.Load_Car;
        UsefulFeatures.ResetCameraSize();
    }
}
