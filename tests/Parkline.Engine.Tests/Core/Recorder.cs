/*
 * Logs lifecycle calls as "label.method" in the order they arrive, so a test can compare a whole
 * sequence, even across scripts that share one list.
 */
using Parkline.Engine.Core;
using Parkline.Engine.Loop;
namespace Parkline.Engine.Tests.Core;

/// <summary>A script that writes every lifecycle call it receives into a shared journal.</summary>
internal class Recorder : Script
{
    /// <summary>
    /// Starts as a list of its own; assign the shared one before the scene wakes, or Awake is
    /// missed.
    /// </summary>
    public List<string> Journal { get; set; } = [];

    public string Label { get; set; } = "r";

    protected override void Awake() => Journal.Add($"{Label}.Awake");

    protected override void OnEnable() => Journal.Add($"{Label}.OnEnable");

    protected override void Start() => Journal.Add($"{Label}.Start");

    protected internal override void Update() => Journal.Add($"{Label}.Update");

    protected internal override void LateUpdate() => Journal.Add($"{Label}.LateUpdate");

    protected override void OnDisable() => Journal.Add($"{Label}.OnDisable");

    protected override void OnDestroy() => Journal.Add($"{Label}.OnDestroy");

    /// <summary>
    /// Adds the frame number, as in "r.Ping@3", to show when a call came.
    /// </summary>
    public void Ping() => Journal.Add($"{Label}.Ping@{Time.FrameCount}");
}

[ExecutionOrder(-10)]
internal sealed class EarlyRecorder : Recorder
{
}
