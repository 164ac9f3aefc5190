/*
 * Takes one photo through a scripted run of the game in a window, then judges it from three sides:
 * the exit code, the printed path and the picture file itself.
 */
namespace Showcase.Desktop.Tests.EndToEnd;

/// <summary>The photo mode of a themed scene in the real binary's window.</summary>
public sealed class PhotoModeTests
{
    [SkippableFact]
    public void In_capture_mode_the_shutter_button_saves_a_photo_in_the_data_directory_and_says_where()
    {
        WindowRun.SkipWithoutDisplay();
        string dir = Showcase.TempDir();
        string script = Showcase.Script(dir, """
            set-setting LastPlayer string P3P
            load 3_Gym_Blue
            frames 5
            press ToCaptureButton
            frames 3
            expect active FPSCam
            expect active PhotoControls/Controls
            press ShutterButton
            frames 3
            expect active PhotoControls/Message
            """);
        var run = Showcase.Run("--script", script, "--data-dir", dir);
        Assert.True(run.ExitCode == 0, run.All);

        // Assert.Single fails on no photo as well as on two, and hands back the full path that the
        // printed message must carry.
        string photo = Assert.Single(Directory.GetFiles(Path.Combine(dir, "photos"), "photo-*.png"));
        Assert.Contains("photo saved to " + photo, run.All, StringComparison.Ordinal);
        var shot = Screen.Load(photo);
        Assert.Equal((1280, 720), (shot.Width, shot.Height));
        // A blank picture of one flat colour would count 1 here.
        Assert.True(shot.DistinctColours() > 200, $"the photo should show the scene ({photo})");
    }
}
