/*
 * Appends one "Tag.Call" entry to Log for each callback, so a test can assert the exact order in
 * which the engine made them.
 */
using Rookery.Engine.Scene;

namespace Rookery.Engine.Tests.Scene;

/// <summary>Writes each lifecycle call it receives into a shared log.</summary>
public sealed class LifecycleProbe : Component
{
    /// <summary>
    /// Settable so that several probes can write to one list; their tags then tell the interleaved
    /// entries apart.
    /// </summary>
    public List<string> Log { get; set; } = new();
    public string Tag { get; set; } = "p";

    protected internal override void Awake() => Log.Add($"{Tag}.Awake");
    protected internal override void OnEnable() => Log.Add($"{Tag}.OnEnable");
    protected internal override void Start() => Log.Add($"{Tag}.Start");
    protected internal override void Update() => Log.Add($"{Tag}.Update");
    protected internal override void OnDisable() => Log.Add($"{Tag}.OnDisable");
    protected internal override void OnDestroy() => Log.Add($"{Tag}.OnDestroy");
    public void OnPress(bool down) => Log.Add($"{Tag}.OnPress({down})");
    public void OnClick() => Log.Add($"{Tag}.OnClick");
}
