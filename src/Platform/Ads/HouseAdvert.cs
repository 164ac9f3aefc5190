namespace Showcase.Platform.Ads;

/// <summary>One of the game's own adverts: a scene of the game to show, and its title.</summary>
public readonly record struct HouseAdvert(string SceneName, string Title)
{
    public static readonly HouseAdvert Plain = new("", "Advert");
}
