using System.Numerics;
using Showcase.Platform.Animation;
using Showcase.Platform.Content;
using Showcase.Platform.Hosting;
using Showcase.Platform.Tests.TestSupport;

namespace Showcase.Platform.Tests.Animation;

/// <summary>A content folder of small test files and a headless world reading it.</summary>
public sealed class AnimationStage : IDisposable
{
    /// <summary>Clips that are easy to measure: all at rest but the left upper arm.</summary>
    public const string ArmClips = """
    { "clips": [
      { "name": "rest", "keys": [ { "time": 0 } ] },
      { "name": "raise", "keys": [ { "time": 0, "bones": { "LeftUpperArm": [0, 0, -90] } } ] },
      { "name": "swing", "length": 1, "keys": [ { "time": 0 }, { "time": 0.5, "bones": { "LeftUpperArm": [-90, 0, 0] } } ] }
    ] }
    """;

    private readonly TempDirectory folder = new();
    private HeadlessWorld? world;

    public AnimationStage(string clips = ArmClips) => Write("clips/arms.json", clips);

    public HeadlessWorld World => world ??= new HeadlessWorld(TestRegistry.Create(), new ContentFolder(folder.Path));

    public AnimationStage Write(string file, string json)
    {
        string path = folder.File(file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, json);
        return this;
    }

    /// <summary>Runs a scene of one object "F" with the given components.</summary>
    public HeadlessWorld Run(string components)
    {
        World.Run($$"""{ "objects": [ { "name": "F", "components": [ {{components}} ] } ] }""");
        return World;
    }

    /// <summary>The rotation of a bone from rest, in degrees.</summary>
    public static float Degrees(Quaternion q) => 2f * MathF.Acos(Math.Clamp(MathF.Abs(q.W), 0f, 1f)) * 180f / MathF.PI;

    public static float LeftArm(Pose pose) => Degrees(pose[Bone.LeftUpperArm]);

    public void Dispose() => folder.Dispose();
}
