/*
 * Runs the kill suite briefly, then tests its verifier against stores written by hand. A frame n
 * counts as whole when the selection, the coins and the unlocks 1 to n all agree, and the store
 * may not lag behind the last frame reported as committed.
 */
using Showcase.Desktop.Soak;
using Showcase.Platform.Logging;
using Showcase.Platform.Settings;

namespace Showcase.Desktop.Tests.Suites;

public sealed class CrashSuiteTests
{
    /// <summary>The short form of the crash suite: the real game killed 20 times while it writes.</summary>
    [Fact]
    public void Twenty_kills_lose_no_committed_value_and_break_no_store()
    {
        var report = CrashSuite.Kill(seed: 3, kills: 20);
        Assert.Empty(report.Failures);
        Assert.Equal(20, report.Kills);
        // If every kill came before the first commit, there would be nothing to lose and the run
        // would prove nothing.
        Assert.True(report.MostFrames > 0, "no kill came after a committed frame");
    }

    [Theory]
    [InlineData(5, 5, 5, 0, 5, null)]
    [InlineData(5, 5, 5, 3, 5, "the unlocks of frames 3 are missing")]
    [InlineData(4, 4, 4, 0, 5, "frame 5 was reported committed but the store holds frame 4")]
    [InlineData(5, 4, 5, 0, 5, "coins of 4: a frame was stored in part")]
    [InlineData(5, 5, 6, 0, 5, "the unlock of frame 6 is stored without")]
    public void The_store_after_a_kill_must_hold_whole_frames_up_to_the_last_reported(int selection, float coins, int unlocks, int lostUnlock, int reported, string? fault)
    {
        var dir = Directory.CreateTempSubdirectory("crash-verify-");
        try
        {
            // The store is closed before Verify looks at the same folder.
            using (var store = SqliteSettingsStore.Open(dir.FullName, new Log(), TimeProvider.System))
            {
                store.WriteInt(StoreWriter.Selection, selection);
                store.WriteFloat(StoreWriter.Coins, coins);
                // Frames count from 1, so a lostUnlock of 0 skips none, while 3 leaves a gap in an
                // otherwise whole store.
                for (int frame = 1; frame <= unlocks; frame++)
                    if (frame != lostUnlock)
                        store.WriteInt(StoreWriter.Unlock(frame), 1);
                store.Commit();
            }

            string? found = CrashSuite.Verify(dir.FullName, reported);

            if (fault is null)
                Assert.Null(found);
            else
                Assert.Contains(fault, found, StringComparison.Ordinal);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
