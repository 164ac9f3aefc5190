/*
 * Checks that logging goes on when one sink throws: Log drops that sink, warns through the ones
 * left and keeps writing to them. One test uses a sink that fails on each write, the other a real
 * FileLogSink on Linux's always-full device.
 */
using Showcase.Platform.Logging;

namespace Showcase.Platform.Tests.Logging;

public sealed class LogTests
{
    private sealed class Throwing : ILogSink
    {
        public int Calls { get; private set; }

        public void Write(LogLevel level, string message)
        {
            // Counted before the throw, so failed attempts show up too.
            Calls++;
            throw new IOException("No space left on device");
        }
    }

    [Fact]
    public void A_sink_that_cannot_write_is_dropped_with_a_warning_and_the_others_go_on()
    {
        var broken = new Throwing();
        var lines = new MemoryLogSink();
        var log = new Log(broken, lines);
        log.Warn("Could not save settings to 'settings.db'");
        log.Info("scene loaded: Start");
        // Two messages were logged but only the first was tried here; the memory sink comes later
        // in the list and still got both.
        Assert.Equal(1, broken.Calls);
        Assert.True(lines.Contains("Could not save settings to 'settings.db'"));
        Assert.True(lines.Contains("a log output cannot be written (No space left on device); the log goes on without it"));
        Assert.True(lines.Contains("scene loaded: Start"));
    }

    [Fact]
    public void A_log_file_on_a_full_device_names_itself_and_closes_without_throwing()
    {
        if (!File.Exists("/dev/full"))
            return; // a device that is always full exists on Linux only
        var file = new FileLogSink("/dev/full");
        var lines = new MemoryLogSink();
        var log = new Log(file, lines);
        log.Warn("first");
        log.Warn("second");
        // A file sink's failure is reported with its path, where the plain sink above is just "a
        // log output".
        Assert.True(lines.Contains("the log file '/dev/full' cannot be written"));
        Assert.True(lines.Contains("second"));
        file.Dispose();
    }
}
