using System.Numerics;
using Showcase.Platform.Content;
using Showcase.Platform.Figures;
using Showcase.Platform.Logging;
using Showcase.Platform.Rendering;
using Showcase.Platform.Scenes;
using Showcase.Platform.Ui;

namespace Showcase.Game.Tests.Content;

/// <summary>
/// The selection screen's figures and name buttons, measured through its camera on the 1280 × 720
/// reference screen (y up from the middle): narrower windows keep this picture's width (the window
/// tests look at those).
/// </summary>
public sealed class SelectScreenLayoutTests
{
    // Hair, a hat or a halo stands above the body's height.
    private const float AboveHead = 0.12f;

    [Fact]
    public void Each_figure_is_large_on_screen_with_its_name_under_or_over_it_clear_of_every_head()
    {
        var scene = new SceneLoader(ContentFolder.BesideBinary, GameComponents.CreateRegistry(), new Log()).LoadScene("HorizontalTabs");
        var looks = new FigureLibrary(ContentFolder.BesideBinary);
        var camera = Find(scene, "Camera");
        float focal = 360f / MathF.Tan(camera.FindComponent<CameraView>()!.FieldOfView * MathF.PI / 360f);
        Vector2 Screen(Vector3 p)
        {
            var local = Vector3.Transform(p - camera.WorldPosition, Quaternion.Inverse(camera.WorldRotation));
            return new Vector2(local.X, local.Y) * (focal / local.Z);
        }

        var buttons = Find(scene, "Choices").Children;
        var heads = new List<(float X, float Top)>();
        for (int n = 0; n < 12; n++)
        {
            var figure = Find(scene, "Lineup").Children[n];
            float height = looks.Look(figure.FindComponent<Figure>()!.Look)!.Body.Height;
            var feet = Screen(figure.WorldPosition);
            var head = Screen(figure.WorldPosition + new Vector3(0, height + AboveHead, 0));
            heads.Add((head.X, head.Y));
            var rect = buttons[n].FindComponent<UiRect>()!;
            string who = buttons[n].Name;

            Assert.True(MathF.Abs(rect.Position.X - feet.X) < 12, $"{who} is not under or over its figure");
            Assert.True(feet.Y > -360 && head.Y < 360 && MathF.Abs(feet.X) < 600, $"{who}'s figure leaves the screen");
            // A 1.6 m figure in the front row stands about 280 px of the 720, in the back row about 240.
            Assert.True((head.Y - feet.Y) / (height + AboveHead) * 1.6f > (n < 6 ? 260 : 225), $"{who}'s figure is small");
            if (n < 6)
                Assert.InRange(feet.Y - (rect.Position.Y + (rect.Size.Y / 2)), 0f, 20f);
            else
                Assert.InRange((rect.Position.Y - (rect.Size.Y / 2)) - head.Y, 0f, 110f);
        }

        // No name button covers a head: the front row's heads stand between the back row's names and figures.
        foreach (var button in buttons)
        {
            var rect = button.FindComponent<UiRect>()!;
            foreach (var (x, top) in heads)
            {
                bool across = MathF.Abs(x - rect.Position.X) < rect.Size.X / 2;
                Assert.False(across && top > rect.Position.Y - (rect.Size.Y / 2) && top - 40 < rect.Position.Y + (rect.Size.Y / 2), $"{button.Name} covers a head");
            }
        }
    }

    private static SceneObject Find(Scene scene, string path) =>
        PathLookup.Find(scene.Roots, path, out var error) ?? throw new InvalidOperationException(error);
}
