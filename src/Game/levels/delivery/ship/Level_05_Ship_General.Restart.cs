using ParcelRelay.Game.Audio;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Widgets.PopUps;

namespace ParcelRelay.Game.Levels.Delivery.Ship;

/// <summary>The second loss's question, and the gulls.</summary>
public sealed partial class Level_05_Ship_General
{
    public const float BirdsMinDelay = 5f;
    public const float BirdsMaxDelay = 7f;

    /// <summary>Closed this often with the back key, the question is taken as "go on".</summary>
    public const int RestartClosesToGoOn = 2;

    private int restartCloses;

    /// <summary>Offers to go on with a fresh ship or to start the voyage over.</summary>
    public void RestartAdv()
    {
        if (isSceneShange || isArrived)
        {
            return;
        }
        if (PopUp_MainContainer.instance is not { script_Restart: { } popUp } container)
        {
            // Nothing to ask with: the kinder answer, going on.
            CreateShip();
            return;
        }
        popUp.OnPopUpRestartAdv = OnPopUpShowAdv;
        popUp.OnPopUpRestartRestart = OnPopUpRestart;
        if (!isAwaitingRestartChoice)
        {
            restartCloses = 0;
        }
        isAwaitingRestartChoice = true;
        container.Restart();
    }

    private void OnPopUpShowAdv(PopUp_Controller popUp)
    {
        isAwaitingRestartChoice = false;
        CreateShip();
    }

    private void OnPopUpRestart(PopUp_Controller popUp)
    {
        isAwaitingRestartChoice = false;
        OnLevelFailure();
    }

    /// <summary>
    /// A question closed with the back key gave no answer: it is asked again a second later, and
    /// closed a second time the voyage goes on with a fresh ship (nothing is left waiting for ever).
    /// </summary>
    protected override void Update()
    {
        if (isAwaitingRestartChoice && !PopUp_Controller.isPopUpOpen && !IsInvoking(nameof(AskRestartAgain)))
        {
            Invoke(nameof(AskRestartAgain), AskAgainDelay);
        }
    }

    private void AskRestartAgain()
    {
        if (!isAwaitingRestartChoice || PopUp_Controller.isPopUpOpen)
        {
            return;
        }
        if (++restartCloses >= RestartClosesToGoOn)
        {
            isAwaitingRestartChoice = false;
            CreateShip();
            return;
        }
        RestartAdv();
    }

    private void StartBirdsTimer() => Invoke(nameof(BirdsSound), GameRandom.Range(BirdsMinDelay, BirdsMaxDelay));

    private void StopBirdsTimer() => CancelInvoke(nameof(BirdsSound));

    private void BirdsSound()
    {
        AudioController.instance?.PlaySoundEffect(SOUND_TYPE.Delivery_Ship_Birds);
        StartBirdsTimer();
    }
}
