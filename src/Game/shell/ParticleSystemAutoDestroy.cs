using System.Collections;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Particles;
using ParcelRelay.Engine.Scheduling;

namespace ParcelRelay.Game.Shell;

/// <summary>
/// Removes a particle effect once it has finished: every half second after the object is enabled
/// it looks whether the effect still shows anything, then reports and destroys (or hides) the object.
/// </summary>
public sealed class ParticleSystemAutoDestroy : Component
{
    public const float CheckInterval = 0.5f;
    private static readonly WaitForSeconds CheckWait = new(CheckInterval);

    public actionParticleSystemAutoDestroy? OnParticleSystemComplete;

    /// <summary>The effect, as set in the template; the check looks first at the effect on this object.</summary>
    public ParticleSystem? self_ParticleSystem;

    /// <summary>Hide the object when finished instead of destroying it (for effects that are shown again).</summary>
    public bool OnlyDeactivate;

    protected override void OnEnable()
    {
        StartCoroutine(CheckIfAlive());
    }

    private IEnumerator CheckIfAlive()
    {
        do
        {
            yield return CheckWait;
        }
        while (IsEffectAlive());
        OnParticleSystemComplete?.Invoke();
        if (OnlyDeactivate)
        {
            GameObject.SetActive(false);
        }
        else
        {
            GameObject.Destroy();
        }
    }

    private bool IsEffectAlive()
    {
        var system = GetComponent<ParticleSystem>() ?? self_ParticleSystem;
        return system is { IsAlive: true } && system.IsEffectAlive(true);
    }
}
