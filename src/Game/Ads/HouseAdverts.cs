using Showcase.Game.State;
using Showcase.Platform.Ads;
using Showcase.Platform.Core;

namespace Showcase.Game.Ads;

/// <summary>The game's own interstitials: each advertises one of the themed scenes, in turn.</summary>
public static class HouseAdverts
{
    private static readonly string[] Titles =
    [
        "School Gym", "Green Gym", "Blue Gym", "Blue Pool", "Deep Blue Pool",
        "Purple Pool", "Bunny Meadow", "Maid Café", "Blue Garden", "Pink Garden",
    ];

    public static IReadOnlyList<HouseAdvert> Themed { get; } = Build();

    /// <summary>Hands the themed adverts to the engine's ads manager, keeping its other settings.</summary>
    public static Engine ShowIn(Engine engine)
    {
        var ads = engine.System<AdsManager>() ?? throw new InvalidOperationException("the engine has no ads manager");
        ads.Settings = ads.Settings with { Adverts = Themed };
        return engine;
    }

    private static HouseAdvert[] Build()
    {
        var adverts = new HouseAdvert[Titles.Length];
        for (int i = 0; i < adverts.Length; i++)
            adverts[i] = new HouseAdvert(SceneNames.Themed[i], Titles[i]);
        return adverts;
    }
}
