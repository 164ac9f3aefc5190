using Showcase.Platform.Animation;

namespace Showcase.Platform.Scripting;

/// <summary>The clip a clip player plays: <c>expect clip PATH NAME</c>.</summary>
internal static class AnimationScriptCommands
{
    public static void AddTo(ScriptCommands commands)
    {
        // "expect clip" joins the expectations already known; every other kind goes on as before.
        if (!commands.TryGet("expect", out var expect))
            throw new InvalidOperationException("the core expectations must be added first");
        commands.Add("expect", "expect …|clip PATH NAME", (c, line) =>
            line.Words.Length > 1 && line.Words[1] == "clip" ? ExpectClip(c, line) : expect(c, line));
    }

    private static ScriptStep ExpectClip(ScriptContext c, ScriptLine line)
    {
        line.NoMoreThan(4);
        var obj = c.Find(line.Word(2, "an object path"));
        string want = line.Word(3, "a clip name");
        var player = obj.FindComponent<ClipPlayer>() ?? throw new ScriptFailure($"{obj.Path} has no ClipPlayer");
        string found = player.CurrentClip;
        return found == want
            ? ScriptStep.Now
            : throw new ScriptFailure($"expected {obj.Path} to play \"{want}\", found {(found.Length == 0 ? "no clip" : $"\"{found}\"")}");
    }
}
