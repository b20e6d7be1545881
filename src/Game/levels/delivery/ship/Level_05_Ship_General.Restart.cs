using ParcelRelay.Game.Audio;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Widgets.PopUps;

namespace ParcelRelay.Game.Levels.Delivery.Ship;

/// <summary>The second loss's question, and the gulls.</summary>
public sealed partial class Level_05_Ship_General
{
    public const float BirdsMinDelay = 5f;
    public const float BirdsMaxDelay = 7f;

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
        // Closed with the back key, the question asks itself again a second later.
        popUp.OnPopUpRestartAdv = OnPopUpShowAdv;
        popUp.OnPopUpRestartRestart = OnPopUpRestart;
        container.Restart();
    }

    private void OnPopUpShowAdv(PopUp_Controller popUp) => CreateShip();

    private void OnPopUpRestart(PopUp_Controller popUp) => OnLevelFailure();

    private void StartBirdsTimer() => Invoke(nameof(BirdsSound), GameRandom.Range(BirdsMinDelay, BirdsMaxDelay));

    private void StopBirdsTimer() => CancelInvoke(nameof(BirdsSound));

    private void BirdsSound()
    {
        AudioController.instance?.PlaySoundEffect(SOUND_TYPE.Delivery_Ship_Birds);
        StartBirdsTimer();
    }
}
