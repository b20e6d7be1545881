using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Audio;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Widgets.Coins;

namespace ParcelRelay.Game.Levels.Menu;

/// <summary>
/// The main menu: gifts drop in and bob, play starts the game, and exit (which sits where every
/// level has its back button, so a child tapping back repeatedly lands on it) and the two store
/// buttons do their work only once a grown-up has passed the check. It starts the next level itself
/// rather than through the level switcher, and leaves the camera's colour as it found it.
/// </summary>
public class MainMenu_General : GamesMainTouchableController
{
    /// <summary>
    /// Start wires the buttons it finds here; one added later gets neither the click handler nor a
    /// touch watch from this class.
    /// </summary>
    public List<ButtonsMain> list_Buttons = new();
    public List<MainMenu_Gift> list_Gift = new();

    /// <summary>The level that play starts.</summary>
    public LevelTemplate? prefab_NextLevel;

    public MainMenu_ParentalGate? script_ParentalGate;

    public StoreLinks storeLinks = StoreLinks.Default;

    // The store page, or the quitting, waiting for the grown-up check.
    private Uri? pendingLink;
    private bool pendingQuit;

    protected override void Start()
    {
        base.Start();
        if (World.MainCamera is { } camera)
        {
            // Centred before the button loop, because a corner button's Init works out its place
            // from the camera's position.
            camera.Transform.Position = new Vector3(0f, 0f, camera.Transform.Position.Z);
        }
        for (var i = 0; i < list_Buttons.Count; i++)
        {
            var button = list_Buttons[i];
            button.OnButtonsMainAction = OnButtonsClick;
            script_TouchableObjectController?.AddWatchObject(button.GameObject, button, button.selfTouchType, false);
            (button as MainMenu_Button)?.Init();
        }
        if (script_ParentalGate is { } gate)
        {
            // A touch controller already given to the gate is kept; otherwise the gate shares the
            // menu's.
            gate.script_TouchableObjectController ??= script_TouchableObjectController;
            gate.OnParentalGatePass = OnParentalGatePass;
            gate.OnParentalGateClose = OnParentalGateClose;
        }
        CameraFadeController.instance?.CameraFadeOut(GameObject, nameof(OnCameraFadeOutComplete));
        PlayMusic();
        for (var i = 0; i < list_Gift.Count; i++)
        {
            // Lifts the gift above the view, where it waits until OnCameraFadeOutComplete calls
            // Show.
            list_Gift[i].Init();
        }
        GameCoinsController.instance?.Show(LEVEL_TYPE.Menu);
    }

    /// <summary>The click of every menu button.</summary>
    public void OnButtonsClick(ButtonsMain button)
    {
        if (button is not MainMenu_Button menuButton)
        {
            return;
        }
        switch (menuButton.selfButtonType)
        {
            case MainMenu_Button.BUTTON_TYPE.exit:
                PlaySound(SOUND_TYPE.MainMenu_Button_Exit);
                AskGrownUpToQuit();
                break;
            case MainMenu_Button.BUTTON_TYPE.play:
                PlaySound(SOUND_TYPE.MainMenu_Button_Play);
                StartGame();
                break;
            case MainMenu_Button.BUTTON_TYPE.site:
                PlaySound(SOUND_TYPE.MainMenu_Button_Site);
                AskGrownUp(storeLinks.MakerPage);
                break;
            case MainMenu_Button.BUTTON_TYPE.rate:
                PlaySound(SOUND_TYPE.MainMenu_Button_Rate);
                AskGrownUp(storeLinks.GamePage);
                break;
        }
    }

    private void StartGame()
    {
        if (script_TouchableObjectController is { } touch)
        {
            // Stays set through the fade and the hand-over; only the branch of OnPlayComplete
            // without a next level clears it.
            touch.isWait = true;
        }
        AudioController.instance?.FadeMusicOut(MUSIC_TYPE.Menu);
        CameraFadeController.instance?.CameraFadeIn(GameObject, nameof(OnPlayComplete));
    }

    private void OnCameraFadeOutComplete()
    {
        for (var i = 0; i < list_Gift.Count; i++)
        {
            list_Gift[i].Show();
        }
    }

    private void OnPlayComplete()
    {
        // Gifts bob and sway in endless loops, so tweens are stopped here rather than waited for.
        World.Tweens.Stop(GameObject, includeChildren: true);
        if (prefab_NextLevel is null)
        {
            // Nothing to start: uncover the menu again rather than leave the child in the dark.
            World.Log.Warning("the menu has no level to start");
            if (script_TouchableObjectController is { } touch)
            {
                touch.isWait = false;
            }
            CameraFadeController.instance?.CameraFadeOut();
            return;
        }
        // The new level is created before the menu is destroyed, and only after the fade has
        // completed.
        var level = World.Instantiate(prefab_NextLevel);
        level.Transform.Position = Vector3.Zero;
        GameObject.Destroy();
    }

    private void AskGrownUp(Uri link)
    {
        if (script_ParentalGate is not { } gate)
        {
            // Without the check a store page is never opened.
            return;
        }
        // Stored before the gate opens, since the pass handler reads it from here.
        pendingLink = link;
        SetButtonsIgnored(true);
        gate.Open();
    }

    /// <summary>Quitting from the menu needs a grown-up; closing the window still quits at once.</summary>
    private void AskGrownUpToQuit()
    {
        if (script_ParentalGate is not { } gate)
        {
            return;
        }
        pendingQuit = true;
        SetButtonsIgnored(true);
        gate.Open();
    }

    private void OnParentalGatePass(MainMenu_ParentalGate gate)
    {
        if (pendingQuit)
        {
            World.Quit();
        }
        else if (pendingLink is { } link)
        {
            StoreLinkOpener.Open(World, link);
        }
    }

    private void OnParentalGateClose(MainMenu_ParentalGate gate)
    {
        pendingLink = null;
        pendingQuit = false;
        SetButtonsIgnored(false);
    }

    /// <summary>
    /// The buttons stay watched while the gate is open and are only listed as unprocessed, so each
    /// call with true needs a later one with false.
    /// </summary>
    private void SetButtonsIgnored(bool ignored)
    {
        if (script_TouchableObjectController is not { } touch)
        {
            return;
        }
        for (var i = 0; i < list_Buttons.Count; i++)
        {
            if (ignored)
            {
                touch.AddUnprocessedObject(list_Buttons[i].GameObject);
            }
            else
            {
                touch.RemoveUnprocessedObject(list_Buttons[i].GameObject);
            }
        }
    }

    private void PlayMusic()
    {
        if (AudioController.instance is not { } audio)
        {
            return;
        }
        audio.PlayMusic(MUSIC_TYPE.Menu);
        // Volume drops to zero right after the track starts, so that the fade-in climbs from
        // silence.
        audio.SetVolume(PlaySoundClass.AUDIO_TYPE.music, VOICE_TYPE.NONE, SOUND_TYPE.NONE, MUSIC_TYPE.Menu, 0f);
        audio.FadeMusicIn(MUSIC_TYPE.Menu);
    }

    private static void PlaySound(SOUND_TYPE type) => AudioController.instance?.PlaySoundEffect(type);
}
