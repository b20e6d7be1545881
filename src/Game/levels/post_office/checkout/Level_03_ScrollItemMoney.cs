using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Particles;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Engine.Tweening;
using ParcelRelay.Game.Audio;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Levels.PostOffice.Checkout;

/// <summary>
/// A banknote in the money panel. The child drags it out of the panel; let go over the drawer's
/// compartment for its value it flies in and lands on the pile there, anywhere else it goes back
/// to its place in the panel.
/// </summary>
public sealed class Level_03_ScrollItemMoney : Level_03_ScrollItemMain
{
    private const float GrabSeconds = 0.1f;
    private const float StepSeconds = 0.5f;
    private const float LandAngle = 5f;
    private const float LandOffset = 0.02f;

    public actionScrollItemMoney? OnScrollItemMoneyAddComplete;

    /// <summary>The value printed on the note.</summary>
    public TextMesh? script_Digits;

    /// <summary>
    /// Drawing order once the note lies in the drawer: the drawer's own, so that depth alone puts
    /// the pile in front of the register while the drawer is open and behind it once it is shut.
    /// The digits share the note's order and lie a hair nearer, so a later note covers them.
    /// </summary>
    public int drawerOrder;

    private MONEY_TYPE moneyType;
    private Vector3 startScale = Vector3.One;
    private ParticleSystem? particleStar;
    private GameObject? finalPositionGO;
    private bool isAdded;
    private readonly List<Renderer> renderers = new();

    public MONEY_TYPE MoneyType { get => moneyType; set => moneyType = value; }

    public ParticleSystem? ParticleStar { get => particleStar; set => particleStar = value; }

    /// <summary>A compartment has taken the note.</summary>
    public bool IsAdded => isAdded;

    public override string GetTextureName() => MoneyValues.SpriteOf(moneyType);

    public override void ChangeImg()
    {
        script_SpriteControllier?.SetTextureByName(GetTextureName());
        if (script_Digits is { } digits)
        {
            digits.Text = MoneyValues.DigitsOf(moneyType);
        }
        startScale = Transform.LocalScale;
    }

    public override Level_03_ScrollItemMain Copy()
    {
        var sprite = CopySprite(out var obj);
        TextMesh? digits = null;
        if (script_Digits is { } text)
        {
            var holder = World.CreateObject(text.GameObject.Name, obj.Transform);
            holder.Transform.LocalPosition = text.Transform.LocalPosition;
            digits = holder.AddComponent(new TextMesh { Font = text.Font, CharacterSize = text.CharacterSize, Color = text.Color, SortingOrder = text.SortingOrder });
        }
        return obj.AddComponent(new Level_03_ScrollItemMoney
        {
            SelfType = ITEM_TYPE.money,
            script_SpriteControllier = sprite,
            script_Digits = digits,
            drawerOrder = drawerOrder,
            selfTouchType = selfTouchType,
            isMove = true,
            script_TouchableObjectController = script_TouchableObjectController,
        });
    }

    public override void OnTouchDown(WatchTouchableObjects record)
    {
        base.OnTouchDown(record);
        if (isAdded)
        {
            return;
        }
        AudioController.instance?.PlaySoundEffect(SOUND_TYPE.Checkout_MoneyGet);
        if (PanelList is { } list)
        {
            list.IsScrollEnable = false;
        }
        SetMask(null);
        World.Tweens.ScaleTo(GameObject, new Vector3(1f, 1f, startScale.Z), new TweenOptions { Time = GrabSeconds, Ease = EaseType.Linear });
    }

    public override void OnTouchUp(WatchTouchableObjects record)
    {
        base.OnTouchUp(record);
        Release();
    }

    // Let go elsewhere (the window lost focus, a pop-up came): the note is dropped just the same.
    public override void OnTouchUpOutside(WatchTouchableObjects record) => Release();

    /// <summary>Flies the note onto the pile: first to <paramref name="posPreparationGO"/>'s pose, then onto <paramref name="posGO"/>.</summary>
    public void Add(GameObject posGO, GameObject posPreparationGO, int moneyCount)
    {
        isAdded = true;
        finalPositionGO = posGO;
        World.Tweens.Stop(GameObject);
        SetOrder(drawerOrder);
        var prep = posPreparationGO.Transform;
        var options = new TweenOptions { Time = StepSeconds, Ease = EaseType.Linear };
        World.Tweens.RotateTo(GameObject, new Vector3(0f, 0f, prep.EulerAngles.Z), options);
        World.Tweens.ScaleTo(GameObject, prep.LocalScale, options);
        var p = prep.Position;
        World.Tweens.MoveTo(GameObject, new Vector3(p.X, p.Y, p.Z - moneyCount / 100f), new TweenOptions
        {
            Time = StepSeconds,
            Ease = EaseType.Linear,
            OnComplete = nameof(OnPreparationAddComplete),
        });
    }

    private void Release()
    {
        if (isAdded)
        {
            return;
        }
        World.Tweens.Stop(GameObject);
        var taken = Level?.script_CheckoutController?.script_Cash?.AddMoney(this) ?? false;
        var panel = Level?.script_CheckoutController?.script_ScrollController;
        if (taken)
        {
            Touch?.RemoveWatchObject(GameObject);
            panel?.RemoveItem(this);
        }
        else
        {
            AudioController.instance?.PlaySoundEffect(SOUND_TYPE.Checkout_MoneyWrong);
            Transform.LocalPosition = Vector3.Zero;
            Transform.LocalEulerAngles = Vector3.Zero;
            SetMask(PanelList?.contentMask);
            Transform.LocalScale = startScale;
        }
        if (PanelList is { } list)
        {
            list.IsScrollEnable = true;
            list.isTouchDown = false;
        }
    }

    private void OnPreparationAddComplete()
    {
        AudioController.instance?.PlaySoundEffect(SOUND_TYPE.Checkout_MoneyPut);
        var target = finalPositionGO?.Transform;
        var p = target?.Position ?? Transform.Position;
        var angle = (target?.EulerAngles.Z ?? 0f) + GameRandom.Range(-LandAngle, LandAngle);
        var options = new TweenOptions { Time = StepSeconds, Ease = EaseType.Linear };
        World.Tweens.RotateTo(GameObject, new Vector3(0f, 0f, angle), options);
        var to = new Vector3(p.X + GameRandom.Range(-LandOffset, LandOffset), p.Y + GameRandom.Range(-LandOffset, LandOffset), Transform.Position.Z);
        World.Tweens.MoveTo(GameObject, to, new TweenOptions { Time = StepSeconds, Ease = EaseType.Linear, OnComplete = nameof(OnAddComplete) });
    }

    private void OnAddComplete()
    {
        OnScrollItemMoneyAddComplete?.Invoke(this);
        Level?.CheerClerk();
        if (particleStar is { IsEmitting: false } stars)
        {
            AudioController.instance?.PlaySoundEffect(SOUND_TYPE.\u0421ommon_StarParticle_Money);
            stars.Play();
        }
    }

    private Widgets.Scroll.UIScrollController? PanelList => Level?.script_CheckoutController?.script_ScrollController?.script_ScrollController;

    private void SetMask(SpriteMask? mask)
    {
        renderers.Clear();
        GameObject.GetComponentsInChildren(renderers, includeInactive: true);
        for (var i = 0; i < renderers.Count; i++)
        {
            renderers[i].Mask = mask;
        }
    }

    private void SetOrder(int order)
    {
        renderers.Clear();
        GameObject.GetComponentsInChildren(renderers, includeInactive: true);
        for (var i = 0; i < renderers.Count; i++)
        {
            renderers[i].SortingOrder = order;
        }
    }
}
