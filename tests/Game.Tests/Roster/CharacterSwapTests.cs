using System.Numerics;
using Showcase.Game.Roster;
using Showcase.Platform.Hosting;
using Showcase.Platform.Scenes;

namespace Showcase.Game.Tests.Roster;

public sealed class CharacterSwapTests
{
    private static readonly Quaternion Turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1.2f);

    private static HeadlessWorld World(bool tagged = true, string templateB = "NewB")
    {
        var content = TempContent.WithPrefabs(
            ("NewA", """{ "root": { "name": "NewA", "tag": "Cplayer", "children": [ { "name": "Look", "position": [0, 1, 0] } ] } }"""),
            ("NewB", """{ "root": { "name": "NewB", "tag": "Cplayer" } }"""),
            ("Plain", """{ "root": { "name": "Plain" } }"""));
        var world = new HeadlessWorld(GameComponents.CreateRegistry(), content);
        string hero = tagged ? """{ "name": "Hero", "tag": "Cplayer", "position": [2, 0, 5] },""" : "";
        world.Run($$"""
        { "objects": [
          {{hero}}
          { "name": "Changer", "components": [ { "type": "ChangeCharactor",
              "NewCharacterPrefabA": { "prefab": "NewA" }, "NewCharacterPrefabB": { "prefab": "{{templateB}}" } } ] }
        ] }
        """);
        if (tagged)
            world.Find("Hero").WorldRotation = Turned;
        world.Frame();
        return world;
    }

    [Theory]
    [InlineData("A", "NewA")]
    [InlineData("B", "NewB")]
    public void A_swap_puts_the_template_copy_at_the_characters_spot_and_angle(string which, string template)
    {
        var world = World();
        var old = world.Find("Hero");
        var changer = world.Component<ChangeCharactor>("Changer");
        if (which == "A")
            changer.OnChangeCharactorA();
        else
            changer.OnChangeCharactorB();

        var copy = Assert.Single(world.Scene!.Roots, o => o.Name == template);
        Assert.Equal(new Vector3(2, 0, 5), copy.WorldPosition);
        Assert.True(Quaternion.Dot(Turned, copy.WorldRotation) > 0.9999f);
        Assert.True(old.IsRemoved);
        Assert.Same(copy, world.Scene.FindTagged(CharacterTag.Player)); // at once, before the frame ends

        world.Frame();
        Assert.DoesNotContain(old, world.Scene.Objects);
        Assert.Same(copy, changer.Cplayer);
    }

    [Fact]
    public void A_template_without_the_tag_ends_later_swaps()
    {
        var world = World(templateB: "Plain");
        var changer = world.Component<ChangeCharactor>("Changer");
        changer.OnChangeCharactorB();
        world.Frame();
        Assert.Null(changer.Cplayer);
        var plain = world.Find("Plain");

        changer.OnChangeCharactorA();
        world.Frame();
        Assert.False(plain.IsRemoved);
        Assert.DoesNotContain(world.Scene!.Roots, o => o.Name == "NewA");
    }

    [Fact]
    public void Without_a_tagged_character_a_swap_does_nothing()
    {
        var world = World(tagged: false);
        int before = world.Scene!.Objects.Count;
        world.Component<ChangeCharactor>("Changer").OnChangeCharactorA();
        world.Frame();
        Assert.Equal(before, world.Scene.Objects.Count);
        Assert.False(world.LogSink.Contains("stopped"));
    }

    [Fact]
    public void An_unset_template_keeps_the_old_character()
    {
        var world = GameWorld.Create();
        world.Run("""
        { "objects": [
          { "name": "Hero", "tag": "Cplayer" },
          { "name": "Changer", "components": [ { "type": "ChangeCharactor" } ] }
        ] }
        """);
        world.Frame();
        world.Component<ChangeCharactor>("Changer").OnChangeCharactorA();
        world.Frame();
        Assert.False(world.Find("Hero").IsRemoved);
        Assert.True(world.LogSink.Contains("NewCharacterPrefabA is unset, the character stays"));
    }
}
