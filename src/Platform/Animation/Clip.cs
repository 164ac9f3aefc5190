using System.Numerics;
using Showcase.Platform.Rendering;

namespace Showcase.Platform.Animation;

/// <summary>
/// A named motion: key frames of the whole pose at times. A looping clip runs from 0 to
/// <see cref="Length"/> and, past its last key, blends back into its first; a clip that does not
/// loop holds its last key.
/// </summary>
public sealed class Clip
{
    private readonly float[] times;
    private readonly Quaternion[] rotations; // key-major: key k, bone b at k * Bones.Count + b
    private readonly Vector3[] hips;
    private readonly float[] lifts;

    public Clip(string name, bool loop, float length, ClipInterpolation interpolation, float[] times, Quaternion[] rotations, Vector3[] hips, float[]? lifts = null,
        FaceExpression face = FaceExpression.Neutral)
    {
        lifts ??= new float[times.Length];
        if (times.Length == 0 || rotations.Length != times.Length * Bones.Count || hips.Length != times.Length || lifts.Length != times.Length)
            throw new ArgumentException("a clip needs at least one key and a full pose per key");
        Name = name;
        Loop = loop;
        Interpolation = interpolation;
        this.times = times;
        this.rotations = rotations;
        this.hips = hips;
        this.lifts = lifts;
        Face = face;
        Length = MathF.Max(length, times[^1]);
    }

    public string Name { get; }

    public bool Loop { get; }

    /// <summary>Seconds of one run of the clip.</summary>
    public float Length { get; }

    public ClipInterpolation Interpolation { get; }

    /// <summary>The face the clip asks for (a sleeper's closed eyes); <see cref="FaceExpression.Neutral"/> leaves the figure's own.</summary>
    public FaceExpression Face { get; }

    public int KeyCount => times.Length;

    /// <summary>Writes the pose at <paramref name="time"/> seconds into <paramref name="into"/>.</summary>
    public void Sample(float time, Pose into)
    {
        var output = into.Buffer;
        int last = times.Length - 1;
        if (Loop && Length > 0f)
        {
            time %= Length;
            if (time < 0f)
                time += Length;
        }

        if (last == 0 || time <= times[0] && !Loop || time >= times[last] && !Loop)
        {
            Copy(time >= times[last] ? last : 0, output, into);
            return;
        }

        int from, to;
        float span, into01;
        if (time >= times[last] || time < times[0])
        {
            // The wrap of a loop: from the last key round to the first.
            from = last;
            to = 0;
            span = Length - times[last] + times[0];
            float since = time >= times[last] ? time - times[last] : time + Length - times[last];
            into01 = span > 0f ? since / span : 0f;
        }
        else
        {
            from = 0;
            while (from < last - 1 && times[from + 1] <= time)
                from++;
            to = from + 1;
            span = times[to] - times[from];
            into01 = span > 0f ? (time - times[from]) / span : 1f;
        }

        int a = from * Bones.Count, b = to * Bones.Count;
        if (Interpolation == ClipInterpolation.Slerp)
        {
            for (int i = 0; i < Bones.Count; i++)
                output[i] = Quaternion.Slerp(rotations[a + i], rotations[b + i], into01);
        }
        else
        {
            for (int i = 0; i < Bones.Count; i++)
                output[i] = Quaternion.Lerp(rotations[a + i], rotations[b + i], into01);
        }

        into.HipsOffset = Vector3.Lerp(hips[from], hips[to], into01);
        into.Lift = lifts[from] + ((lifts[to] - lifts[from]) * into01);
    }

    /// <summary>How far through the clip <paramref name="time"/> is: 1 at its end, past 1 for later runs of a loop.</summary>
    public float Progress(float time) => Length > 0f ? time / Length : 1f;

    private void Copy(int key, Quaternion[] output, Pose into)
    {
        Array.Copy(rotations, key * Bones.Count, output, 0, Bones.Count);
        into.HipsOffset = hips[key];
        into.Lift = lifts[key];
    }
}
