/*
 * Checks that a data directory has one holder at a time, both across processes and inside one.
 * Child processes started through ProbeProcess try for the lock and print the result, and reading
 * the "locked" line before going on is what puts the two processes in order. xunit builds a new
 * instance for each test and disposes it afterwards, so no test sees a directory that another has
 * locked.
 */
using Showcase.Platform.Hosting;
using Showcase.Platform.Tests.TestSupport;

namespace Showcase.Platform.Tests.Hosting;

public sealed class DataDirectoryLockTests : IDisposable
{
    private readonly TempDirectory directory = new();

    public void Dispose() => directory.Dispose();

    [Fact]
    public void A_second_game_is_told_at_once_that_the_directory_is_in_use()
    {
        using var first = ProbeProcess.Start("lock", directory.Path);
        Assert.Equal("locked", first.ReadLine());

        var error = Assert.Throws<DataDirectoryInUseException>(() => DataDirectoryLock.Acquire(directory.Path));
        Assert.Equal(directory.Path, error.Directory);
        Assert.Contains(directory.Path, error.Message, StringComparison.Ordinal);

        // The refusal must also show from outside while the first process still holds the lock: a
        // line of output, then exit code 3.
        using var third = ProbeProcess.Start("lock", directory.Path);
        Assert.StartsWith($"in use: The data directory '{directory.Path}'", third.ReadLine(), StringComparison.Ordinal);
        Assert.Equal(3, third.WaitForExit());
    }

    [Fact]
    public void A_killed_holder_leaves_no_stale_lock()
    {
        using (var holder = ProbeProcess.Start("lock", directory.Path))
        {
            Assert.Equal("locked", holder.ReadLine());
            holder.Kill();
        }

        using var next = DataDirectoryLock.Acquire(directory.Path);
        Assert.Equal(directory.Path, next.Directory);
    }

    [Fact]
    public void Within_one_process_the_lock_is_exclusive_until_released()
    {
        var held = DataDirectoryLock.Acquire(directory.Path);
        Assert.Throws<DataDirectoryInUseException>(() => DataDirectoryLock.Acquire(directory.Path));
        // Disposing the holder is the release, so the next Acquire in this same process has to
        // succeed.
        held.Dispose();
        DataDirectoryLock.Acquire(directory.Path).Dispose();
    }
}
