/*
 * Checks two ways of finding scene objects: by tag, where the answer follows activation and tag
 * changes, and by path, where PathIndex must agree with the plain tree walk in PathLookup, errors
 * included. The path tests build bare SceneObject trees without a world, with names repeated on
 * purpose so that ambiguous paths occur.
 */
using Showcase.Platform.Scenes;

namespace Showcase.Platform.Tests.Scenes;

public sealed class SceneIndexTests
{
    [Fact]
    public void Tag_lookup_gives_the_first_active_bearer_in_scene_order_as_activation_and_tags_change()
    {
        var world = TestRegistry.World();
        world.Run("""
        { "objects": [
          { "name": "A", "tag": "Cplayer", "active": false },
          { "name": "P", "children": [ { "name": "B", "tag": "Cplayer" } ] },
          { "name": "C", "tag": "Cplayer" },
          { "name": "Plain" }
        ] }
        """);
        var scene = world.Scene!;
        // A comes earlier but is inactive; B is nested under P, which stands before C, so depth
        // does not matter.
        Assert.Same(world.Find("B"), scene.FindTagged("Cplayer"));
        world.Find("A").Activate();
        Assert.Same(world.Find("A"), scene.FindTagged("Cplayer"));
        world.Find("A").Tag = "Other";
        world.Find("P").Deactivate();
        // A now bears another tag, and B is inactive through its parent, although B itself was not
        // touched.
        Assert.Same(world.Find("C"), scene.FindTagged("Cplayer"));
        Assert.Same(world.Find("A"), scene.FindTagged("Other"));
        world.Find("Plain").Tag = "Cplayer";
        world.Find("C").Deactivate();
        Assert.Same(world.Find("Plain"), scene.FindTagged("Cplayer"));
        // Tags are matched by case.
        Assert.Null(scene.FindTagged("cplayer"));
        Assert.Null(scene.FindTagged("")); // an untagged object bears no tag
    }

    // Red and Blue each hold Front/Hub and Back/Hub; Inner sits under Red/Front as a second scope.
    private static List<SceneObject> Tree()
    {
        var roots = new List<SceneObject>();
        foreach (var top in new[] { "Red", "Blue" })
        {
            var t = new SceneObject(top);
            foreach (var part in new[] { "Front", "Back" })
            {
                var p = new SceneObject(part);
                p.AddChild(new SceneObject("Hub"));
                t.AddChild(p);
            }

            roots.Add(t);
        }

        roots[0].ChildAt(0).AddChild(new SceneObject("Inner"));
        // ChildAt(1) is the Inner added just above, because Front already holds its Hub at index
        // 0; the two lines cannot change places. Red/Front now has one Hub directly and another
        // inside Inner.
        roots[0].ChildAt(0).ChildAt(1).AddChild(new SceneObject("Hub"));
        return roots;
    }

    /// <summary>
    /// The paths mix full, partial and ambiguous ones with a leading slash, an empty segment, a
    /// missing name and an empty path.
    /// </summary>
    [Theory]
    [InlineData("Red/Front/Hub")]
    [InlineData("/Blue/Back/Hub")]
    [InlineData("Back/Hub")]
    [InlineData("Hub")]
    [InlineData("Inner/Hub")]
    [InlineData("/Front")]
    [InlineData("/Red")]
    [InlineData("Red//Front")]
    [InlineData("Nope")]
    [InlineData("/")]
    [InlineData("")]
    public void The_index_of_names_finds_what_walking_the_trees_finds(string path)
    {
        var roots = Tree();
        var walked = PathLookup.Find(roots, path, out var walkError);
        var indexed = new PathIndex(roots).Find(path, out var indexError);
        Assert.Same(walked, indexed);
        // When neither finds an object, the check above passes on two nulls, so the messages have
        // to agree as well.
        Assert.Equal(walkError, indexError);

        // Inside a subtree the paths stop at its top, as a prefab's do.
        List<SceneObject> inner = [roots[0].ChildAt(0)];
        Assert.Same(PathLookup.Find(inner, path, out var innerWalkError), new PathIndex(inner).Find(path, out var innerIndexError));
        Assert.Equal(innerWalkError, innerIndexError);
    }

    [Fact]
    public void A_rename_told_to_the_index_is_found_by_its_new_name()
    {
        var roots = Tree();
        var index = new PathIndex(roots);
        var hub = roots[1].ChildAt(0).ChildAt(0);
        hub.Name = "Axle";
        // The object already has its new name at this point, so the index has to be given the old
        // one to find the entry it must move.
        index.Renamed(hub, "Hub");
        Assert.Same(hub, index.Find("Axle", out _));
        // Another object named Hub must still be found, so the rename may move one entry and not
        // the whole name.
        Assert.Same(roots[1].ChildAt(1).ChildAt(0), index.Find("Blue/Back/Hub", out _));
        // This was the path of the renamed object and must no longer lead to it.
        Assert.Null(index.Find("Blue/Front/Hub", out var error));
        Assert.Contains("no object matches", error);
    }
}
