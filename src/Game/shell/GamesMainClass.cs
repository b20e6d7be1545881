using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Ads;
using ParcelRelay.Game.Audio;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Levels.Menu;
using ParcelRelay.Game.Travel;
using ParcelRelay.Game.Widgets.Coins;

namespace ParcelRelay.Game.Shell;

/// <summary>
/// The life every level but the main menu shares: before its first frame it colours and places the
/// camera, shows or hides the coins, puts up the back button, uncovers the view and starts the
/// music; it ends by completion, failure or the back button, each covering the view and asking the
/// level switcher for the next level. <see cref="isSceneShange"/> guards against a second end.
/// </summary>
public class GamesMainClass : GamesMainTouchableController
{
    /// <summary>49, 77, 121 of 255, opaque: the sky-blue behind every level unless a template says otherwise.</summary>
    public static readonly Color DefaultBackground = new(0.19215687f, 0.3019608f, 0.4745098f, 1f);

    // Where the back button leads, by level, from SelectTransport (2) to Delivery_Balloon (13).
    private static readonly LEVEL_TYPE[] BackTable =
    {
        LEVEL_TYPE.Map, LEVEL_TYPE.Menu, LEVEL_TYPE.Menu,
        LEVEL_TYPE.Map, LEVEL_TYPE.Map, LEVEL_TYPE.Map, LEVEL_TYPE.Map,
        LEVEL_TYPE.Menu,
        LEVEL_TYPE.Map, LEVEL_TYPE.Map, LEVEL_TYPE.Map, LEVEL_TYPE.Map,
    };

    public MainMenu_Button? script_ButtonBack;

    public Color cameraBackgroundColor = DefaultBackground;

    public MUSIC_TYPE musicType;

    /// <summary>Set from the moment the level has asked to end.</summary>
    public bool isSceneShange;

    /// <summary>Where the back button leads from a level.</summary>
    public static LEVEL_TYPE BackDestination(LEVEL_TYPE level)
    {
        var index = (int)level - (int)LEVEL_TYPE.SelectTransport;
        return index >= 0 && index < BackTable.Length ? BackTable[index] : LEVEL_TYPE.Menu;
    }

    /// <summary>Starts the level; derived levels that override this call it first.</summary>
    protected override void Start()
    {
        base.Start();
        GameCoinsController.instance?.Show(currentLevel);
        isSceneShange = false;
        if (World.MainCamera is { } camera)
        {
            camera.BackgroundColor = cameraBackgroundColor;
            var z = camera.Transform.Position.Z;
            camera.Transform.Position = new Vector3(0f, 0f, z);
        }
        if (script_ButtonBack is { } back)
        {
            script_TouchableObjectController?.AddWatchObject(back.GameObject, back, back.selfTouchType, false);
            back.OnButtonsMainAction = OnButtonBackClick;
        }
        CameraFadeController.instance?.CameraFadeOut(GameObject, nameof(StartLevel));
        // The level's sounds are decoded before it can be played, so no first sound stalls a frame.
        AudioController.instance?.WaitForClips();
        Init();
        script_ButtonBack?.Init();
        PlayMusicBg();
    }

    /// <summary>The derived level sets itself up here, while the screen clears.</summary>
    public virtual void Init()
    {
    }

    /// <summary>Play begins here, when the opening fade has ended.</summary>
    public virtual void StartLevel()
    {
    }

    /// <summary>Runs just before the level is destroyed; the base asks for an interstitial advert.</summary>
    public virtual void PreDestroy()
    {
        AdsController.instance?.ShowInterstitial();
    }

    /// <summary>Ends the level and goes on to <see cref="GamesMainTouchableController.nextLevel"/>.</summary>
    public virtual void OnLevelComplete()
    {
        if (isSceneShange)
        {
            return;
        }
        if (currentLevel is LEVEL_TYPE.Packing or LEVEL_TYPE.Delivery_Ship or LEVEL_TYPE.Delivery_Car
            or LEVEL_TYPE.Delivery_Helicopter or LEVEL_TYPE.Delivery_Balloon)
        {
            ParalaxItemCoin.coinsCollect = 0;
        }
        BeginEnding();
        CameraFadeController.instance?.CameraFadeIn(GameObject, nameof(OnLevelCompleteChangeScene));
    }

    /// <summary>Ends the level and builds the same level again.</summary>
    public virtual void OnLevelFailure()
    {
        if (isSceneShange)
        {
            return;
        }
        BeginEnding();
        AudioController.instance?.PlaySoundEffect(SOUND_TYPE.Common_Failure);
        CameraFadeController.instance?.CameraFadeIn(GameObject, nameof(OnLevelFailureChangeScene));
    }

    /// <summary>The back button: leaves for the map or the menu, unless a fade runs or the level is ending.</summary>
    public virtual void OnButtonBackClick(ButtonsMain button)
    {
        if (CameraFadeController.instance is { IsFadeInProgress: true } || isSceneShange)
        {
            return;
        }
        BeginEnding();
        CameraFadeController.instance?.CameraFadeIn(GameObject, nameof(OnButtonBackClickComplete));
    }

    private void BeginEnding()
    {
        isSceneShange = true;
        script_TouchableObjectController?.RemoveAllWatchObject();
        AudioController.instance?.FadeOutAll();
    }

    private void PlayMusicBg()
    {
        musicType = currentLevel switch
        {
            LEVEL_TYPE.Packing => MUSIC_TYPE.Packing,
            LEVEL_TYPE.Final => MUSIC_TYPE.Final,
            _ => MUSIC_TYPE.Random,
        };
        if (AudioController.instance is not { } audio)
        {
            return;
        }
        audio.PlayMusic(musicType);
        audio.SetVolume(PlaySoundClass.AUDIO_TYPE.music, VOICE_TYPE.NONE, SOUND_TYPE.NONE, musicType, 0f);
        audio.FadeMusicIn(musicType);
    }

    private void OnLevelCompleteChangeScene() => OnChangeLevel(nextLevel);

    private void OnLevelFailureChangeScene() => OnChangeLevel(currentLevel);

    private void OnButtonBackClickComplete() => OnChangeLevel(BackDestination(currentLevel));

    private void OnChangeLevel(LEVEL_TYPE type)
    {
        PreDestroy();
        LevelPrefabController.instance?.CreateLevel(type, this);
    }
}
