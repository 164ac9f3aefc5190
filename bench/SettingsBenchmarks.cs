using BenchmarkDotNet.Attributes;
using Showcase.Platform.Logging;
using Showcase.Platform.Settings;

namespace Showcase.Bench;

/// <summary>
/// The file store's per-frame costs: reads (served from memory) and the end-of-frame commit of a
/// few writes. A commit's tail on the calling thread is what matters; BenchmarkDotNet averages
/// many calls per iteration, so the per-commit p99 comes from <see cref="SettingsFigures"/>,
/// printed after the commit benchmark.
/// </summary>
[MemoryDiagnoser]
public class SettingsBenchmarks
{
    private readonly string[] codes = ["P1P", "P2P", "P3P", "P4P"];
    private string directory = "";
    private SqliteSettingsStore file = null!;
    private ISettingsStore store = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        directory = Path.Join(Path.GetTempPath(), "showcase-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(directory);
        file = SqliteSettingsStore.Open(directory, new Log(), TimeProvider.System);
        store = file;
        for (int i = 0; i < 40; i++)
            store.WriteInt($"Item {i}", 1);
        store.WriteString("LastPlayer", "P3P");
        store.WriteInt("selectedItem0", 4);
        store.WriteFloat("coins", 10f);
        store.Commit();
    }

    [GlobalCleanup(Target = nameof(WriteThreeAndCommit))]
    public void CleanupWithFigures()
    {
        file.Dispose();
        Console.WriteLine("// " + SettingsFigures.Measure(directory, TimeProvider.System));
        Directory.Delete(directory, recursive: true);
    }

    [GlobalCleanup(Targets = [nameof(ReadString), nameof(ReadInt), nameof(ReadMissingFloat), nameof(CommitWithNothingWritten)])]
    public void Cleanup()
    {
        file.Dispose();
        Directory.Delete(directory, recursive: true);
    }

    [Benchmark]
    public string ReadString() => store.ReadString("LastPlayer");

    [Benchmark]
    public int ReadInt() => store.ReadInt("selectedItem0");

    [Benchmark]
    public float ReadMissingFloat() => store.ReadFloat("no such key");

    [Benchmark]
    public void WriteThreeAndCommit()
    {
        frame++;
        store.WriteInt("selectedItem0", frame);
        store.WriteFloat("coins", frame * 0.25f);
        store.WriteString("LastPlayer", codes[frame & 3]);
        store.Commit();
    }

    [Benchmark]
    public void CommitWithNothingWritten() => store.Commit();
}
