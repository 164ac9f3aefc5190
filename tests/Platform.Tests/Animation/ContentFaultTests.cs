/*
 * Checks what the content parsers say about bad input. The theory feeds one broken text at a time
 * straight to the parser for its folder and looks for a fault with the right place and wording in
 * the ContentException. The other test puts a broken clip file in a stage's folder and runs a
 * world on it, where the same kind of fault has to end up in the log while clips from the sound
 * file stay usable.
 */
using Showcase.Platform.Animation;
using Showcase.Platform.Content;
using Showcase.Platform.Figures;

namespace Showcase.Platform.Tests.Animation;

public sealed class ContentFaultTests
{
    /// <summary>
    /// A row holds the file, its text, the line and column, and a part of the message. Lines and
    /// columns count from 1. A bad value is placed where the value starts: in the height row the 3
    /// is the 13th character. A missing property has no place of its own, so the opening brace of
    /// the object lacking it is used: column 17 for the garment without a bone, column 1 for the
    /// look without eyes. Editing a row's text before that point shifts its column.
    /// </summary>
    [Theory]
    [InlineData("clips/bad.json", "{ \"clips\": [ { \"name\": \"c\", \"keys\": [ { \"time\": 0, \"bones\": { \"LeftElbow\": [0, 0, 0] } } ] } ] }", 1, 76, "\"bones\": \"LeftElbow\" is not a bone")]
    [InlineData("clips/bad.json", "{ \"clips\": [ { \"name\": \"c\", \"keys\": [ { \"time\": 0.5 }, { \"time\": 0.2 } ] } ] }", 1, 66, "expected a time after the previous key's 0.5")]
    [InlineData("clips/bad.json", "{ \"clips\": [ { \"name\": \"c\", \"keys\": [ { \"time\": 0, \"bones\": { \"Head\": [10, 0] } } ] } ] }", 1, 71, "expected Euler angles in degrees [x, y, z], found a list")]
    [InlineData("clips/bad.json", "{ \"clips\": [ { \"name\": \"c\", \"loop\": \"yes\", \"keys\": [ { \"time\": 0 } ] } ] }", 1, 37, "\"loop\": expected true or false")]
    [InlineData("clips/bad.json", "{ \"clips\": [ { \"name\": \"c\", \"face\": \"Asleep\", \"keys\": [ { \"time\": 0 } ] } ] }", 1, 37, "\"face\": expected one of Neutral, Smile")]
    [InlineData("clips/bad.json", "{ \"clips\": [ { \"name\": \"c\", \"keys\": [ { \"time\": 0, \"lift\": \"high\" } ] } ] }", 1, 60, "\"lift\": expected a number")]
    [InlineData("animators/bad.json", "{ \"states\": [ { \"name\": \"a\", \"clip\": \"x\" } ], \"transitions\": [ { \"from\": \"a\", \"to\": \"b\", \"exitTime\": 1 } ] }", 1, 85, "\"to\": expected the name of a state, found the string \"b\"")]
    [InlineData("animators/bad.json", "{ \"parameters\": [ { \"name\": \"On\", \"kind\": \"Flag\" } ], \"states\": [ { \"name\": \"a\", \"clip\": \"x\" } ], \"transitions\": [ { \"from\": \"any\", \"to\": \"a\", \"when\": [ { \"parameter\": \"On\", \"is\": \"Greater\", \"value\": 1 } ] } ] }", 1, 181, "a Flag parameter takes True or False, not Greater")]
    [InlineData("animators/bad.json", "{ \"states\": [ { \"name\": \"a\", \"clip\": \"x\" } ], \"transitions\": [ { \"from\": \"a\", \"to\": \"a\" } ] }", 1, 64, "expected \"when\" conditions, an \"exitTime\", or both")]
    [InlineData("animators/bad.json", "{ \"states\": [ { \"name\": \"a\", \"clip\": \"x\" } ], \"transitions\": [ { \"from\": \"a\", \"to\": \"a\", \"when\": [ { \"parameter\": \"Fast\", \"is\": \"Set\" } ] } ] }", 1, 115, "no parameter named \"Fast\"")]
    [InlineData("looks/bad.json", "{ \"skin\": \"#FFEEDD\", \"eyes\": \"#000000\", \"hair\": { \"style\": \"Mohawk\", \"colour\": \"#000000\" } }", 1, 60, "\"style\": expected one of Short, Long, Ponytail")]
    [InlineData("looks/bad.json", "{ \"height\": 3, \"skin\": \"#FFEEDD\", \"eyes\": \"#000000\", \"hair\": { \"style\": \"Bob\", \"colour\": \"#000000\" } }", 1, 13, "\"height\": expected a number from 0.8 to 2.2, found the number 3")]
    [InlineData("looks/bad.json", "{ \"skin\": \"#FFEEDD\", \"hair\": { \"style\": \"Bob\", \"colour\": \"#000000\" } }", 1, 1, "expected the colour \"eyes\"")]
    [InlineData("outfits/bad.json", "{ \"garments\": [ { \"shape\": \"Box\", \"size\": [0.1, 0.1, 0.1], \"colour\": \"#FFFFFF\" } ] }", 1, 17, "expected a \"bone\"")]
    [InlineData("outfits/bad.json", "{ \"paint\": { \"Chest\": \"red\" } }", 1, 23, "expected a colour \"#RRGGBB\"")]
    [InlineData("outfits/bad.json", "{ \"paint\": { \"Thigh\": { \"colour\": \"#FF0000\", \"to\": 2 } } }", 1, 52, "\"to\": expected a number from 0.05 to 1")]
    [InlineData("outfits/bad.json", "{ \"paint\": { \"Thigh\": { \"color\": \"#FF0000\" } } }", 1, 23, "expected a \"colour\"")]
    [InlineData("clips/bad.json", "{ \"clips\": [\n  { \"name\": \"c\" \"keys\": [] }\n] }", 2, 17, "not valid JSON")]
    public void A_malformed_file_names_the_file_the_place_and_what_was_expected(string file, string json, int line, int column, string expected)
    {
        // Throws accepts this exact exception type only, so a raw JSON exception would fail the
        // last row.
        var e = Assert.Throws<ContentException>(() => Read(file, json));
        string place = $"{file}:{line}:{column}: ";
        // The exception carries a list of faults, and one of them must have both the place and the
        // wording. On failure the message prints the whole list, which shows whether the place or
        // the text was off.
        Assert.True(
            e.Faults.Any(f => f.StartsWith(place, StringComparison.Ordinal) && f.Contains(expected, StringComparison.Ordinal)),
            $"expected a fault \"{place}...{expected}...\", found:\n{string.Join("\n", e.Faults)}");
    }

    [Fact]
    public void A_faulty_clip_file_is_logged_and_the_other_files_still_serve()
    {
        using var stage = new AnimationStage();
        // This must come before Run, which first touches World and so creates the world that reads
        // the folder. The sound arms.json was already written by the stage's constructor.
        stage.Write("clips/broken.json", """{ "clips": [ { "name": "lost", "keys": [ { "time": -1 } ] } ] }""");
        // The player asks for the clip from the broken file, so two messages are due: the fault in
        // the file and the clip that cannot be found.
        var world = stage.Run("""{ "type": "ClipPlayer", "DefaultClip": "lost" }""");
        world.Frame();

        // Column 52 is where the -1 begins.
        Assert.True(world.LogSink.Contains("clips/broken.json:1:52: \"time\": expected a number of at least 0"));
        Assert.True(world.LogSink.Contains("no clip named \"lost\""));
        var library = world.Engine.System<AnimationLibrary>()!;
        Assert.True(library.TryGetClip("swing", out _));
        // Check reports the one fault of broken.json and nothing about arms.json.
        Assert.Single(library.Check());
    }

    /// <summary>
    /// Picks the parser by the first folder of the path. The parsed result is dropped, since only
    /// the exception matters to the caller.
    /// </summary>
    private static void Read(string file, string json)
    {
        switch (file.Split('/')[0])
        {
            case "clips":
                ClipFile.Parse(json, file);
                break;
            case "animators":
                PoseGraphFile.Parse(json, file, "bad");
                break;
            case "looks":
                LookFile.Parse(json, file, "bad");
                break;
            // Stands for outfits. A row with a new folder needs its own case, or its text would be
            // read as an outfit.
            default:
                OutfitFile.Parse(json, file, "bad");
                break;
        }
    }
}
