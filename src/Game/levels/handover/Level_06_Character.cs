using System.Numerics;
using ParcelRelay.Engine.Animation;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Tweening;
using ParcelRelay.Game.Audio;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Levels.Handover;

/// <summary>
/// A recipient: it waits out of view on the left, walks to its place with steps, stands and
/// breathes, and laughs and jumps when its present is opened. Its poses come from its animator.
/// </summary>
public sealed class Level_06_Character : Component
{
    public const string WalkState = "Walk";
    public const string IdleTrigger = "OnIdle";
    public const string HappyTrigger = "OnHappy";

    /// <summary>World units per second of the walk.</summary>
    public const float WalkSpeed = 0.5f;

    public actionCharacter? OnCharacterShowComplete;

    public Animator? anim;
    public objectSizeGetter? script_objectSizeGetter;

    private Vector3 showPos;

    public Vector3 ShowPosition => showPos;

    /// <summary>Remembers where to stop and waits just left of the view, at that height.</summary>
    public void Init(Vector3 _showPos)
    {
        showPos = _showPos;
        var here = Transform.Position;
        var rect = script_objectSizeGetter?.ObjectRect ?? default;
        var x = -UsefulFeatures.CameraSize.X / 2f - rect.Width / 2f - (rect.Center.X - here.X);
        Transform.Position = new Vector3(x, showPos.Y, showPos.Z);
    }

    public void Show()
    {
        AudioController.instance?.PlaySoundEffect(true, SOUND_TYPE.Character_Step);
        anim?.Play(WalkState);
        var p = Transform.Position;
        World.Tweens.MoveTo(GameObject, new Vector3(showPos.X, p.Y, p.Z), new TweenOptions
        {
            Speed = WalkSpeed,
            Ease = EaseType.Linear,
            OnComplete = nameof(OnShowComplete),
        });
    }

    public void Happy()
    {
        AudioController.instance?.PlaySoundEffect(SOUND_TYPE.Character_Laugh);
        anim?.SetTrigger(HappyTrigger);
    }

    private void OnShowComplete()
    {
        // Only the steps stop; the level's music plays on.
        AudioController.instance?.FadeSoundOut(SOUND_TYPE.Character_Step, 0f);
        anim?.SetTrigger(IdleTrigger);
        OnCharacterShowComplete?.Invoke();
    }
}
