using System.Numerics;
using Showcase.Platform.Content;
using Showcase.Platform.Figures;
using Showcase.Platform.Hosting;
using Showcase.Platform.Rendering;
using Showcase.Platform.Scenes;
using Showcase.Platform.Ui;

namespace Showcase.Game.Tests.Content;

/// <summary>
/// The selection screen's figures and name tags, measured through its camera in window pixels (y up)
/// at the window shapes a player meets: wide, 4:3 (the view keeps its width) and a tall phone-like
/// window (the twelve on shelves, see the scene's WindowShapeLayout).
/// </summary>
public sealed class SelectScreenLayoutTests
{
    // Hair, a hat or a halo stands above the body's height; the face is the head's lower part.
    private const float AboveHead = 0.12f;
    private const float FaceTop = 0.2f, FaceHalfWidth = 0.1f;

    public static TheoryData<int, int> Shapes() => new() { { 1280, 720 }, { 800, 600 }, { 400, 700 } };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Each_tag_sits_just_under_its_own_figure_and_covers_no_face(int width, int height)
    {
        var world = GameWorld.Create();
        var ui = world.Engine.System<UiSystem>()!;
        ui.SetScreenSize(width, height);
        world.Engine.Scenes.RequestLoad("HorizontalTabs");
        world.Frames(3);
        ui.Layout();
        var looks = new FigureLibrary(ContentFolder.BesideBinary);
        var camera = world.Find("Camera");
        var view = camera.FindComponent<CameraView>()!;
        float focal = height * 0.5f / MathF.Tan(VerticalFieldOfView(view, width / (float)height) * MathF.PI / 360f);
        Vector2 Screen(Vector3 p)
        {
            var local = Vector3.Transform(p - camera.WorldPosition, Quaternion.Inverse(camera.WorldRotation));
            return new Vector2(width * 0.5f, height * 0.5f) + (new Vector2(local.X, local.Y) * (focal / local.Z));
        }

        // A few reference pixels, in this window's pixels.
        float px = ui.ReferenceScale;
        var faults = new List<string>();
        var figures = world.Find("Lineup").Children;
        var tags = world.Find("Choices").Children;
        var faces = new List<(string Who, float Left, float Right, float Bottom, float Top)>();
        for (int n = 0; n < 12; n++)
        {
            var figure = figures[n];
            float tall = looks.Look(figure.FindComponent<Figure>()!.Look)!.Body.Height;
            var feet = Screen(figure.WorldPosition);
            var head = Screen(figure.WorldPosition + new Vector3(0, tall + AboveHead, 0));
            var chin = Screen(figure.WorldPosition + new Vector3(-FaceHalfWidth, tall - FaceTop, 0));
            var brow = Screen(figure.WorldPosition + new Vector3(FaceHalfWidth, tall, 0));
            faces.Add((figure.Name, chin.X, brow.X, chin.Y, brow.Y));
            var tag = ui.RectOf(tags[n]);
            string who = $"{tags[n].Name} ({figure.Name})";
            if (MathF.Abs(tag.Centre.X - feet.X) > 8 * px)
                faults.Add($"{who} is {tag.Centre.X - feet.X:0} px beside its figure's feet");
            if (feet.Y - tag.Top is var gap && (gap < 0 || gap > 24 * px))
                faults.Add($"{who}'s top is {gap:0} px under its figure's feet");
            if (tag.X < 0 || tag.Right > width || tag.Y < 0 || tag.Top > height)
                faults.Add($"{who} at {tag} leaves the window");
            if (feet.Y < 0 || head.Y > height || feet.X < 0 || feet.X > width)
                faults.Add($"{figure.Name} leaves the window");
            // On the wide screen a 1.6 m figure of the front row stands about 280 px of the 720, of
            // the back row about 240. (4:3 keeps that picture's width; a tall window shows twelve
            // across four.)
            float share = (head.Y - feet.Y) / (tall + AboveHead) * 1.6f / height;
            if (width == 1280 && share < (n < 6 ? 260f : 225f) / 720f)
                faults.Add($"{figure.Name} stands {share:P0} of the window's height");
        }

        foreach (var tag in tags)
        {
            var r = ui.RectOf(tag);
            foreach (var face in faces)
            {
                if (r.X < face.Right && face.Left < r.Right && r.Y < face.Top && face.Bottom < r.Top)
                    faults.Add($"{tag.Name} covers {face.Who}'s face");
            }
        }

        Assert.True(faults.Count == 0, $"{width}x{height}:\n" + string.Join("\n", faults));
    }

    // As the window draws it: narrower than the camera's kept aspect, the view keeps its width.
    private static float VerticalFieldOfView(CameraView view, float aspect)
    {
        if (view.KeepWidthAspect <= 0f || aspect >= view.KeepWidthAspect)
            return view.FieldOfView;
        float half = view.FieldOfView * MathF.PI / 360f;
        return MathF.Atan(MathF.Tan(half) * view.KeepWidthAspect / aspect) * 360f / MathF.PI;
    }
}
