using System.Globalization;
using Showcase.Platform.Tests.TestSupport;

namespace Showcase.Platform.Tests.Settings;

public sealed class SettingsKillTests : IDisposable
{
    private readonly SettingsStoreFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(200)]
    public void Every_value_of_a_completed_frame_survives_a_kill(int killAfterFrame)
    {
        int lastSeen;
        using (var probe = ProbeProcess.Start("frames", fixture.Directory.Path))
        {
            do
            {
                var line = probe.ReadLine();
                Assert.StartsWith("committed ", line, StringComparison.Ordinal);
                lastSeen = int.Parse(line["committed ".Length..], CultureInfo.InvariantCulture);
            }
            while (lastSeen < killAfterFrame);
            probe.Kill();
        }

        using var store = fixture.Open();
        Assert.Empty(fixture.Lines.Lines);
        // The probe ran on past the marker before the kill landed; frames are whole: a frame's
        // counter is never stored without its text and float, nor the other way round.
        int stored = store.ReadInt("frame");
        Assert.InRange(stored, lastSeen, int.MaxValue);
        Assert.Equal(stored * 0.5f, store.ReadFloat("half"));
        for (int frame = 1; frame <= stored; frame++)
            Assert.Equal($"value of frame {frame}", store.ReadString($"key{frame}"));
        Assert.Equal("", store.ReadString($"key{stored + 1}"));
    }
}
