using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Tweening;
using ParcelRelay.Game.Audio;

namespace ParcelRelay.Game.Widgets.Tutorial;

/// <summary>
/// Makes an object that wants touching swell and shrink with a shine after a few seconds without
/// action, and again after every pause, until the level stops it.
/// </summary>
public class GiftTutorialShaker : Component
{
    private float helpTimer = 5f;
    private float scaleSpeed = 0.5f;
    private float scaleKoef = 1.05f;
    private Vector3 startScale = Vector3.One;

    // Made once: a hint comes every few seconds for as long as the child waits.
    private TweenOptions? swellOptions;
    private TweenOptions? settleOptions;

    // Taken here too, so a stop before the first frame cannot shrink the object to nothing.
    protected override void Awake() => startScale = Transform.LocalScale;

    protected override void Start() => startScale = Transform.LocalScale;

    /// <summary>Schedules the next hint; each call schedules one more.</summary>
    public void StartHelpTimer() => Invoke(nameof(OnHelp), helpTimer);

    /// <summary>No more hints until started again; the object is back to its normal scale at once.</summary>
    public void StopHelpTimer()
    {
        CancelInvoke(nameof(OnHelp));
        World.Tweens.Stop(GameObject);
        Transform.LocalScale = startScale;
    }

    public void OnHelp()
    {
        AudioController.instance?.PlaySoundEffect(SOUND_TYPE.Common_Shine);
        ScaleTo(startScale.X * scaleKoef, startScale.Y * scaleKoef, swellOptions ??= Options(nameof(OnScaleInComplete)));
    }

    public void OnScaleInComplete() => ScaleTo(startScale.X, startScale.Y, settleOptions ??= Options(nameof(OnScaleOutComplete)));

    public void OnScaleOutComplete() => StartHelpTimer();

    private void ScaleTo(float x, float y, TweenOptions options) =>
        World.Tweens.ScaleTo(GameObject, new Vector3(x, y, Transform.LocalScale.Z), options);

    private TweenOptions Options(string onComplete) => new()
    {
        Speed = scaleSpeed,
        Ease = EaseType.Linear,
        OnComplete = onComplete,
    };
}
