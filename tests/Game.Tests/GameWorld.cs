using Showcase.Platform.Hosting;

namespace Showcase.Game.Tests;

/// <summary>A headless engine with every game component type and the shipped content.</summary>
internal static class GameWorld
{
    public static HeadlessWorld Create() => new(GameComponents.CreateRegistry());
}
