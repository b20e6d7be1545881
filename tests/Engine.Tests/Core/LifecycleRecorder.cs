/*
 * Turns hooks and calls by name into text entries such as "a.Awake", so a test can compare the
 * order of events across several objects in one assertion. Set Journal and Label before adding the
 * component, because Awake may run during the add and writes to both.
 */
using ParcelRelay.Engine.Core;

namespace ParcelRelay.Engine.Tests.Core;

/// <summary>Writes every hook it receives into a shared journal.</summary>
internal sealed class LifecycleRecorder : Component
{
    public List<string> Journal { get; set; } = new();

    public string Label { get; set; } = "";

    protected internal override void Awake() => Journal.Add(Label + ".Awake");
    protected internal override void OnEnable() => Journal.Add(Label + ".OnEnable");
    protected internal override void Start() => Journal.Add(Label + ".Start");
    protected internal override void Update() => Journal.Add(Label + ".Update");
    protected internal override void OnDisable() => Journal.Add(Label + ".OnDisable");
    protected internal override void OnDestroy() => Journal.Add(Label + ".OnDestroy");
    protected internal override void OnApplicationFocus(bool hasFocus) => Journal.Add(Label + ".Focus:" + hasFocus);

    /// <summary>
    /// Private on purpose of the test: SendMessage has to find it by name, as it does Count.
    /// </summary>
    private void Ping() => Journal.Add(Label + ".Ping");

    /// <summary>
    /// A whole number prints without decimals, so 3f becomes "Count:3".
    /// </summary>
    private void Count(float value) => Journal.Add(Label + ".Count:" + value);

    public void Named(string text) => Journal.Add(Label + ".Named:" + text);
}
