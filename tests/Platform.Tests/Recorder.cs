/*
 * Turns callbacks and method calls on a component into text lines, so that tests can compare what
 * happened, and in which order, with a list of strings. A line is the label, a colon and the
 * event, with the other object's name or the spoken text after a further colon where there is one.
 */
using Showcase.Platform.Components;
using Showcase.Platform.Physics;

namespace Showcase.Platform.Tests;

/// <summary>Records every lifecycle call and operation into a shared journal.</summary>
public sealed class Recorder : BehaviourComponent
{
    /// <summary>
    /// Static, so recorders in different scenes and worlds append to the same list and lines
    /// outlive their scene. A test that compares it must clear it first.
    /// </summary>
    public static readonly List<string> Journal = [];

    /// <summary>
    /// Tells recorders apart; PhysicsScene.Reports selects lines by this text and a colon.
    /// </summary>
    public string Label = "";
    public Showcase.Platform.Scenes.SceneObject? Other;
    public int Count;
    public float Amount;
    public List<string>? Names;
    public BoundEvent? OnDone;

    protected override void OnFirstFrame() => Journal.Add($"{Label}:first");

    protected override void OnFrame() => Journal.Add($"{Label}:frame");

    protected override void OnRemoved() => Journal.Add($"{Label}:removed");

    protected override void OnVolumeEntered(Collider other) => Journal.Add($"{Label}:enter:{other.Object.Name}");

    protected override void OnVolumeStay(Collider other) => Journal.Add($"{Label}:stay:{other.Object.Name}");

    protected override void OnVolumeLeft(Collider other) => Journal.Add($"{Label}:leave:{other.Object.Name}");

    protected override void OnContactBegan(Collider other) => Journal.Add($"{Label}:contact:{other.Object.Name}");

    public void Ping() => Journal.Add($"{Label}:ping");

    public void Say(string text) => Journal.Add($"{Label}:say:{text}");

    public void Fail() => throw new InvalidOperationException("boom");

    /// <summary>
    /// Schedules Ping by name, so the ping line appears when the delay has run out and not during
    /// this call.
    /// </summary>
    public void Later(float seconds) => ScheduleCall(nameof(Ping), seconds);

    /// <summary>
    /// Without a bound event this does nothing.
    /// </summary>
    public void Raise() => OnDone?.Raise(Engine);
}
