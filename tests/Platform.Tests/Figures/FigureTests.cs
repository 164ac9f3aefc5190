/*
 * Runs the Figure component inside a headless world and checks what it publishes for rendering.
 * The stage writes small looks, outfits, clips and a state graph, and the scene puts one figure on
 * an object named F. Tests change the component, the clip player or the object, then step a frame,
 * because the changes show in the published instances after that. The cases cover pose and
 * placement, activation, faulty or unknown content, a look's own outfits, and which source decides
 * the face.
 */
using System.Numerics;
using Showcase.Platform.Animation;
using Showcase.Platform.Figures;
using Showcase.Platform.Hosting;
using Showcase.Platform.Rendering;
using Showcase.Platform.Tests.Animation;

namespace Showcase.Platform.Tests.Figures;

public sealed class FigureTests : IDisposable
{
    /// <summary>
    /// The files depend on one another. Look "broad" swaps "shirt" for "trunks" and "robe" for
    /// "broken", whose paint names a bone "Tail" and so is faulty. Look "typo" points to an outfit
    /// "trunk" that is not written here. Renaming an outfit therefore changes which looks load.
    /// </summary>
    private readonly AnimationStage stage = new AnimationStage()
        .Write("looks/test.json", """{ "skin": [1, 0.8, 0.6], "eyes": "#203040", "hair": { "style": "Short", "colour": "#302010" } }""")
        .Write("looks/other.json", """{ "skin": "#402010", "eyes": "#203040", "hair": { "style": "Bun", "colour": "#302010" } }""")
        .Write("outfits/shirt.json", """
        { "paint": { "Chest": "#FF0000" },
          "garments": [ { "shape": "Box", "bone": "Hand", "size": [0.05, 0.05, 0.008], "colour": "#00FF00" } ] }
        """)
        .Write("looks/broad.json", """
        { "skin": "#402010", "eyes": "#203040", "hair": { "style": "Spiky", "colour": "#302010" }, "figure": { "bust": 0, "shoulders": 1.3 },
          "outfits": { "shirt": "trunks", "robe": "broken" } }
        """)
        .Write("looks/typo.json", """{ "skin": "#402010", "eyes": "#203040", "hair": { "style": "Short", "colour": "#302010" }, "outfits": { "shirt": "trunk" } }""")
        .Write("outfits/trunks.json", """{ "paint": { "Hips": "#203080", "Thigh": { "colour": "#203080", "to": 0.5 } } }""")
        .Write("outfits/robe.json", """{ "paint": { "Chest": "#306030", "Spine": "#306030" } }""")
        .Write("outfits/broken.json", """{ "paint": { "Tail": "#306030" } }""")
        .Write("clips/nap.json", """{ "clips": [ { "name": "nap", "face": "EyesClosed", "keys": [ { "time": 0 } ] } ] }""")
        .Write("animators/faces.json", """
        { "parameters": [ { "name": "Face", "kind": "Whole", "default": 0 } ], "start": "rest", "states": [ { "name": "rest", "clip": "rest" } ] }
        """);

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each gets its own stage and
    /// releases it here.
    /// </summary>
    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_live_figure_publishes_its_mesh_with_a_palette_that_follows_its_pose_and_its_object()
    {
        var world = Run("test", "shirt");
        var figure = world.Component<Figure>("F");
        var instance = Single(world);
        Assert.Same(figure.Model!.Mesh, instance.Mesh);
        Assert.Equal(Colour.TryParse("#203040", out var eyes) ? eyes : default, instance.Look.Eyes);
        var handAtRest = figure.BoneWorld(Bone.LeftHand).Translation;

        world.Component<ClipPlayer>("F").Play("raise"); // the left arm out to the side
        // The object moves in the same frame as the clip starts, so one step must carry both into
        // the bone matrices and the palette.
        world.Find("F").LocalPosition = new Vector3(2, 0, 0);
        world.Frame();
        // The instance is fetched again after the frame, so the palette checked below belongs to
        // the new pose.
        instance = Single(world);
        var hand = figure.BoneWorld(Bone.LeftHand).Translation;
        // The object stands at X = 2 and the left arm points to negative X, so a hand below 1.6 is
        // at least 0.4 m out to the side.
        Assert.True(hand.Y - handAtRest.Y > 0.4f && hand.X < 2f - 0.4f, $"the hand went from {handAtRest} to {hand}");

        // The palette carries a point of the hand at rest to the posed hand, and the thin glove sits on it.
        var restHand = figure.Model.RestInverse[(int)Bone.LeftHand];
        Matrix4x4.Invert(restHand, out var handRest);
        // Links the two outputs: the palette, applied to the wrist's rest position, must land
        // within 0.1 mm of the hand position that the figure reports.
        Assert.True(Vector3.Distance(Vector3.Transform(handRest.Translation, instance.Palette[(int)Bone.LeftHand]), hand) < 1e-4f);
        Assert.Equal(2, figure.Parts.Length); // a glove on each hand, too thin to sculpt
        // The order of the two gloves is left open, so either may be the left one.
        Assert.True(Vector3.Distance(figure.Parts[0].World.Translation, hand) < 1e-4f || Vector3.Distance(figure.Parts[1].World.Translation, hand) < 1e-4f);
        // 8 mm thin: an ink line round it would be all that showed, so it is drawn lit, without one.
        Assert.Equal(Shading.Lit, figure.Parts[0].Shading);
    }

    [Fact]
    public void An_inactive_figure_is_neither_posed_nor_published_until_it_is_active_again()
    {
        var world = Run("test", "");
        var library = world.Engine.System<FigureLibrary>()!;
        // Run has already stepped a frame with the figure active, so an entry left over from it
        // would show in the lists below.
        world.Find("F").Deactivate();
        world.Frame();
        Assert.Empty(Instances(world));
        Assert.Empty(library.Posed);

        world.Find("F").Activate();
        world.Frame();
        Assert.Single(Instances(world));
        Assert.Single(library.Posed);
    }

    [Fact]
    public void An_unknown_look_warns_once_and_the_figure_shows_plain_until_the_look_is_set()
    {
        var world = Run("nobody", "nothing");
        // With the frame inside Run this makes four, enough for a warning repeated each frame to
        // be counted more than once.
        world.Frames(3);
        var figure = world.Component<Figure>("F");
        Assert.True(world.LogSink.Contains("no look \"nobody\""));
        Assert.True(world.LogSink.Contains("no outfit \"nothing\""));
        Assert.Equal(1, world.LogSink.Lines.Count(l => l.Message.Contains("no look", StringComparison.Ordinal)));
        Assert.Same(Look.Plain, figure.Model!.Look);
        Assert.Single(Instances(world));

        figure.Look = "other";
        figure.Outfit = "";
        world.Frame();
        Assert.Equal("other", figure.Model.Look.Name);
        Assert.Equal(HairStyle.Bun, figure.Model.Look.Hair);
    }

    [Fact]
    public void A_look_wears_its_own_outfit_in_place_of_the_one_it_is_given_and_others_keep_the_given_one()
    {
        var world = Run("broad", "shirt");
        var figure = world.Component<Figure>("F");
        Assert.Equal("trunks", figure.Model!.Outfit.Name);
        Assert.Same(figure.Model.Mesh, Single(world).Mesh);
        Assert.Equal("shirt", figure.Outfit); // the figure still says what the scene gave it

        // Another look in the same outfit wears it as given; a swap of outfit or look follows at once.
        figure.Look = "test";
        // The swap is keyed by the look and the given outfit together; "test" has no entry for
        // "shirt" and so wears it unchanged.
        world.Frame();
        Assert.Equal("shirt", figure.Model.Outfit.Name);
        figure.Look = "broad";
        figure.Outfit = "";
        world.Frame();
        Assert.Same(Outfit.None, figure.Model.Outfit);

        // An own outfit whose file is faulty is logged, and the given outfit is worn instead of none.
        figure.Outfit = "robe";
        world.Frame();
        Assert.Equal("robe", figure.Model.Outfit.Name);
        Assert.True(world.LogSink.Contains("outfits/broken.json"));

        // The library's model is the same one for every caller asking for the pair.
        var library = world.Engine.System<FigureLibrary>()!;
        // The model is looked up after the look's own choice is applied. For "broad", "shirt"
        // becomes "trunks" and "trunks" has no entry of its own, so both calls arrive at one pair
        // and one model.
        Assert.Same(library.Model(library.Look("broad")!, library.Outfit("shirt")!), library.Model(library.Look("broad")!, library.Outfit("trunks")!));
    }

    [Fact]
    public void A_look_naming_an_outfit_that_is_not_there_is_a_fault_of_its_file_and_shows_plain()
    {
        var world = Run("typo", "shirt");
        Assert.Same(Look.Plain, world.Component<Figure>("F").Model!.Look);
        // The message must open on the look's file and line, not the outfit's, since the wrong
        // name is written in the look.
        Assert.True(world.LogSink.Lines.Any(l => l.Message.Contains("looks/typo.json:1:", StringComparison.Ordinal) &&
            l.Message.Contains("\"outfits\": \"shirt\": \"trunk\" is no outfit in outfits/", StringComparison.Ordinal)),
            string.Join("\n", world.LogSink.Lines.Select(l => l.Message)));
    }

    [Fact]
    public void The_face_follows_the_graphs_face_parameter_over_the_figures_own_and_the_eyes_blink()
    {
        var world = stage.Run("""
            { "type": "ClipPlayer", "DefaultClip": "rest" }, { "type": "PoseStateMachine", "Graph": "faces" },
            { "type": "Figure", "Look": "test", "Expression": "Smile" }
            """);
        world.Frame();
        var figure = world.Component<Figure>("F");
        // The graph's Face parameter defaults to 0, which leaves the figure's own expression
        // showing.
        Assert.Equal(FaceExpression.Smile, figure.ShownExpression);

        world.Component<PoseStateMachine>("F").SetWhole("Face", (int)FaceExpression.EyesClosed);
        world.Frame();
        Assert.Equal(FaceExpression.EyesClosed, Single(world).Look.Expression);

        figure.SetExpression(3);
        // Face goes back to 0 so that the graph stops overriding; otherwise the expression set
        // just above would stay hidden.
        world.Component<PoseStateMachine>("F").SetWhole("Face", 0);
        world.Frame();
        Assert.Equal(FaceExpression.Wink, figure.ShownExpression);
        // Whole numbers outside the known expressions are refused with an exception; 3 is accepted
        // above as Wink.
        Assert.Throws<ArgumentOutOfRangeException>(() => figure.SetExpression(5));

        // Keeps the largest closure over 480 frames, eight seconds at 60 a second. The bar is 0.8
        // and not 1 because a frame need not fall on the moment of full closure.
        float most = 0f;
        for (int i = 0; i < 60 * 8; i++)
        {
            world.Frame();
            most = MathF.Max(most, figure.Blink);
        }

        Assert.True(most > 0.8f, $"the eyes closed at most {most} in eight seconds");
    }

    [Fact]
    public void A_clips_face_stands_over_the_figures_own_while_it_plays()
    {
        var world = stage.Run("""
            { "type": "ClipPlayer", "DefaultClip": "nap" }, { "type": "Figure", "Look": "test", "Expression": "Smile" }
            """);
        world.Frame();
        var figure = world.Component<Figure>("F");
        Assert.Equal(FaceExpression.EyesClosed, figure.ShownExpression);

        // Clip "rest" sets no face, so the figure's own smile returns once "nap" stops playing.
        world.Component<ClipPlayer>("F").Play("rest");
        world.Frame();
        Assert.Equal(FaceExpression.Smile, figure.ShownExpression);
    }

    /// <summary>
    /// Starts a scene with the clip player and figure on one object and steps one frame, so that
    /// callers find the model built and the first instance published.
    /// </summary>
    private HeadlessWorld Run(string look, string outfit)
    {
        var world = stage.Run($$"""{ "type": "ClipPlayer", "DefaultClip": "rest" }, { "type": "Figure", "Look": "{{look}}", "Outfit": "{{outfit}}" }""");
        world.Frame();
        return world;
    }

    private static IReadOnlyList<RenderInstance> Instances(HeadlessWorld world) => world.Engine.System<RenderInstances>()!.Current;

    /// <summary>
    /// Asserts that exactly one instance is published and returns it, so a figure drawn twice fails
    /// here as well as one not drawn.
    /// </summary>
    private static RenderInstance Single(HeadlessWorld world) => Assert.Single(Instances(world));
}
