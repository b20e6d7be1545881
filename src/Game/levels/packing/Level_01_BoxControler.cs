using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Audio;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Shell.Kit;

namespace ParcelRelay.Game.Levels.Packing;

/// <summary>
/// Runs paper and box: the paper slides in, then the box; a touch on the box starts the smoke,
/// under which the paper goes and the box comes out wrapped; when the smoke has cleared the
/// packing is over.
/// </summary>
public class Level_01_BoxControler : Component, ILevelTouchPiece
{
    /// <summary>The level's touch controller, handed over by the template.</summary>
    public TouchableObjectController? script_TouchableObjectController { get; set; }

    /// <summary>Seconds into the smoke at which the box is swapped for the wrapped one.</summary>
    public const float PackingDelay = 1.5f;

    public actionBoxControler? OnBoxControlerPackingComplete;

    public Level_01_Box? script_Box;
    public Level_01_Paper? script_Paper;

    /// <summary>The smoke puff; inactive until the box is tapped.</summary>
    public ParticleSystemAutoDestroy? particleSmoke;

    protected override void Start()
    {
        if (script_Box is { } box)
        {
            box.OnItemGeneralShowComplete = OnBoxShowComplete;
            box.OnBoxTap = OnBoxTap;
        }
        if (script_Paper is { } paper)
        {
            paper.OnItemGeneralShowComplete = OnPaperShowComplete;
        }
    }

    public void Init()
    {
        script_Paper?.Init();
        script_Box?.Init();
    }

    public void Show() => script_Paper?.Show();

    public void SceneComplete()
    {
        if (script_Box is { } box)
        {
            World.Tweens.Stop(box.GameObject);
        }
        if (script_Paper is { } paper)
        {
            World.Tweens.Stop(paper.GameObject);
        }
    }

    private void OnPaperShowComplete() => script_Box?.Show();

    private void OnBoxShowComplete()
    {
        if (script_Box is not { } box)
        {
            return;
        }
        box.StartHelpTimer();
        script_TouchableObjectController?.AddWatchObject(box.GameObject, box, box.selfTouchType, false);
    }

    private void OnBoxTap()
    {
        AudioController.instance?.PlaySoundEffect(SOUND_TYPE.Common_Particle);
        if (particleSmoke is { } smoke)
        {
            smoke.OnParticleSystemComplete = OnPackingComplete;
            smoke.GameObject.SetActive(true);
        }
        Invoke(nameof(Packing), PackingDelay);
    }

    private void Packing()
    {
        script_Box?.Packing();
        script_Paper?.GameObject.SetActive(false);
        if (particleSmoke is null)
        {
            // No smoke to wait for: the packing is over now.
            OnPackingComplete();
        }
    }

    private void OnPackingComplete()
    {
        if (script_Box is { } box)
        {
            script_TouchableObjectController?.RemoveWatchObject(box.GameObject);
        }
        OnBoxControlerPackingComplete?.Invoke();
    }
}
