/*
 * Runs the shop once in a window, with a script that takes five screenshots in the 3D catalogue
 * and the same five in the 2D one. The pictures are judged afterwards by counting pixels of a
 * known colour in small rectangles, one helper for each thing looked for. The helpers' regions,
 * the thresholds in the asserts and the 1280 × 720 layout belong together, so moving or
 * recolouring a widget means revising all three.
 */
using Raylib_cs;

namespace Showcase.Desktop.Tests.EndToEnd;

/// <summary>The shop in the window, both catalogues, locked and unlocked, with the dialog and the warning, judged by screenshots.</summary>
public sealed class ShopWindowTests
{
    // Reference canvas 1280 × 720; screenshots have y down. The play button (280 × 76) sits 250 below the centre,
    // the lock group (460 × 96) over it; the warning (620 × 64) 190 above the centre; the dialog box (680 × 280) in the middle.
    private static readonly Color PlayGreen = new(0xa5, 0xd6, 0xa7, 255);
    private static readonly Color LockSlate = new(0x26, 0x32, 0x38, 255);
    private static readonly Color WarningRed = new(0xc6, 0x28, 0x28, 255);
    private static readonly Color CardPale = new(0xe8, 0xea, 0xf6, 255);

    /// <summary>
    /// Counts in the same 130 × 12 rectangle as the lock's helper, 1560 pixels in all, but in the
    /// other colour. Play and lock therefore cannot both pass the 1000 mark in one screenshot.
    /// </summary>
    private static int PlayStrip(Screen s) => s.Count(995, 530, 1125, 542, PlayGreen, 12);

    private static int LockStrip(Screen s) => s.Count(995, 530, 1125, 542, LockSlate, 12);

    /// <summary>
    /// The patch holds 80 × 15 = 1200 pixels near the left end of the warning, so the 1000 asked
    /// for below is five sixths of it.
    /// </summary>
    private static int WarningPatch(Screen s) => s.Count(340, 145, 420, 160, WarningRed, 16);

    /// <summary>
    /// The dialog's box is looked for in the lock's slate colour, so the patch lies near the box's
    /// upper left corner, away from the lock strip. It holds 50 × 30 = 1500 pixels.
    /// </summary>
    private static int DialogPatch(Screen s) => s.Count(310, 230, 360, 260, LockSlate, 12);

    [SkippableFact]
    public void Both_catalogues_show_locked_and_unlocked_entries_the_dialog_and_the_warning()
    {
        WindowRun.SkipWithoutDisplay();
        string dir = Showcase.TempDir();
        // The script and the asserts both build their paths here, and the loop below finds a
        // picture by its stage plus "3d" or "2d", so the names in the script must keep that
        // pattern.
        string Shot(string name) => Path.Combine(dir, name + ".png");
        // The 45 coins have to last for both catalogues: each purchase must succeed, and what is
        // left must be too little for the next entry, or the warning would not come up.
        string script = Showcase.Script(dir, $"""
            set-setting Coins float 45
            frames 5
            screenshot {Shot("free3d")}
            press Catalogue0/rightButton
            press Catalogue0/rightButton
            frames 2
            screenshot {Shot("locked3d")}
            press Catalogue0/itemLock/buyButton
            frames 2
            screenshot {Shot("dialog3d")}
            press Catalogue0/buyWarning/Box/yesButton
            frames 2
            screenshot {Shot("bought3d")}
            press Catalogue0/rightButton
            press Catalogue0/itemLock/buyButton
            frames 2
            screenshot {Shot("warning3d")}
            press PetsTab
            frames 3
            screenshot {Shot("free2d")}
            press Catalogue1/rightButton
            frames 2
            screenshot {Shot("locked2d")}
            press Catalogue1/itemLock/buyButton
            frames 2
            screenshot {Shot("dialog2d")}
            press Catalogue1/buyWarning/Box/yesButton
            frames 2
            screenshot {Shot("bought2d")}
            press Catalogue1/rightButton
            press Catalogue1/itemLock/buyButton
            frames 2
            screenshot {Shot("warning2d")}
            """);
        var run = Showcase.Run(["--scene", "Shop", "--script", script, "--data-dir", dir]);
        Assert.True(run.ExitCode == 0, run.All);

        foreach (var mode in new[] { "3d", "2d" })
        {
            var free = Screen.Load(Shot("free" + mode));
            var locked = Screen.Load(Shot("locked" + mode));
            var dialog = Screen.Load(Shot("dialog" + mode));
            var bought = Screen.Load(Shot("bought" + mode));
            var warning = Screen.Load(Shot("warning" + mode));
            Assert.True(free.DistinctColours() > 300, $"the shop should be drawn ({free.Path})");
            Assert.True(PlayStrip(free) > 1000 && LockStrip(free) < 100, $"an unlocked entry offers play ({free.Path})");
            Assert.True(LockStrip(locked) > 1000 && PlayStrip(locked) < 100, $"a locked entry covers play with its lock ({locked.Path})");
            Assert.True(DialogPatch(dialog) > 1200, $"the question's box ({dialog.Path})");
            Assert.True(PlayStrip(bought) > 1000 && DialogPatch(bought) < 100, $"once bought the lock and the dialog are gone ({bought.Path})");
            // The picture taken after the purchase serves as the control: without it, a patch that
            // was red all along would pass for a warning.
            Assert.True(WarningPatch(warning) > 1000 && WarningPatch(bought) < 100, $"the not-enough-coins warning ({warning.Path})");
        }

        // Of the 20 × 20 = 400 pixels, over 300 must be card in 2D and under 20 in 3D, which tells
        // the two catalogues apart.
        Assert.True(Screen.Load(Shot("free2d")).Count(480, 170, 500, 190, CardPale, 10) > 300, "the picture's card in 2D");
        Assert.True(Screen.Load(Shot("free3d")).Count(480, 170, 500, 190, CardPale, 10) < 20, "and no card in 3D");
    }
}
