using System.Numerics;
using Showcase.Platform.Core;
using Showcase.Platform.Hosting;
using Showcase.Platform.Physics;

namespace Showcase.Platform.Tests.Physics;

/// <summary>A scene on the headless host where every frame is exactly one physics step.</summary>
internal sealed class PhysicsScene
{
    public PhysicsScene(string json)
    {
        Recorder.Journal.Clear();
        World = new HeadlessWorld(TestRegistry.Create().Register<ThrowingListener>().Register<SwitchOffOnEnter>(), fixedStep: Engine.PhysicsStep);
        World.Run(json);
    }

    public HeadlessWorld World { get; }

    public PhysicsWorld Physics => World.Engine.System<PhysicsWorld>()!;

    public CharacterBody Body(string path = "Body") => World.Component<CharacterBody>(path);

    public Vector3 Position(string path = "Body") => World.Find(path).WorldPosition;

    public void Steps(int count) => World.Frames(count);

    /// <summary>Asks the body for the same move before each of that many steps.</summary>
    public void Walk(Vector3 perStep, int steps, string path = "Body")
    {
        var body = Body(path);
        for (int i = 0; i < steps; i++)
        {
            body.Move(perStep);
            World.Frame();
        }
    }

    /// <summary>The physics reports a recorder journaled (its frame and lifecycle lines left out).</summary>
    public static List<string> Reports(string label)
    {
        var found = new List<string>();
        foreach (var line in Recorder.Journal)
        {
            if (!line.StartsWith(label + ":", StringComparison.Ordinal))
                continue;
            string what = line[(label.Length + 1)..];
            if (what.StartsWith("enter:", StringComparison.Ordinal) || what.StartsWith("stay:", StringComparison.Ordinal) ||
                what.StartsWith("leave:", StringComparison.Ordinal) || what.StartsWith("contact:", StringComparison.Ordinal))
                found.Add(line);
        }

        return found;
    }

    public static List<string> Repeat(string line, int times)
    {
        var list = new List<string>();
        for (int i = 0; i < times; i++)
            list.Add(line);
        return list;
    }
}
