using Showcase.Platform.Hosting;

namespace Showcase.Game.Tests.Showcase;

/// <summary>Runs a bound operation the way a button press does, so a failure is caught and logged by the engine.</summary>
internal static class Operations
{
    public static void Press(HeadlessWorld world, string path, string component, string operation, object? argument = null)
    {
        var type = world.Engine.Components.Find(component) ?? throw new InvalidOperationException(component);
        var op = type.Operation(operation) ?? throw new InvalidOperationException($"{component} has no {operation}");
        var target = world.Find(path).Components.Single(c => c.GetType() == type.Type);
        world.Engine.Guard(target, operation, op, argument);
    }
}
