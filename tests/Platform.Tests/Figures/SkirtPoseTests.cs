using System.Numerics;
using Showcase.Platform.Animation;
using Showcase.Platform.Content;
using Showcase.Platform.Figures;
using Showcase.Platform.Figures.Sculpt;

namespace Showcase.Platform.Tests.Figures;

/// <summary>
/// Skirts and robes in the sitting and lying clips: the cloth below the hips is skinned with the
/// mesh's own weights, and little of it may end up inside the thighs and shins (a knee through
/// the skirt, a thigh through the robe).
/// </summary>
public sealed class SkirtPoseTests
{
    // How deep inside a leg skirt cloth counts as pierced, and how much of the skirt below the hip
    // joints may be pierced in any one pose (the inside of a fold at the hip crease, not a knee).
    private const float Depth = 0.012f;
    private const float MostPierced = 0.02f;

    private static readonly AnimationLibrary Clips = new(ContentFolder.BesideBinary);
    private static readonly FigureLibrary Figures = new(ContentFolder.BesideBinary);

    public static TheoryData<string> Skirted() => new() { "maid", "kimono-blue", "kimono-pink" };

    [Theory]
    [MemberData(nameof(Skirted))]
    public void The_skirt_stays_outside_the_legs_in_sitting_and_lying_clips(string outfit)
    {
        var models = new List<FigureModel>();
        lock (Figures)
        {
            var dress = Figures.Outfit(outfit)!;
            foreach (var name in Figures.LookNames)
                models.Add(new FigureModel(Figures.Look(name)!, dress));
        }

        // The worst look in each clip.
        var worst = new Dictionary<string, (float Share, string Fault)>();
        Parallel.ForEach(models, model =>
        {
            foreach (var (clip, share, fault) in Measure(model))
                lock (worst)
                    if (!worst.TryGetValue(clip, out var was) || share > was.Share)
                        worst[clip] = (share, fault);
        });
        var faults = new List<string>();
        foreach (var (share, fault) in worst.Values)
            faults.Add(fault);
        faults.Sort(StringComparer.Ordinal);
        Assert.True(faults.Count == 0, $"{outfit}:\n" + string.Join("\n", faults));
    }

    private static List<(string Clip, float Share, string Fault)> Measure(FigureModel model)
    {
        var mesh = model.BuildMesh();
        var field = model.Field;
        var shapes = field.Shapes;
        Matrix4x4.Invert(model.RestInverse[(int)Bone.LeftThigh], out var thighRest);
        float below = thighRest.Translation.Y - 0.05f;

        // The skirt's front half, what shows in a sitting pose (behind, the robe is pressed between
        // the calves and the thighs or the seat, as cloth is): the vertices whose own piece is
        // cloth worn on the hips, below the hip joints and in front of them.
        var skirt = new List<int>();
        Span<int> close = stackalloc int[shapes.Length];
        for (int v = 0; v < mesh.VertexCount; v++)
        {
            var p = mesh.Positions[v];
            if (p.Y > below || p.Z < thighRest.Translation.Z)
                continue;
            var near = close[..field.Near(p, 0.02f, close)];
            ref readonly var own = ref shapes[field.Nearest(p, near)];
            if (own.Layer == FieldLayer.Garment && own.Bone == Bone.Hips)
                skirt.Add(v);
        }

        Assert.True(skirt.Count > 100, $"{model.Look.Name}: {skirt.Count} skirt vertices");
        var faults = new List<(string, float, string)>();
        var pose = new Pose();
        var world = new Matrix4x4[Bones.Count];
        var palette = new Matrix4x4[Bones.Count];
        var toRest = new Matrix4x4[Bones.Count];
        foreach (var clipName in Held())
        {
            Assert.True(Clips.TryGetClip(clipName, out var clip), clipName);
            int worst = 0;
            float worstAt = 0f;
            for (int step = 0; step < 4; step++)
            {
                float t = clip.Length * (step + 0.5f) / 4f;
                clip.Sample(t, pose);
                model.Skeleton.Solve(pose, Matrix4x4.Identity, world);
                model.Palette(world, palette);
                for (int b = 0; b < Bones.Count; b++)
                    Matrix4x4.Invert(palette[b], out toRest[b]);
                int pierced = 0;
                foreach (int v in skirt)
                {
                    var p = mesh.Positions[v];
                    var posed = Vector3.Zero;
                    for (int k = 0; k < 4; k++)
                        posed += Vector3.Transform(p, palette[mesh.Bones[v][k]]) * mesh.Weights[v][k];
                    for (int s = 0; s < shapes.Length; s++)
                    {
                        ref readonly var leg = ref shapes[s];
                        if (leg.Layer != FieldLayer.Body || leg.Bone is not (Bone.LeftThigh or Bone.RightThigh or Bone.LeftShin or Bone.RightShin))
                            continue;
                        if (leg.Distance(Vector3.Transform(posed, toRest[(int)leg.Bone])) < -Depth)
                        {
                            pierced++;
                            break;
                        }
                    }
                }

                if (pierced > worst)
                {
                    worst = pierced;
                    worstAt = t;
                }
            }

            if (worst > MostPierced * skirt.Count)
                faults.Add((clipName, worst / (float)skirt.Count, $"{clipName}: {model.Look.Name}'s legs come through {worst * 100f / skirt.Count:0.0}% of the skirt at {worstAt:0.00} s"));
        }

        return faults;
    }

    private static IEnumerable<string> Held()
    {
        for (int i = 1; i <= 14; i++)
            yield return $"sit{i}";
        yield return "sleep1";
        yield return "sleep2";
    }
}
