using Raylib_cs;
using Showcase.Game;
using Showcase.Platform.Hosting;
using Showcase.Platform.Ui;

namespace Showcase.Desktop.Tests.Ui;

public sealed class SelectScreenShapeTests
{
    private static readonly Color Backdrop = new(0x2b, 0x34, 0x45, 255);

    // At 800 × 600 the figures used to spill off the right edge and slide out from under their
    // name buttons; now the view keeps its width, so every button sits inside the window and a
    // figure stands in the open space just above each name of the front row. A tall window puts
    // all twelve on shelves of four, each name under its figure.
    [SkippableTheory]
    [InlineData(800, 600, "ABCDEF")]
    [InlineData(400, 700, "ABCDEFGHIJKL")]
    [InlineData(1280, 720, "ABCDEF")]
    public void Every_name_button_is_in_the_window_with_its_figure_above_it(int width, int height, string underFigures)
    {
        WindowRun.SkipWithoutDisplay();
        var world = new HeadlessWorld(GameComponents.CreateRegistry());
        world.Engine.Scenes.RequestLoad("HorizontalTabs");
        world.Frame();
        var screen = WindowRun.CaptureWired(world, $"select-{width}x{height}", frames: 4, width: width, height: height);
        var ui = world.Engine.System<UiSystem>()!;
        foreach (var letter in underFigures)
        {
            var rect = world.Find($"SelectCharacter{letter}").FindComponent<UiButton>()!.Rect;
            Assert.InRange(rect.X, 0, width - rect.Width);
            Assert.InRange(rect.Y, 0, height - rect.Height);
            // A strip over the button, a little above it (screen rows run down).
            int top = height - (int)(rect.Y + rect.Height) - (int)(rect.Height * 3.5f);
            int x0 = (int)(rect.X + (rect.Width * 0.35f)), x1 = (int)(rect.X + (rect.Width * 0.65f));
            int strip = (x1 - x0) * (int)(rect.Height * 2.5f);
            int backdrop = screen.Count(x0, top, x1, top + (int)(rect.Height * 2.5f), Backdrop, 10);
            Assert.True(backdrop < strip / 2, $"a figure should stand over SelectCharacter{letter} ({screen.Path})");
        }

        // No two names overlap, and each tag is large enough for its name in the smallest type, so
        // each stays readable and pressable on its own.
        var tags = new List<(char Letter, ScreenRect Rect)>();
        foreach (var letter in "ABCDEFGHIJKL")
            tags.Add((letter, world.Find($"SelectCharacter{letter}").FindComponent<UiButton>()!.Rect));
        foreach (var (a, ra) in tags)
            Assert.True(ra.Width >= 60 && ra.Height >= 20, $"SelectCharacter{a} is {ra.Width} x {ra.Height} pixels, too small for its name");
        foreach (var (a, ra) in tags)
            foreach (var (b, rb) in tags)
                Assert.False(a < b && ra.X < rb.Right && rb.X < ra.Right && ra.Y < rb.Top && rb.Y < ra.Top, $"SelectCharacter{a} overlaps SelectCharacter{b}");

        Assert.Equal(width, ui.ScreenWidth);
    }
}
