/*
 * Checks that bad lengths, numbers and names in content files are reported on loading or checking,
 * with file, line and column. Content writes the given files into a temporary folder, and the
 * tests open it through an AnimationLibrary, a HeadlessWorld or both. The last test also plays the
 * scene, to hold the early check and the running game to the same wording.
 */
using Showcase.Platform.Animation;
using Showcase.Platform.Content;
using Showcase.Platform.Figures;
using Showcase.Platform.Hosting;
using Showcase.Platform.Logging;
using Showcase.Platform.Tests.TestSupport;

namespace Showcase.Platform.Tests.Content;

/// <summary>Faults that used to show only while playing are found when the file is read, each with its place.</summary>
public sealed class LateFaultTests : IDisposable
{
    /// <summary>
    /// A sound clip file with a single key at time 0, which gives the libraries one clip that
    /// exists.
    /// </summary>
    private const string Rest = """{ "clips": [ { "name": "rest", "keys": [ { "time": 0 } ] } ] }""";
    private readonly TempDirectory folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Writes each file under the temporary folder, making parent folders as needed. The scenes and
    /// prefabs folders are created even when no file goes into them.
    /// </summary>
    private ContentFolder Content(params (string File, string Json)[] files)
    {
        foreach (var (file, json) in files)
        {
            string path = folder.File(file);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, json);
        }

        Directory.CreateDirectory(folder.File("scenes"));
        Directory.CreateDirectory(folder.File("prefabs"));
        return new ContentFolder(folder.Path);
    }

    /// <summary>
    /// Each row gives a file, its text and the start of the expected fault. The place is that of
    /// the offending value: in zero.json column 39 is the 0 itself. 1e39 fits a double but not a
    /// float, while 1e99999 is beyond both, hence the two different messages.
    /// </summary>
    public static TheoryData<string, string, string> AnimationFiles => new()
    {
        { "clips/zero.json", """{ "clips": [ { "name": "z", "length": 0, "keys": [ { "time": 0 } ] } ] }""", "clips/zero.json:1:39: \"length\": a clip of length 0 never runs" },
        { "clips/huge.json", """{ "clips": [ { "name": "h", "keys": [ { "time": 1e39 } ] } ] }""", "clips/huge.json:1:49: \"time\": expected a number within ±3.4e38" },
        { "clips/inf.json", """{ "clips": [ { "name": "i", "keys": [ { "time": 1e99999 } ] } ] }""", "clips/inf.json:1:49: the number 1e99999 is beyond the range of numbers" },
        { "animators/g.json", """{ "states": [ { "name": "s", "clip": "nope" } ] }""", "animators/g.json:1:38: \"clip\": no clip named \"nope\" in clips/; the state plays nothing" },
    };

    [Theory]
    [MemberData(nameof(AnimationFiles))]
    public void Animation_files_with_late_faults_are_found_by_the_check(string file, string json, string fault)
    {
        var library = new AnimationLibrary(Content(("clips/rest.json", Rest), (file, json)));
        var found = library.Check();
        Assert.Contains(found, f => f.StartsWith(fault, StringComparison.Ordinal));
    }

    [Fact]
    public void A_state_naming_no_clip_is_said_when_the_graph_loads_and_the_graph_still_serves()
    {
        var log = new MemoryLogSink();
        var library = new AnimationLibrary(Content(("clips/rest.json", Rest), ("animators/g.json", """{ "states": [ { "name": "a", "clip": "rest" }, { "name": "b", "clip": "gone" } ] }""")), new Log(log));
        // The missing clip of state b costs only a log line; the graph is still returned.
        Assert.NotNull(library.Graph("g"));
        Assert.True(log.Contains("animators/g.json:1:71: \"clip\": no clip named \"gone\" in clips/"));
    }

    /// <summary>
    /// One zero axis is enough to refuse a scale, as the second row shows.
    /// </summary>
    [Theory]
    [InlineData("""{ "name": "A", "scale": 0 }""", "\"scale\": expected a scale other than zero on every axis")]
    [InlineData("""{ "name": "A", "scale": [1, 0, 1] }""", "\"scale\": expected a scale other than zero on every axis")]
    [InlineData("""{ "name": "A", "position": [0, 1e39, 0] }""", "expected a list of three numbers [x, y, z], found")]
    [InlineData("""{ "name": "A", "components": [ { "type": "Loadout", "Speed": 1e39 } ] }""", "Loadout.Speed: expected a number within ±3.4e38")]
    public void Scene_numbers_that_mean_nothing_are_located_faults(string obj, string fault)
    {
        var world = new HeadlessWorld(TestRegistry.Create().Register<Loadout>(), Content());
        // With two dollar signs only the doubled braces are filled in, so the single ones stay
        // JSON. The faults are placed in test.json, not under the scene name "Bad".
        var e = Assert.Throws<ContentException>(() => world.Loader.LoadSceneText($$"""{ "objects": [ {{obj}} ] }""", "Bad"));
        Assert.Contains(e.Faults, f => f.StartsWith("test.json:1:", StringComparison.Ordinal) && f.Contains(fault, StringComparison.Ordinal));
    }

    [Fact]
    public void Names_no_library_holds_are_found_up_front_in_the_words_the_game_warns_with()
    {
        var content = Content(("clips/rest.json", Rest));
        const string Scene = """
        { "objects": [ { "name": "Doll", "components": [
            { "type": "Figure", "Look": "Nobody", "Outfit": "Nothing" },
            { "type": "ClipPlayer", "DefaultClip": "dance" } ] },
          { "name": "Slotted", "components": [
            { "type": "ClipPlayer", "DefaultClip": "Idle", "Clips": [ { "Name": "Idle", "Clip": "rest" }, { "Name": "Walk", "Clip": "gone" } ] } ] } ] }
        """;
        var world = new HeadlessWorld(TestRegistry.Create(), content);
        world.Run(Scene);
        var found = NameChecks.Check(world.Engine.Scenes.Current!.Roots, "scene Test", new FigureLibrary(content), new AnimationLibrary(content));
        // Four names lead nowhere: the look Nobody, the outfit Nothing, the clip dance and the
        // slot clip gone. Slotted's default Idle is fine, since its slot leads to rest.
        Assert.Equal(4, found.Count);
        Assert.Contains("scene Test: ClipPlayer on Slotted: the slot \"Walk\" names \"gone\", which no file in clips/ holds", found);
        world.Frames(2);
        // Walk is not the default clip, so the game only comes across its missing clip when asked
        // to play it.
        world.Component<ClipPlayer>("Slotted").Play("Walk");
        // Cuts off the leading scene name, which the check adds and the game's warning need not
        // have.
        foreach (string fault in found)
            Assert.True(world.LogSink.Contains(fault["scene Test: ".Length..]), $"the game should warn \"{fault}\" too");
    }
}
