/*
 * Checks which display variables count as a display, where an empty value is the same as none.
 */
using Showcase.Desktop.Window;

namespace Showcase.Desktop.Tests.Window;

public class DisplayCheckTests
{
    [SkippableTheory]
    [InlineData(":0", null, true)]
    [InlineData(null, "wayland-0", true)]
    [InlineData("", "", false)]
    [InlineData(null, null, false)]
    public void A_window_needs_an_X_or_Wayland_display(string? display, string? wayland, bool expected)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "display variables matter on Linux only");
        // The variables come from a dictionary through the lookup argument, so the real
        // environment is neither read nor changed.
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        Assert.Equal(expected, DisplayCheck.HasDisplay(name => env.GetValueOrDefault(name)));
    }
}
