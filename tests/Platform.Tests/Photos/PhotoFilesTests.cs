/*
 * Checks how photo files are named and how photo requests queue up for the window. A request gets
 * a number from Request, is handed out by TryTake and, when it fails, leaves its outcome in
 * Latest.
 */
using Showcase.Platform.Photos;

namespace Showcase.Platform.Tests.Photos;

public sealed class PhotoFilesTests
{
    [Fact]
    public void A_photo_is_named_by_its_utc_time_and_never_takes_the_name_of_one_already_there()
    {
        string folder = Directory.CreateTempSubdirectory("photos-").FullName;
        try
        {
            var when = new DateTime(2026, 12, 23, 20, 5, 9, 42, DateTimeKind.Utc);
            string first = PhotoFiles.NewPath(folder, when);
            Assert.Equal(Path.Combine(folder, "photo-20261223-200509-042.png"), first);
            // The same instant is used throughout, so only the files already in the folder can
            // change the name: one gives the suffix -2, two give -3.
            File.WriteAllText(first, "");
            string second = PhotoFiles.NewPath(folder, when);
            Assert.Equal(Path.Combine(folder, "photo-20261223-200509-042-2.png"), second);
            File.WriteAllText(second, "");
            Assert.EndsWith("-042-3.png", PhotoFiles.NewPath(folder, when), StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Requests_wait_in_order_for_the_window_and_a_scene_change_drops_them()
    {
        var requests = new PhotoRequests { Served = true };
        int a = requests.Request(), b = requests.Request();
        Assert.True(requests.TryTake(out int taken));
        // The older request comes out first, which leaves b waiting.
        Assert.Equal(a, taken);
        requests.Failed(taken, "disk full");
        Assert.Equal(new PhotoOutcome(a, null, "disk full"), requests.Latest);
        // Since b was never taken, TryTake would still return it if the scene's end did not clear
        // the queue.
        requests.SceneEnded(new Showcase.Platform.Scenes.Scene("x"));
        Assert.False(requests.TryTake(out _));
        Assert.NotEqual(a, b);
    }
}
