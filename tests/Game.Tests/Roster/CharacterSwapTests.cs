/*
 * Checks how a tagged character is replaced by a copy of a template, through the two operations of
 * ChangeCharactor and through a trigger volume that a body enters. World and Booth supply the
 * prefabs, run a small scene and step one frame before a test acts. A swap adds the copy and marks
 * the old object removed at once, but the tests look for its absence from the scene's lists only
 * after a further frame. Other tests cover a missing tag or an unset template, where what stands
 * in the scene has to stay.
 */
using System.Numerics;
using Showcase.Game.Roster;
using Showcase.Platform.Core;
using Showcase.Platform.Hosting;
using Showcase.Platform.Physics;
using Showcase.Platform.Scenes;

namespace Showcase.Game.Tests.Roster;

public sealed class CharacterSwapTests
{
    private static readonly Quaternion Turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1.2f);

    /// <summary>
    /// Passing "Plain" as templateB fills slot B with a prefab whose root has no tag; with tagged
    /// false there is no Hero in the scene to look up.
    /// </summary>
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

        // Assert.Single fails on no copy as well as on two, and it searches the roots, so a copy
        // placed under another object would not count.
        var copy = Assert.Single(world.Scene!.Roots, o => o.Name == template);
        Assert.Equal(new Vector3(2, 0, 5), copy.WorldPosition);
        // The dot product is 1 for equal turns; a copy left unturned would give cos(0.6), about
        // 0.83, and fail.
        Assert.True(Quaternion.Dot(Turned, copy.WorldRotation) > 0.9999f);
        Assert.True(old.IsRemoved);
        Assert.Same(copy, world.Scene.FindTagged(CharacterTag.Player)); // at once, before the frame ends

        world.Frame();
        Assert.DoesNotContain(old, world.Scene.Objects);
        // Cplayer has moved on to the copy by the next frame; a stale reference would still name
        // the removed character.
        Assert.Same(copy, changer.Cplayer);
    }

    [Fact]
    public void A_template_without_the_tag_ends_later_swaps()
    {
        var world = World(templateB: "Plain");
        var changer = world.Component<ChangeCharactor>("Changer");
        changer.OnChangeCharactorB();
        world.Frame();
        // Hero was the only tagged object and his replacement has no tag, so the lookup comes back
        // empty and the swap below has nothing to replace.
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
        // Counted after the first frame, so an equal count later means that the call itself
        // neither added nor removed an object.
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
        // The log has to name the unset field, so rewording that message breaks this test.
        Assert.True(world.LogSink.Contains("NewCharacterPrefabA is unset, the character stays"));
    }

    // One physics step a frame; the booth is a volume at (0, 0, 6), the walkers bodies.
    private static HeadlessWorld Booth(string template)
    {
        var content = TempContent.WithPrefabs(("Dressed", """{ "root": { "name": "Dressed", "tag": "Cplayer" } }"""));
        var world = new HeadlessWorld(GameComponents.CreateRegistry(), content, fixedStep: Engine.PhysicsStep);
        // The template text is spliced in right behind the type's closing quote, so it has to
        // begin with a comma to keep the JSON valid.
        world.Run($$"""
        { "objects": [
          { "name": "Booth", "position": [0, 0, 6], "components": [
              { "type": "BoxCollider", "IsTrigger": true, "Size": [3, 4, 3] },
              { "type": "TriggerChangeCharactor"{{template}} } ] },
          { "name": "Hero", "tag": "Cplayer", "rotation": [0, 25, 0], "components": [ { "type": "CharacterBody" } ] },
          { "name": "Other", "position": [10, 0, 0], "components": [ { "type": "CharacterBody" } ] }
        ] }
        """);
        // Both bodies start clear of the volume, Hero six units from its centre and Other ten to
        // the side, so this frame swaps nothing.
        world.Frame();
        return world;
    }

    [Fact]
    public void The_first_body_into_the_booth_is_replaced_once_and_the_booth_goes()
    {
        var world = Booth(""", "NewCharacterPrefab": { "prefab": "Dressed" }""");
        var hero = world.Find("Hero");
        // Read before the body enters, because the swap removes the hero and the copy has to take
        // over this turn.
        var turned = hero.WorldRotation;
        world.Component<CharacterBody>("Hero").PlaceAt(new Vector3(0.5f, 0, 6));
        // A frame holds one physics step here, so the entry and the swap both have to happen
        // within it.
        world.Frame();

        var dressed = Assert.Single(world.Scene!.Roots, o => o.Name == "Dressed");
        // The x of 0.5 tells the body's own place from the booth's centre at x 0.
        Assert.Equal(new Vector3(0.5f, 0, 6), dressed.WorldPosition);
        Assert.Equal(turned, dressed.WorldRotation);
        Assert.DoesNotContain(hero, world.Scene.Objects);
        Assert.DoesNotContain(world.Scene.Objects, o => o.Name == "Booth");

        // Whoever comes next finds no booth: nothing is replaced.
        world.Component<CharacterBody>("Other").PlaceAt(new Vector3(0, 0, 6));
        // Three steps are more than the one the first swap took, so a late second swap would show.
        world.Frames(3);
        Assert.False(world.Find("Other").IsRemoved);
        Assert.Single(world.Scene.Roots, o => o.Name == "Dressed");
    }

    [Fact]
    public void A_booth_without_a_template_leaves_the_body_and_stays()
    {
        var world = Booth("");
        world.Component<CharacterBody>("Hero").PlaceAt(new Vector3(0, 0, 6));
        world.Frame();
        Assert.False(world.Find("Hero").IsRemoved);
        // The booth goes only with a swap that was made; here it is kept along with the body.
        Assert.False(world.Find("Booth").IsRemoved);
        Assert.True(world.LogSink.Contains("NewCharacterPrefab is unset, Hero stays"));
    }
}
