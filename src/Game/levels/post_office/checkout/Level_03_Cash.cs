using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Tweening;
using ParcelRelay.Game.Audio;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Levels.PostOffice.Checkout;

/// <summary>
/// The cash register: it slides in from the left and opens its drawer, takes the banknotes into
/// the compartments, and when asked closes the drawer and slides out again.
/// </summary>
public sealed class Level_03_Cash : Component
{
    private const float SlideSpeed = 3f;
    private const float EdgeGap = 0.05f;

    public actionCheckout? OnCashShowComplete;
    public actionCheckout? OnCashHideComplete;

    public objectSizeGetter? script_objectSizeGetter;
    public Level_03_CashTextCounter? script_CashTextCounter;
    public Level_03_CashBox? script_CashBox;
    public List<Level_03_CashMoneyController> list_CashMoneyController = new();

    private Vector3 showPos;
    private Vector3 hidePos;
    private bool isInit;

    public Vector3 ShowPos => showPos;

    public void Init()
    {
        if (!isInit)
        {
            // Measured once, where the template put it: a second set-up must not take the hidden place for it.
            isInit = true;
            showPos = Transform.Position;
        }
        var width = script_objectSizeGetter?.ObjectRect.Width ?? 0f;
        // A narrower view than the counter was laid out for must still show the whole register.
        showPos.X = MathF.Max(showPos.X, -UsefulFeatures.CameraSize.X / 2f + width / 2f + EdgeGap);
        hidePos = showPos with { X = -UsefulFeatures.CameraSize.X / 2f - width / 2f - EdgeGap };
        Transform.Position = hidePos;
        if (script_CashBox is { } box)
        {
            box.OnCashBoxOpenComplete = OnCashBoxOpenComplete;
            box.OnCashBoxCloseComplete = OnCashBoxCloseComplete;
        }
    }

    public void Show()
    {
        AudioController.instance?.PlaySoundEffect(SOUND_TYPE.PopUp_SpeedShow);
        World.Tweens.MoveTo(GameObject, showPos with { Z = Transform.Position.Z }, new TweenOptions
        {
            Speed = SlideSpeed,
            Ease = EaseType.EaseOutSine,
            OnComplete = nameof(OnShowComplete),
        });
    }

    /// <summary>Closes the drawer, then slides out.</summary>
    public void Hide()
    {
        if (script_CashBox is { } box)
        {
            box.Close();
        }
        else
        {
            OnCashBoxCloseComplete();
        }
    }

    /// <summary>Offers the note to each compartment in turn; true when one took it (the sum drops at once).</summary>
    public bool AddMoney(Level_03_ScrollItemMoney money)
    {
        for (var i = 0; i < list_CashMoneyController.Count; i++)
        {
            if (list_CashMoneyController[i].AddMoney(money))
            {
                script_CashTextCounter?.DecreaseSumm(money.MoneyType);
                return true;
            }
        }
        return false;
    }

    private void OnShowComplete()
    {
        if (script_CashBox is { } box)
        {
            box.Open();
        }
        else
        {
            OnCashBoxOpenComplete();
        }
    }

    private void OnCashBoxOpenComplete() => OnCashShowComplete?.Invoke();

    private void OnCashBoxCloseComplete()
    {
        AudioController.instance?.PlaySoundEffect(SOUND_TYPE.PopUp_SpeedHide);
        World.Tweens.MoveTo(GameObject, hidePos with { Z = Transform.Position.Z }, new TweenOptions
        {
            Speed = SlideSpeed,
            Ease = EaseType.EaseInSine,
            OnComplete = nameof(OnHideComplete),
        });
    }

    private void OnHideComplete() => OnCashHideComplete?.Invoke();
}
