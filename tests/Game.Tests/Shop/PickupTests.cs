using System.Numerics;
using Showcase.Game.Motion;
using Showcase.Platform.Hosting;
using Showcase.Platform.Logging;
using Showcase.Platform.Physics;

namespace Showcase.Game.Tests.Shop;

public sealed class PickupTests
{
    // A body two metres from a pickup: a trigger sphere or a solid box, carrying AddCoins with the given flags.
    private static HeadlessWorld Pickup(string collider, string flags, string addTo = "Coins")
    {
        var world = GameWorld.Create();
        world.Run($$"""
        { "objects": [
          { "name": "Body", "position": [0, 0, -2], "components": [ { "type": "CharacterBody" } ] },
          { "name": "Coin", "position": [0, 0, 0], "components": [
            {{collider}},
            { "type": "AddCoins", "AddTo": "{{addTo}}", "amount": 5, "keyboardKey": "e" {{flags}} } ] }
        ] }
        """);
        world.Frame();
        return world;
    }

    private const string Trigger = """{ "type": "SphereCollider", "Radius": 0.5, "Center": [0, 0.9, 0], "IsTrigger": true }""";
    private const string Solid = """{ "type": "BoxCollider", "Size": [1, 2, 1], "Center": [0, 1, 0] }""";

    private static void WalkThrough(HeadlessWorld world)
    {
        var body = world.Component<CharacterBody>("Body");
        for (int i = 0; i < 60; i++)
        {
            body.Move(new Vector3(0, 0, 0.1f));
            world.Frame();
        }
    }

    [Theory]
    [InlineData("trigger", """, "OnTrigger": true""", 5f, true)]
    [InlineData("trigger", """, "OnCollision": true""", 0f, false)]
    [InlineData("solid", """, "OnCollision": true""", 5f, true)]
    [InlineData("solid", """, "OnTrigger": true""", 0f, false)] // touched by a solid body, no volume entered
    [InlineData("trigger", "", 0f, false)]
    [InlineData("solid", "", 0f, false)]
    public void A_touch_pays_once_and_takes_the_pickup_only_for_the_kinds_its_flags_accept(string kind, string flags, float coins, bool gone)
    {
        var world = Pickup(kind == "trigger" ? Trigger : Solid, flags);
        var coin = world.Find("Coin");
        WalkThrough(world);
        Assert.Equal(coins, world.Settings.ReadFloat("Coins"));
        Assert.Equal(gone, coin.IsRemoved);
    }

    [Fact]
    public void Two_pickups_of_five_from_no_balance_read_ten()
    {
        var world = GameWorld.Create();
        world.Run("""
        { "objects": [
          { "name": "Body", "position": [0, 0, -2], "components": [ { "type": "CharacterBody" } ] },
          { "name": "CoinA", "position": [0, 0, 0], "components": [
            { "type": "SphereCollider", "Radius": 0.5, "Center": [0, 0.9, 0], "IsTrigger": true },
            { "type": "AddCoins", "AddTo": "Coins", "amount": 5, "OnTrigger": true } ] },
          { "name": "CoinB", "position": [0, 0, 2], "components": [
            { "type": "SphereCollider", "Radius": 0.5, "Center": [0, 0.9, 0], "IsTrigger": true },
            { "type": "AddCoins", "AddTo": "Coins", "amount": 5, "OnTrigger": true } ] }
        ] }
        """);
        WalkThrough(world);
        Assert.Equal(10f, world.Settings.ReadFloat("Coins"));
    }

    [Fact]
    public void Two_bodies_entering_in_the_same_step_collect_a_coin_once()
    {
        var world = GameWorld.Create();
        world.Run("""
        { "objects": [
          { "name": "A", "position": [0.2, 0, 0], "components": [ { "type": "CharacterBody" } ] },
          { "name": "B", "position": [-0.2, 0, 0], "components": [ { "type": "CharacterBody" } ] },
          { "name": "Coin", "components": [
            { "type": "SphereCollider", "Radius": 0.8, "Center": [0, 0.9, 0], "IsTrigger": true },
            { "type": "AddCoins", "AddTo": "Coins", "amount": 5, "OnTrigger": true } ] }
        ] }
        """);
        world.Frames(3);
        Assert.Equal(5f, world.Settings.ReadFloat("Coins"));
    }

    [Fact]
    public void The_key_pays_at_each_press_not_while_held_and_the_pickup_stays()
    {
        var world = Pickup(Solid, """, "KeyBoard": true""", addTo: "Tips");
        var input = world.Engine.Input;
        input.KeyDown("e");
        world.Frames(10);
        input.KeyUp("e");
        world.Frame();
        input.KeyDown("e");
        world.Frame();
        input.KeyUp("e");
        world.Frames(2);
        Assert.Equal(10f, world.Settings.ReadFloat("Tips")); // a key no shop reads is written all the same
        Assert.False(world.Find("Coin").IsRemoved);
    }

    [Fact]
    public void An_unlock_trigger_writes_its_flag_once_and_is_gone_and_a_shop_shows_the_gift_unlocked()
    {
        var world = GameWorld.Create();
        world.Settings.WriteInt("Gift", 7);
        world.Run("""
        { "objects": [
          { "name": "Body", "position": [0, 0, -2], "components": [ { "type": "CharacterBody" } ] },
          { "name": "Secret", "components": [
            { "type": "BoxCollider", "Size": [1, 2, 1], "Center": [0, 1, 0], "IsTrigger": true },
            { "type": "UnlockItem", "itemName": "Gift" } ] }
        ] }
        """);
        var secret = world.Find("Secret");
        WalkThrough(world);
        Assert.Equal(1, world.Settings.ReadInt("Gift"));
        Assert.True(secret.IsRemoved);

        var shop = ShopScene.Start(string.Join(",", ShopScene.Entry("Cap", 0), ShopScene.Entry("Gift", 0, """, "doNotUnlockWithCoins": true""")), selected: 1,
            before: w => w.Settings.WriteInt("Gift", 1));
        shop.World.Frame();
        Assert.False(shop.Active("Locked"));
        Assert.Equal("Progress: 100%", shop.Text("Progress"));
    }

    private static HeadlessWorld Loader(int? stored, string sceneName = "Test")
    {
        var content = TempContent.WithPrefabs(
            ("Bow", """{ "root": { "name": "Bow" } }"""),
            ("Pet", """
            { "root": { "name": "Pet", "components": [
                { "type": "DisableScriptsInItemScene", "itemSelectionScene": "Shop", "scripts": [ "Spinner" ] } ],
              "children": [ { "name": "Spinner", "components": [ { "type": "Rotation" } ] } ] } }
            """));
        var world = new HeadlessWorld(GameComponents.CreateRegistry(), content);
        if (stored is { } index)
            world.Settings.WriteInt("selectedItem1", index);
        world.Run("""
        { "objects": [
          { "name": "Anchor", "position": [2, 0, 3], "rotation": [0, 90, 0] },
          { "name": "Loader", "components": [ { "type": "LoadItem", "managerIndex": 1, "itemPosition": "Anchor",
            "items": [ { "prefab": "Bow" }, { "prefab": "Pet" } ] } ] }
        ] }
        """, sceneName);
        world.Frames(3);
        return world;
    }

    [Theory]
    [InlineData(null, "Bow")]
    [InlineData(1, "Pet")]
    public void Load_item_places_the_selected_model_at_its_anchor_under_it(int? stored, string placed)
    {
        var world = Loader(stored);
        var anchor = world.Find("Anchor");
        var copy = Assert.Single(anchor.Children);
        Assert.Equal(placed, copy.Name);
        Assert.Equal(anchor.WorldPosition, copy.WorldPosition);
        Assert.True(Quaternion.Dot(anchor.WorldRotation, copy.WorldRotation) > 0.9999f);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    public void Load_item_with_a_selection_outside_its_list_places_nothing_and_names_the_index(int stored)
    {
        var world = Loader(stored);
        Assert.Empty(world.Find("Anchor").Children);
        Assert.Contains(world.LogSink.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains($"selected index {stored} ", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("Shop", false)]
    [InlineData("shop", true)]
    [InlineData("7_Bunny", true)]
    public void The_listed_behaviours_stop_in_the_item_selection_scene_only(string scene, bool running)
    {
        var world = Loader(1, scene);
        var spinner = world.Find("Anchor/Pet/Spinner");
        Assert.Equal(running, spinner.FindComponent<Rotation>()!.Enabled);
        Assert.Equal(running, Quaternion.Dot(world.Find("Anchor").WorldRotation, spinner.WorldRotation) < 0.9999f);
    }
}
