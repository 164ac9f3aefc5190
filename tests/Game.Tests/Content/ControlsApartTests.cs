/*
 * Loads a scene into a headless world, lays its screen out at three window sizes and compares the
 * rectangles of named controls pair by pair. Each case gives a scene and a space-separated list of
 * paths. Overlaps are gathered across the sizes, so one failure reports them together with the
 * window shape they occur at.
 */
using Showcase.Platform.Ui;

namespace Showcase.Game.Tests.Content;

public sealed class ControlsApartTests
{
    // Controls that share a corner or a column of a screen, each of which must stay pressable on its own.
    [Theory]
    [InlineData("Shop", "Catalogue0/rightButton Catalogue0/descriptionButton Catalogue0/playButton Catalogue0/itemLock Catalogue0/lockedLabel watchAdButton")]
    [InlineData("Shop", "Catalogue1/rightButton Catalogue1/descriptionButton Catalogue1/playButton Catalogue1/itemLock Catalogue1/lockedLabel watchAdButton")]
    [InlineData("8_Maid", "ChangeCharactorA ChangeCharactorB Joystick Hud/ClothesButton Hud/ToCaptureButton watchAdButton")]
    [InlineData("8_Maid", "SwapStrip Joystick Hud/ClothesButton Hud/ToCaptureButton watchAdButton Hud/Sit1ExitButton")]
    [InlineData("9_Kimano_Blue", "Controls/ShutterButton Hud/PoseButton Hud/ToPlayerButton Controls/Hint")]
    public void No_two_of_them_overlap_at_any_window_shape(string scene, string paths)
    {
        var world = GameWorld.Create();
        world.Engine.Scenes.RequestLoad(scene);
        world.Frames(3);
        var ui = world.Engine.System<UiSystem>()!;
        var names = paths.Split(' ');
        var faults = new List<string>();
        foreach (var (width, height) in new[] { (1280, 720), (800, 600), (400, 700) })
        {
            // The size has to be set before Layout, because the rectangles read below depend on
            // both. One loaded world serves the three sizes.
            ui.SetScreenSize(width, height);
            ui.Layout();
            for (int i = 0; i < names.Length; i++)
            {
                // The play, buy and locked panels take turns in one place: only one shows at a time.
                for (int j = i + 1; j < names.Length; j++)
                {
                    // The exemption needs both names to be purchase rows: playButton against
                    // itemLock is skipped, playButton against watchAdButton is still compared.
                    if (IsPurchaseRow(names[i]) && IsPurchaseRow(names[j]))
                        continue;
                    var a = ui.RectOf(world.Find(names[i]));
                    var b = ui.RectOf(world.Find(names[j]));
                    // Strict comparisons let controls share an edge: with a.Right at 100 and b.X
                    // at 100, b.X < a.Right is false.
                    if (a.X < b.Right && b.X < a.Right && a.Y < b.Top && b.Y < a.Top)
                        faults.Add($"{width}x{height}: {names[i]} overlaps {names[j]}");
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static bool IsPurchaseRow(string path) =>
        path.EndsWith("/playButton", StringComparison.Ordinal) || path.EndsWith("/itemLock", StringComparison.Ordinal) || path.EndsWith("/lockedLabel", StringComparison.Ordinal);
}
