using ParcelRelay.Engine.Core;

namespace ParcelRelay.Engine.Tests.Core;

/// <summary>Builds a small tree of its own while it is being woken, and notes whether that tree is awake.</summary>
internal sealed class BuildsInAwake : Component
{
    public List<string> Journal { get; set; } = new();

    public Func<GameObject, string, LifecycleRecorder>? Inner { get; set; }

    protected internal override void Awake()
    {
        Journal.Add("outer.Awake");
        LifecycleRecorder? inner = null;
        World.Build(w =>
        {
            var obj = w.CreateObject("inner");
            inner = Inner!(obj, "inner");
            return obj;
        });
        if (inner is { Awoken: true })
        {
            Journal.Add("outer.InnerReady");
        }
    }
}
