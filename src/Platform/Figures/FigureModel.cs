using System.Numerics;
using Showcase.Platform.Animation;
using Showcase.Platform.Figures.Sculpt;
using Showcase.Platform.Rendering;

namespace Showcase.Platform.Figures;

/// <summary>
/// A look in an outfit, ready to pose: its skeleton, its sculpted body (one smooth skinned mesh
/// with hair and the thicker garments) and the thin garments drawn as shapes on their bones.
/// Built once per pair and shared by every figure wearing it; posing only multiplies matrices.
/// The mesh can be made on another thread (<see cref="StartMesh"/>): until it is there the figure
/// is not drawn.
/// </summary>
public sealed class FigureModel
{
    /// <summary>The sculpting grid's cell on a figure of the reference height, in metres: the near mesh's and the far one's.</summary>
    public const float ReferenceCell = 0.0105f;
    public const float FarCell = 0.021f;

    /// <summary>The finer cell the near mesh's hands are made on, so fingers and a thumb hold their shape.</summary>
    public const float HandCell = 0.0043f;

    // The body is sculpted with the arms a little out from the sides, so a hand never touches the
    // hip it hangs beside (they would grow together and tear apart when the arm moves).
    private static readonly Pose SculptPose = ArmsOut(15f);

    /// <summary>Parts thinner than this (metres) are drawn without the ink line.</summary>
    public const float InklessWidth = 0.015f;

    private readonly PartTemplate[] parts;
    private readonly Matrix4x4[] restInverse = new Matrix4x4[Bones.Count];
    private readonly FieldShape[] pieces;
    private readonly float cell;
    private readonly Matrix4x4[] rest = new Matrix4x4[Bones.Count];
    private MeshAsset? mesh;
    private MeshAsset? far;
    private Task? meshing;
    private Exception? failure;

    public FigureModel(Look look, Outfit outfit)
    {
        Look = look;
        Outfit = outfit;
        Skeleton = new Skeleton(look.Body);
        Skeleton.Solve(SculptPose, Matrix4x4.Identity, rest);
        for (int i = 0; i < Bones.Count; i++)
            Matrix4x4.Invert(rest[i], out restInverse[i]);
        cell = ReferenceCell * Math.Clamp(Skeleton.ContentScale, 0.75f, 1.25f);

        var shapes = new List<FieldShape>(64);
        BodySculpt.Add(shapes, Skeleton, rest, look, outfit);
        HairSculpt.Add(shapes, Skeleton, rest, look);
        var thin = new List<PartTemplate>();
        Wear(shapes, thin, look.Accessories);
        Wear(shapes, thin, outfit.Garments);
        pieces = [.. shapes];
        parts = [.. thin];
    }

    public Look Look { get; }

    public Outfit Outfit { get; }

    public Skeleton Skeleton { get; }

    /// <summary>The sculpted mesh, once made.</summary>
    public MeshAsset? Mesh => Volatile.Read(ref mesh);

    /// <summary>A coarser mesh of the same figure for a distant view and the shadow (a quarter of the vertices), made first.</summary>
    public MeshAsset? Far => Volatile.Read(ref far);

    /// <summary>Why the mesh could not be made, if it failed.</summary>
    public Exception? MeshFault => meshing?.Exception?.InnerException ?? failure;

    /// <summary>The field the mesh is made from (tests, tools).</summary>
    public FigureField Field => new(pieces, BodyBlend, HairBlend, HandBlend);

    /// <summary>The field of the far mesh: without the details finer than its grid.</summary>
    public FigureField FarField
    {
        get
        {
            var coarse = new List<FieldShape>(pieces.Length);
            foreach (var p in pieces)
                if (!p.Fine)
                    coarse.Add(p);
            return new FigureField(coarse, BodyBlend, HairBlend, HandBlend);
        }
    }

    /// <summary>Inverse of each bone's world matrix at rest: a palette entry is this times the posed bone.</summary>
    public ReadOnlySpan<Matrix4x4> RestInverse => restInverse;

    /// <summary>The thin garments drawn as shapes.</summary>
    public int PartCount => parts.Length;

    private float BodyBlend => 0.028f * Skeleton.ContentScale;

    private float HairBlend => 0.011f * Skeleton.ContentScale;

    private float HandBlend => 0.007f * Skeleton.ContentScale;

    /// <summary>The bone a part follows (parts keep their order from frame to frame).</summary>
    public Bone BoneOf(int part) => parts[part].Bone;

    /// <summary>Makes the mesh now, on this thread, unless it is made or being made.</summary>
    public MeshAsset BuildMesh()
    {
        StartMesh(background: false);
        meshing!.Wait();
        return mesh!;
    }

    /// <summary>Starts making the mesh once; in the background, or at once on this thread.</summary>
    public void StartMesh(bool background)
    {
        lock (pieces)
        {
            if (meshing is not null)
                return;
            meshing = background ? Task.Run(Make) : Task.CompletedTask;
        }

        if (!background)
        {
            try
            {
                Make();
            }
            catch (Exception e)
            {
                failure = e;
                throw;
            }
        }
    }

    /// <summary>Fills the parts' fixed fields (shape, size, colour, shading); <paramref name="into"/> holds at least <see cref="PartCount"/>.</summary>
    public void Dress(Span<FigurePart> into)
    {
        for (int i = 0; i < parts.Length; i++)
        {
            ref var p = ref into[i];
            p.Shape = parts[i].Shape;
            p.Size = parts[i].Size;
            p.Colour = parts[i].Colour;
            // A part thinner than two ink lines (glasses' rims, a halo's ring) would read as the
            // line alone, a black bar: it is drawn lit, without one.
            p.Shading = MathF.Min(p.Size.X, MathF.Min(p.Size.Y, p.Size.Z)) < InklessWidth ? Shading.Lit : Shading.Toon;
            p.World = Matrix4x4.Identity;
        }
    }

    /// <summary>Places every part on its bone's world matrix.</summary>
    public void Place(ReadOnlySpan<Matrix4x4> bones, Span<FigurePart> into)
    {
        for (int i = 0; i < parts.Length; i++)
            into[i].World = parts[i].Local * bones[(int)parts[i].Bone];
    }

    /// <summary>Writes each bone's skinning matrix (rest space to world) for a posed skeleton.</summary>
    public void Palette(ReadOnlySpan<Matrix4x4> bones, Span<Matrix4x4> into)
    {
        for (int i = 0; i < Bones.Count; i++)
            into[i] = restInverse[i] * bones[i];
    }

    private static Pose ArmsOut(float degrees)
    {
        var pose = new Pose();
        pose[Bone.LeftUpperArm] = Scenes.Rotations.FromEuler(new Vector3(0, 0, -degrees));
        pose[Bone.RightUpperArm] = Scenes.Rotations.FromEuler(new Vector3(0, 0, degrees));
        return pose;
    }

    private void Make()
    {
        string name = Outfit.Name.Length == 0 ? Look.Name : $"{Look.Name} in {Outfit.Name}";
        var field = Field;
        Volatile.Write(ref far, FigureMeshBuilder.Build(name + " (far)", FarField, Skeleton, rest, cell * FarCell / ReferenceCell));
        Volatile.Write(ref mesh, FigureMeshBuilder.Build(name, field, Skeleton, rest, cell, cell * HandCell / ReferenceCell));
    }

    private void Wear(List<FieldShape> shapes, List<PartTemplate> thin, IReadOnlyList<Garment> garments)
    {
        for (int i = 0; i < garments.Count; i++)
        {
            var g = garments[i];
            if (GarmentSculpt.TryAdd(shapes, Skeleton, rest, g, cell, Look.Shape))
                continue;
            var fit = GarmentSculpt.Fit(Skeleton, Look.Shape, g);
            thin.Add(PartTemplate.On(g.Bone, g.Shape, g.Size * fit, g.Offset * fit, g.Rotation, g.Colour));
        }
    }
}
