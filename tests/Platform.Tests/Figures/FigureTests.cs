using System.Numerics;
using Showcase.Platform.Animation;
using Showcase.Platform.Figures;
using Showcase.Platform.Hosting;
using Showcase.Platform.Rendering;
using Showcase.Platform.Tests.Animation;

namespace Showcase.Platform.Tests.Figures;

public sealed class FigureTests : IDisposable
{
    private static readonly Colour Skin = new(1f, 0.8f, 0.6f);
    private static readonly Colour Red = new(1f, 0f, 0f);

    private readonly AnimationStage stage = new AnimationStage()
        .Write("looks/test.json", """{ "skin": [1, 0.8, 0.6], "eyes": "#203040", "hair": { "style": "Short", "colour": "#302010" } }""")
        .Write("looks/other.json", """{ "skin": "#402010", "eyes": "#203040", "hair": { "style": "Bun", "colour": "#302010" } }""")
        .Write("outfits/shirt.json", """
        { "paint": { "Chest": "#FF0000" },
          "garments": [ { "shape": "Box", "bone": "Hand", "size": [0.05, 0.05, 0.05], "colour": "#00FF00" } ] }
        """);

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_figure_parts_follow_its_pose_and_its_object()
    {
        var world = Run("test", "shirt");
        var figure = world.Component<Figure>("F");
        int hand = Part(figure, Bone.LeftHand, ShapeKind.Sphere);
        int glove = Part(figure, Bone.LeftHand, ShapeKind.Box);
        int otherHand = Part(figure, Bone.RightHand, ShapeKind.Sphere);
        var before = Positions(figure);

        world.Component<ClipPlayer>("F").Play("raise"); // the left arm out to the side
        world.Frame();
        var raised = Positions(figure);
        Assert.True(raised[hand].Y - before[hand].Y > 0.4f, $"the hand rose from {before[hand]} to {raised[hand]}");
        Assert.True(before[hand].X - raised[hand].X > 0.4f, "the hand went out to the figure's left (-x)");
        Assert.Equal(before[otherHand], raised[otherHand]);
        Assert.True(Vector3.Distance(figure.BoneWorld(Bone.LeftHand).Translation, raised[glove]) < 1e-4f, "the glove sits on the hand's joint");

        world.Find("F").LocalPosition = new Vector3(2, 0, 0);
        world.Frame();
        var moved = Positions(figure);
        for (int i = 0; i < moved.Length; i++)
            Assert.True(Vector3.Distance(raised[i] + new Vector3(2, 0, 0), moved[i]) < 1e-4f, $"part {i} moved with its object");
    }

    [Fact]
    public void Paint_colours_body_segments_and_the_rest_shows_skin_in_toon_shading()
    {
        var figure = Run("test", "shirt").Component<Figure>("F");
        var parts = figure.Parts;
        Assert.Equal(Red, parts[Part(figure, Bone.Chest, ShapeKind.Sphere)].Colour);
        Assert.Equal(Skin, parts[Part(figure, Bone.LeftHand, ShapeKind.Sphere)].Colour);
        foreach (var p in parts)
            Assert.Equal(Shading.Toon, p.Shading);
    }

    [Fact]
    public void An_unknown_look_warns_once_and_the_figure_shows_plain_until_the_look_is_set()
    {
        var world = Run("nobody", "nothing");
        world.Frames(3);
        var figure = world.Component<Figure>("F");
        Assert.True(world.LogSink.Contains("no look \"nobody\""));
        Assert.True(world.LogSink.Contains("no outfit \"nothing\""));
        Assert.Equal(1, world.LogSink.Lines.Count(l => l.Message.Contains("no look", StringComparison.Ordinal)));
        Assert.Equal(Look.Plain.Skin, figure.Parts[Part(figure, Bone.Chest, ShapeKind.Sphere)].Colour);

        figure.Look = "other";
        figure.Outfit = "";
        world.Frame();
        Assert.Equal(Colour.TryParse("#402010", out var brown) ? brown : default, figure.Parts[Part(figure, Bone.Chest, ShapeKind.Sphere)].Colour);
    }

    private HeadlessWorld Run(string look, string outfit)
    {
        var world = stage.Run($$"""{ "type": "ClipPlayer", "DefaultClip": "rest" }, { "type": "Figure", "Look": "{{look}}", "Outfit": "{{outfit}}" }""");
        world.Frame();
        return world;
    }

    private static int Part(Figure figure, Bone bone, ShapeKind shape)
    {
        for (int i = 0; i < figure.Parts.Length; i++)
            if (figure.Model!.BoneOf(i) == bone && figure.Parts[i].Shape == shape)
                return i;
        throw new InvalidOperationException($"no {shape} on {bone}");
    }

    private static Vector3[] Positions(Figure figure)
    {
        var parts = figure.Parts;
        var positions = new Vector3[parts.Length];
        for (int i = 0; i < parts.Length; i++)
            positions[i] = parts[i].World.Translation;
        return positions;
    }
}
