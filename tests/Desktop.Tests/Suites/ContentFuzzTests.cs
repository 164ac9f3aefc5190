/*
 * Runs the content fuzzer briefly, then tests the two pieces it is built on with known input: the
 * handling of one damaged file, and the rule for what counts as a located fault. Single cases work
 * on a temporary copy of the content folder that lies beside the binary.
 */
using Showcase.Desktop.Soak;
using Showcase.Platform.Content;

namespace Showcase.Desktop.Tests.Suites;

public sealed class ContentFuzzTests
{
    /// <summary>The short form of the fuzzing suite: 500 damaged files, each loaded and checked.</summary>
    [Fact]
    public void Five_hundred_damaged_files_give_only_located_faults_that_check_also_flags()
    {
        // The seed is fixed. Half the processors are used, held between 1 and 8: one processor
        // gives 0, raised to 1, and 32 give 16, cut to 8.
        var report = ContentFuzz.Fuzz(seed: 2, cases: 500, workers: Math.Clamp(Environment.ProcessorCount / 2, 1, 8));
        Assert.Empty(report.Failures);
        Assert.Equal(500, report.Cases);
        // Most damage breaks a file, but some leaves it loadable: both paths ran.
        Assert.InRange(report.Accepted, 1, 499);
    }

    [Theory]
    [InlineData("looks", "aiko.json", "{ \"height\": 1.6, ", true)]
    [InlineData("looks", "aiko.json", null, false)]
    // The instance renames the prefab's root, so a path inside the prefab no longer resolves: the fault names the prefab.
    [InlineData("scenes", "5_Swim_DarkBlue.json", "{ \"objects\": [ { \"prefab\": \"SceneHud\", \"name\": \"Renamed\" } ] }", true)]
    [InlineData("scenes", "Start.json", "{ \"objects\": [ { \"name\": \"x\", \"components\": [ { \"type\": \"NoSuchType\" } ] } ] }", true)]
    public void A_case_is_rejected_by_loading_and_flagged_by_check_together(string folder, string file, string? text, bool rejected)
    {
        // The damage is written to disk, so it goes into a copy; the other tests read the real
        // folder.
        var copy = Directory.CreateTempSubdirectory("fuzz-case-");
        try
        {
            // Folders come first, because File.Copy does not create missing ones.
            foreach (string dir in Directory.EnumerateDirectories(ContentFolder.BesideBinary.Root, "*", SearchOption.AllDirectories))
                Directory.CreateDirectory(Path.Combine(copy.FullName, Path.GetRelativePath(ContentFolder.BesideBinary.Root, dir)));
            foreach (string f in Directory.EnumerateFiles(ContentFolder.BesideBinary.Root, "*", SearchOption.AllDirectories))
                File.Copy(f, Path.Combine(copy.FullName, Path.GetRelativePath(ContentFolder.BesideBinary.Root, f)));
            string path = Path.Combine(copy.FullName, folder, file);
            // Null leaves the copied file intact, which is the control case that must be accepted.
            if (text is not null)
                File.WriteAllText(path, text);

            var (failure, wasRejected) = ContentFuzz.Case(new ContentFolder(copy.FullName), folder, path);

            Assert.Null(failure);
            Assert.Equal(rejected, wasRejected);
        }
        finally
        {
            copy.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The place must follow the file name directly: the third fault has a file but no numbers, the
    /// fourth has numbers but no file.
    /// </summary>
    [Theory]
    [InlineData("scenes/Start.json:3:14: expected a number", true)]
    [InlineData("prefabs/a-b.json:1:1: not valid JSON (x)", true)]
    [InlineData("scenes/Start.json: the file does not exist", false)]
    [InlineData("expected a number at 3:14", false)]
    public void A_fault_must_name_its_file_then_line_and_column(string fault, bool located) =>
        Assert.Equal(located, ContentFuzz.NamesFileAndPlace(fault));
}
