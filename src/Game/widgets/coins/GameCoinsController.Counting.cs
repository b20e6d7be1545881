using System.Numerics;
using ParcelRelay.Engine.Tweening;

namespace ParcelRelay.Game.Widgets.Coins;

/// <summary>The counting of the number shown towards the coins held, and its pulse at the end.</summary>
public sealed partial class GameCoinsController
{
    /// <summary>Coins per second of the counting.</summary>
    public const float CountSpeed = 100f;
    public const float PulseScale = 1.05f;
    /// <summary>Scale units per second of the pulse, each way.</summary>
    public const float PulseSpeed = 0.75f;

    private TweenOptions countOptions = null!;
    private TweenOptions pulseInOptions = null!;
    private TweenOptions pulseOutOptions = null!;

    /// <summary>Whether the number shown is still counting.</summary>
    public bool IsCounting => World.Tweens.Count(GameObject) > 0;

    /// <summary>Counts the number shown towards the coins held, leaving out coins still flying to the counter.</summary>
    public void SetTextUpdate()
    {
        StopCounting();
        World.Tweens.ValueTo(GameObject, shown, ArrivedCoins, countOptions);
    }

    /// <summary>Tween update of the counting: shows the value as a whole number.</summary>
    public void OnSetTextUpdate(float value) => SetText((int)MathF.Round(value));

    /// <summary>The counting has ended: the number gives a small pulse.</summary>
    public void OnSetTextComplete()
    {
        if (tmText is not null)
        {
            World.Tweens.ScaleTo(tmText.GameObject, new Vector3(PulseScale, PulseScale, tmText.Transform.LocalScale.Z), pulseInOptions);
        }
    }

    /// <summary>Second half of the pulse: back to the number's own size.</summary>
    public void ScaleOut()
    {
        if (tmText is not null)
        {
            World.Tweens.ScaleTo(tmText.GameObject, new Vector3(1f, 1f, tmText.Transform.LocalScale.Z), pulseOutOptions);
        }
    }

    private void StopCounting()
    {
        World.Tweens.Stop(GameObject);
        if (tmText is not null)
        {
            World.Tweens.Stop(tmText.GameObject);
            var scale = tmText.Transform.LocalScale;
            tmText.Transform.LocalScale = new Vector3(1f, 1f, scale.Z);
        }
    }

    /// <summary>The counting and pulse options never change, so they are made once.</summary>
    private void CreateTweenOptions()
    {
        countOptions = new TweenOptions
        {
            Speed = CountSpeed,
            Ease = EaseType.Linear,
            OnUpdate = nameof(OnSetTextUpdate),
            OnComplete = nameof(OnSetTextComplete),
        };
        pulseInOptions = new TweenOptions
        {
            Speed = PulseSpeed,
            Ease = EaseType.Linear,
            OnComplete = nameof(ScaleOut),
            OnCompleteTarget = GameObject,
        };
        pulseOutOptions = new TweenOptions { Speed = PulseSpeed, Ease = EaseType.Linear };
    }
}
