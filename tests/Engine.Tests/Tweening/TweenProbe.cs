using System.Numerics;
using ParcelRelay.Engine.Core;

namespace ParcelRelay.Engine.Tests.Tweening;

/// <summary>Records the operations tweens call on its object, in order.</summary>
public sealed class TweenProbe : Component
{
    public List<string> Calls { get; } = new();
    public List<float> Values { get; } = new();
    public List<Vector3> Vectors { get; } = new();
    public List<object?> Parameters { get; } = new();

    /// <summary>Runs inside "Done", to test what a completion may do.</summary>
    public Action? OnDone { get; set; }

    private void Began() => Calls.Add(nameof(Began));

    private void Done()
    {
        Calls.Add(nameof(Done));
        OnDone?.Invoke();
    }

    private void DoneWith(GameObject other)
    {
        Calls.Add(nameof(DoneWith));
        Parameters.Add(other);
    }

    private void Tick() => Calls.Add(nameof(Tick));

    private void OnValue(float value) => Values.Add(value);

    private void OnVector(Vector3 value) => Vectors.Add(value);
}
