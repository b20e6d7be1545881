using System.Globalization;
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Engine.Tweening;

namespace ParcelRelay.Game.Levels.PostOffice.Checkout;

/// <summary>The register's display: the sum of the banknotes still to be paid. It pulses each time a note is paid.</summary>
public sealed class Level_03_CashTextCounter : Component
{
    private const float PulseScale = 1.05f;

    public TextMesh? script_Text;

    private int summ;
    private readonly float scaleSpeed = 0.5f;
    private TweenOptions? pulseUpOptions;
    private TweenOptions? pulseDownOptions;

    public int Summ => summ;

    /// <summary>Starts a new fill from nothing: the panel may be filled more than once before it is shown.</summary>
    public void ResetSumm()
    {
        summ = 0;
        ShowSumm();
    }

    public void IncreaseSumm(MONEY_TYPE type)
    {
        summ += MoneyValues.GetNominal(type);
        ShowSumm();
    }

    public void DecreaseSumm(MONEY_TYPE type)
    {
        summ -= MoneyValues.GetNominal(type);
        ShowSumm();
        if (script_Text is not { } text)
        {
            return;
        }
        World.Tweens.Stop(text.GameObject);
        pulseUpOptions ??= new TweenOptions { Speed = scaleSpeed, Ease = EaseType.Linear, OnComplete = nameof(OnPulseUpComplete), OnCompleteTarget = GameObject };
        World.Tweens.ScaleTo(text.GameObject, new Vector3(PulseScale, PulseScale, 1f), pulseUpOptions);
    }

    private void OnPulseUpComplete()
    {
        if (script_Text is not { } text)
        {
            return;
        }
        pulseDownOptions ??= new TweenOptions { Speed = scaleSpeed, Ease = EaseType.Linear };
        World.Tweens.ScaleTo(text.GameObject, Vector3.One, pulseDownOptions);
    }

    private void ShowSumm()
    {
        if (script_Text is { } text)
        {
            text.Text = summ.ToString(CultureInfo.InvariantCulture);
        }
    }
}
