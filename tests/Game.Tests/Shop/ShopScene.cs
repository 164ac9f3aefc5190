using System.Globalization;
using Showcase.Game.Shop;
using Showcase.Platform.Audio;
using Showcase.Platform.Content;
using Showcase.Platform.Hosting;
using Showcase.Platform.Scenes;
using Showcase.Platform.Ui;

namespace Showcase.Game.Tests.Shop;

/// <summary>A catalogue with every reference wired, on a headless engine; entries written inline.</summary>
internal sealed class ShopScene
{
    private readonly List<SoundRequest> sounds = [];

    private ShopScene(HeadlessWorld world) => World = world;

    public HeadlessWorld World { get; }

    public ItemManager Manager => World.Component<ItemManager>("Shop");

    /// <summary>Entries are records like <c>{ "itemName": "Hat", "itemPrice": 50 }</c>.</summary>
    public static ShopScene Start(string entries, string extra = "", float coins = -1f, int? selected = null, ContentFolder? content = null,
        Action<HeadlessWorld>? before = null, bool frame = true, float warningDuration = 3f)
    {
        var world = content is null ? GameWorld.Create() : new HeadlessWorld(GameComponents.CreateRegistry(), content);
        if (coins >= 0f)
            world.Settings.WriteFloat("Coins", coins);
        if (selected is { } index)
            world.Settings.WriteInt("selectedItem0", index);
        before?.Invoke(world);
        world.Run(Json(entries, extra, warningDuration));
        var shop = new ShopScene(world);
        if (frame)
            world.Frame();
        return shop;
    }

    public static string Json(string entries, string extra = "", float warningDuration = 3f) => $$"""
    { "objects": [
      { "name": "Platform" },
      { "name": "ButtonSound", "components": [ { "type": "SoundSource", "Clip": "click" } ] },
      { "name": "WindowSound", "components": [ { "type": "SoundSource", "Clip": "window" } ] },
      { "name": "PopUpSound", "components": [ { "type": "SoundSource", "Clip": "pop-up" } ] },
      { "name": "Canvas", "components": [ { "type": "UiCanvas" } ], "children": [
        { "name": "Left" }, { "name": "Right" },
        { "name": "Name", "components": [ { "type": "UiLabel" } ] },
        { "name": "Lock", "children": [ { "name": "Price", "components": [ { "type": "UiLabel" } ] } ] },
        { "name": "Coins", "components": [ { "type": "UiLabel" } ] },
        { "name": "Progress", "components": [ { "type": "UiLabel" } ] },
        { "name": "Locked" }, { "name": "Loading" },
        { "name": "Warning", "children": [ { "name": "Text", "components": [ { "type": "UiLabel" } ] } ] },
        { "name": "Image", "components": [ { "type": "UiRect", "Size": [10, 10] }, { "type": "UiImage", "Picture": "lock" } ] },
        { "name": "Panel", "children": [ { "name": "Description", "components": [ { "type": "UiLabel" } ] } ] },
        { "name": "DescriptionButton" },
        { "name": "Dialog", "children": [ { "name": "Question", "components": [ { "type": "UiLabel" } ] } ] }
      ] },
      { "name": "Shop", "components": [ { "type": "ItemManager",
        "items": [ {{entries}} ],
        "saveCoinsAs": "Coins", "warningDuration": {{warningDuration.ToString(CultureInfo.InvariantCulture)}}, "showProgress": true,
        "rotatingPlatform": "Platform", "leftButton": "Left", "rightButton": "Right", "itemName": "Name",
        "itemLock": "Lock", "itemPrice": "Price", "coinsLabel": "Coins", "progressLabel": "Progress",
        "lockedLabel": "Locked", "loading": "Loading", "warning": "Warning", "image2D": "Image",
        "descriptionPanel": "Panel", "description": "Description", "descriptionButton": "DescriptionButton",
        "buyWarning": "Dialog", "buyText": "Question",
        "buttonSound": "ButtonSound", "windowSound": "WindowSound", "popUpSound": "PopUpSound"
        {{extra}} } ] }
    ] }
    """;

    /// <summary>Whether the engine had to stop an operation of any component (it logs each as "… stopped …").</summary>
    public bool AnyStopped => World.LogSink.Lines.Any(l => l.Message.Contains(" stopped ", StringComparison.Ordinal));

    public bool Active(string path) => World.Find(path).IsActiveInTree;

    public string Text(string path) => World.Component<UiLabel>(path).Text;

    public float Coins => World.Settings.ReadFloat("Coins");

    public int Flag(string name) => World.Settings.ReadInt(name);

    public int Selected => World.Settings.ReadInt("selectedItem0");

    public SceneObject Find(string path) => World.Find(path);

    /// <summary>The sound clips asked for since the last call.</summary>
    public string Sounds()
    {
        sounds.Clear();
        World.Engine.System<AudioSystem>()!.DrainRequests(sounds);
        return string.Join(" ", sounds.Select(s => s.Clip));
    }

    public static string Entry(string name, float price, string more = "") =>
        $$"""{ "itemName": "{{name}}", "itemPrice": {{price.ToString(CultureInfo.InvariantCulture)}} {{more}} }""";
}
