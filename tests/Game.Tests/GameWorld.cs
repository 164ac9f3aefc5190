using Showcase.Game.Ads;
using Showcase.Platform.Hosting;

namespace Showcase.Game.Tests;

/// <summary>A headless engine with every game component type, the shipped content and the game's adverts.</summary>
internal static class GameWorld
{
    public static HeadlessWorld Create()
    {
        var world = new HeadlessWorld(GameComponents.CreateRegistry());
        HouseAdverts.ShowIn(world.Engine);
        return world;
    }
}
