/*
 * Turns lifecycle calls into text entries such as "p.Awake", so that a test can compare their
 * order with a plain list. Probes given the same Journal write into one sequence, where Label
 * tells them apart.
 */
using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Tests.Engine;

/// <summary>Writes every lifecycle callback it receives into a shared journal.</summary>
internal sealed class Probe : Component
{
    /// <summary>
    /// Set it in the initializer, before AddComponent, because Awake may already write during that
    /// call.
    /// </summary>
    public List<string> Journal { get; set; } = new();

    public string Label { get; set; } = "p";

    protected internal override void Awake() => Journal.Add(Label + ".Awake");

    protected internal override void OnEnable() => Journal.Add(Label + ".OnEnable");

    protected internal override void OnDisable() => Journal.Add(Label + ".OnDisable");

    protected internal override void Start() => Journal.Add(Label + ".Start");

    protected internal override void Update() => Journal.Add(Label + ".Update");

    protected internal override void LateUpdate() => Journal.Add(Label + ".LateUpdate");

    // The view tick's time in whole steps, so a journal reads exactly.
    protected internal override void ViewStart() => Journal.Add(Label + ".ViewStart");

    /// <summary>
    /// Three steps give 0.05 seconds, times 60 is 3, written as "View:3"; rounding removes the
    /// float error.
    /// </summary>
    protected internal override void ViewUpdate(float deltaTime) => Journal.Add(Label + ".View:" + MathF.Round(deltaTime * 60f));

    protected internal override void OnApplicationPause(bool paused) => Journal.Add(Label + ".Pause:" + paused);

    protected internal override void OnApplicationQuit() => Journal.Add(Label + ".Quit");

    protected internal override void OnDestroy() => Journal.Add(Label + ".OnDestroy");
}
