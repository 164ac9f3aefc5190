/*
 * Builds figure meshes from looks and outfits and checks their geometry, skin weights, colours and
 * behaviour under a pose. A test makes a Look and an Outfit, hands them to FigureModel and reads
 * the mesh that BuildMesh returns. The broad tests pass that mesh to AssertSound, which checks
 * closure, triangle quality, weights and overall size. The pose tests solve the skeleton first,
 * turn the result into a palette, and then skin vertices by hand to see where they land. Several
 * loops count the vertices they examined, so that a filter matching nothing fails the test instead
 * of passing it.
 */
using System.Numerics;
using Showcase.Platform.Animation;
using Showcase.Platform.Content;
using Showcase.Platform.Figures;
using Showcase.Platform.Figures.Sculpt;
using Showcase.Platform.Rendering;

namespace Showcase.Platform.Tests.Figures;

public sealed class FigureMeshTests
{
    /// <summary>
    /// Tests compare vertex colours with this value by exact equality, so the same constant must go
    /// into the look and into the check.
    /// </summary>
    private static readonly Colour Skin = new(0.95f, 0.8f, 0.7f);

    /// <summary>
    /// Columns are height, build, head, limbs and hair, in the order the theory takes them. Rows
    /// pair opposite ends, such as a 0.8 m figure with slim build and long limbs, because parts
    /// that blend well at average size can come apart or pinch when scaled against each other.
    /// </summary>
    public static TheoryData<float, float, float, float, HairStyle> Extremes => new()
    {
        { 1.6f, 1f, 1f, 1f, HairStyle.Short },
        { 0.8f, 0.5f, 1.6f, 1.8f, HairStyle.TwinTails },
        { 2.2f, 1.6f, 0.7f, 0.5f, HairStyle.Long },
        { 0.8f, 1.6f, 0.7f, 0.5f, HairStyle.Spiky },
        { 2.2f, 0.5f, 1.6f, 1.8f, HairStyle.Ponytail },
        { 1.45f, 0.85f, 1.2f, 0.9f, HairStyle.Bun },
        { 1.7f, 1.1f, 1f, 1.2f, HairStyle.Bob },
    };

    [Theory]
    [MemberData(nameof(Extremes))]
    public void Any_valid_look_meshes_closed_with_sound_triangles_and_weights_inside_its_height(float height, float build, float head, float limbs, HairStyle hair)
    {
        var look = new Look("test", new BodyProportions(height, build, head, limbs), Skin, hair, new Colour(0.2f, 0.1f, 0.1f), new Colour(0.2f, 0.4f, 0.9f), []);
        // A cone hung from the hips gives the outfit a free hem. The sway check at the end of this
        // test depends on it, since paint alone adds no hanging cloth here.
        var skirt = new Garment(ShapeKind.Cone, Bone.Hips, new Vector3(0.5f, 0.5f, 0.45f), new Vector3(0, -0.05f, 0), Vector3.Zero, new Colour(0.1f, 0.1f, 0.4f));
        var outfit = new Outfit("dress", Paint(Bone.Chest, Bone.Spine, Bone.Hips), [skirt]);
        var mesh = new FigureModel(look, outfit).BuildMesh();

        AssertSound(mesh, height);
        Assert.Contains(mesh.Sway, s => s > 0.5f); // the hem swings
    }

    /// <summary>
    /// Columns are height, build, bust, waist, hips, shoulders and hair. Head and limbs stay fixed
    /// in the test at 1.2 and 1, so these rows vary the trunk shape.
    /// </summary>
    public static TheoryData<float, float, float, float, float, float, HairStyle> ExtremeFigures => new()
    {
        { 0.8f, 1.6f, 1f, 0.6f, 1.5f, 0.7f, HairStyle.Long },
        { 2.2f, 0.5f, 0f, 1.3f, 0.7f, 1.4f, HairStyle.Spiky },
        { 1.4f, 0.5f, 1f, 1.3f, 1.5f, 1.4f, HairStyle.Bob },
    };

    [Theory]
    [MemberData(nameof(ExtremeFigures))]
    public void The_widest_and_narrowest_figures_mesh_closed_with_sound_triangles(float height, float build, float bust, float waist, float hips, float shoulders, HairStyle hair)
    {
        var look = new Look("test", new BodyProportions(height, build, 1.2f, 1f), Skin, hair, new Colour(0.2f, 0.1f, 0.1f), new Colour(0.2f, 0.4f, 0.9f), [])
        {
            Shape = new BodyShape(bust, waist, hips, shoulders),
        };
        var mesh = new FigureModel(look, new Outfit("top", Paint(Bone.Chest, Bone.Spine, Bone.Hips), [])).BuildMesh();

        AssertSound(mesh, height);
    }

    [Fact]
    public void Every_shipped_look_in_every_shipped_outfit_meshes_sound()
    {
        var library = new FigureLibrary(ContentFolder.BesideBinary);
        // Content must load without faults before the pairs are built. The null-forgiving lookups
        // below rely on each listed name giving a look or an outfit.
        Assert.Empty(library.Check());
        var pairs = new List<(Look, Outfit)>();
        foreach (var look in library.LookNames)
            foreach (var outfit in library.OutfitNames)
                pairs.Add((library.Look(look)!, library.Outfit(outfit)!));
        // A floor of 72 pairs keeps the test from passing on an empty or partly copied content
        // folder.
        Assert.True(pairs.Count >= 12 * 6, $"{pairs.Count} pairs");
        // Each pair builds its own model and mesh, so the iterations share no mesh. Failed
        // assertions come out wrapped in an AggregateException, and the mesh name in the message
        // tells which pair broke.
        Parallel.ForEach(pairs, pair =>
        {
            var mesh = new FigureModel(pair.Item1, pair.Item2).BuildMesh();
            AssertSound(mesh, pair.Item1.Body.Height);
        });
    }

    [Fact]
    public void Painted_bones_show_cloth_the_rest_skin_and_the_head_a_face_and_hair()
    {
        var look = new Look("test", BodyProportions.Average, Skin, HairStyle.Bob, new Colour(0.9f, 0.3f, 0.5f), Colour.Black, []);
        var red = new Colour(1, 0, 0);
        var outfit = new Outfit("shirt", Paint(Bone.Chest), []);
        var model = new FigureModel(look, outfit);
        var mesh = model.BuildMesh();
        // Counts vertices matching both material and exact colour. The two are tested together
        // because skin and face share one colour here and differ in material alone.
        int Count(SurfaceMaterial m, Colour c)
        {
            int n = 0;
            for (int i = 0; i < mesh.VertexCount; i++)
                if (mesh.Materials[i] == (byte)m && mesh.Colours[i] == c)
                    n++;
            return n;
        }

        // The outfit paints the chest and nothing else, so cloth must be red and plenty of skin
        // must remain. The minimums are far below a full mesh's vertex count; they prove presence,
        // not proportion.
        Assert.True(Count(SurfaceMaterial.Cloth, red) > 100);
        Assert.True(Count(SurfaceMaterial.Skin, Skin) > 100);
        Assert.True(Count(SurfaceMaterial.Face, Skin) > 20);
        Assert.True(Count(SurfaceMaterial.Hair, look.HairColour) > 100);

        // The face looks forward (+z) and lies between the chin and the crown.
        for (int i = 0; i < mesh.VertexCount; i++)
            if (mesh.Materials[i] == (byte)SurfaceMaterial.Face)
                Assert.True(mesh.Normals[i].Z > 0f && mesh.Positions[i].Y > 1.2f, $"face vertex at {mesh.Positions[i]}");
    }

    [Fact]
    public void A_posed_skeleton_carries_the_hand_with_its_bone_and_leaves_the_other_hand()
    {
        var model = new FigureModel(new Look("test", BodyProportions.Average, Skin, HairStyle.Short, Colour.Black, Colour.Black, []), Outfit.None);
        var mesh = model.BuildMesh();
        var pose = new Pose();
        // A turn of -90 degrees about Z takes the hanging direction (0, -1, 0) to (-1, 0, 0). The
        // left side of the figure lies at negative X, so the arm swings outward and not across the
        // body.
        pose[Bone.LeftUpperArm] = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f);
        var bones = new Matrix4x4[Bones.Count];
        var palette = new Matrix4x4[Bones.Count];
        // The root is moved one metre along X as well, so the checks cover the figure's placement
        // and its pose together. Solve has to run before Palette, which reads the bone matrices it
        // fills.
        model.Skeleton.Solve(pose, Matrix4x4.CreateTranslation(1, 0, 0), bones);
        model.Palette(bones, palette);

        int left = 0, right = 0;
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            var w = mesh.Weights[i];
            var b = mesh.Bones[i];
            // Skins the vertex on the CPU: each of its four bones transforms the rest position,
            // and the results are summed by weight. As the weights add up to one, no division is
            // needed afterwards.
            var skinned = Vector3.Zero;
            for (int k = 0; k < 4; k++)
                skinned += Vector3.Transform(mesh.Positions[i], palette[b[k]]) * w[k];
            // The first bone with a weight above 0.6 outweighs the other three together, so the
            // vertex clearly belongs to the hand and not to the forearm blend.
            if (b.A == (int)Bone.LeftHand && w.X > 0.6f)
            {
                left++;
                Assert.True(skinned.Y > 0.95f && skinned.X < 0.6f, $"a left hand vertex rose to {skinned}"); // the arm points out sideways
            }
            else if (b.A == (int)Bone.RightHand && w.X > 0.6f)
            {
                // The untouched hand keeps its shape about its wrist, wherever the figure stands.
                right++;
                // Inverting the inverse rest matrix gives back the hand's rest matrix, whose
                // translation is the wrist joint.
                Matrix4x4.Invert(model.RestInverse[(int)Bone.RightHand], out var restHand);
                float atRest = Vector3.Distance(mesh.Positions[i], restHand.Translation);
                float posed = Vector3.Distance(skinned, bones[(int)Bone.RightHand].Translation);
                // Distance to the wrist is unchanged by turning or moving a rigid part. It is held
                // to 2 mm for vertices weighted 0.99 or more to the hand; blended ones pass
                // through the first condition.
                Assert.True(w.X < 0.99f || MathF.Abs(atRest - posed) < 2e-3f, $"a right hand vertex moved {posed - atRest} m from its wrist");
                // The root's shift of 1 puts the right hand beyond X = 1, while a height under 1 m
                // shows that it still hangs.
                Assert.True(skinned.X > 0.5f && skinned.Y < 1f, $"a right hand vertex at {skinned}");
            }
        }

        // Without these counts, a change in bone assignment could leave both branches unvisited
        // and the test green.
        Assert.True(left > 20 && right > 20, $"{left} and {right} hand vertices");
    }

    [Theory]
    [InlineData(1.6f, 1f, 1f)]
    [InlineData(0.8f, 0.5f, 1.8f)]
    [InlineData(2.2f, 1.6f, 0.5f)]
    public void A_hand_has_four_fingers_apart_at_their_tips_and_its_mesh_stays_about_its_wrist(float height, float build, float limbs)
    {
        var look = new Look("test", new BodyProportions(height, build, 1.2f, limbs), Skin, HairStyle.Short, Colour.Black, Colour.Black, []);
        var model = new FigureModel(look, Outfit.None);
        // The near mesh's shape: the far mesh's mitten left out.
        var all = model.Field;
        var near = new List<FieldShape>();
        foreach (var piece in all.Shapes)
            if (!piece.StandIn)
                near.Add(piece);
        // The blend widths are carried over from the full field, because they shape the surface as
        // much as the pieces do. Other widths could merge or part the fingers.
        var field = new FigureField(near, all.BodyBlend, all.HairBlend, all.HandBlend);
        // The probe offsets below are written for a body scale of 1 and multiplied by this, so one
        // line crosses the fingers at each tested size.
        float b = model.Skeleton.BodyScale;
        Matrix4x4.Invert(model.RestInverse[(int)Bone.LeftHand], out var hand);

        // Across the hand below the thumb, palm side in, the shape is inside four times: one per finger.
        int fingers = 0;
        // Remembers the previous sample, so a finger is counted on entry and not once per sample.
        // Samples reading out, in, in, out, in count two fingers; two fused fingers would count
        // one.
        bool inside = false;
        for (int i = 0; i <= 400; i++)
        {
            // Walks 401 points from -0.035 to 0.035 in the hand's own space, a step of 0.175 mm
            // before scaling, which is fine enough to notice narrow gaps between fingers.
            var local = new Vector3(0.006f, -0.068f, -0.035f + (0.07f * i / 400f)) * b;
            bool now = field.Distance(Vector3.Transform(local, hand)) < 0f;
            if (now && !inside)
                fingers++;
            inside = now;
        }

        Assert.Equal(4, fingers);

        // The hand's vertices, however they are made, lie within a hand's length of the wrist.
        var mesh = model.BuildMesh();
        // A quarter more than the hand bone's length leaves room for fingertips and surface
        // thickness, yet still catches a vertex bound to the hand but placed elsewhere on the
        // body.
        float reach = model.Skeleton.Length(Bone.LeftHand) * 1.25f;
        int count = 0;
        for (int v = 0; v < mesh.VertexCount; v++)
            if (mesh.Bones[v].A == (int)Bone.LeftHand && mesh.Weights[v].X > 0.9f)
            {
                count++;
                Assert.True(Vector3.Distance(mesh.Positions[v], hand.Translation) < reach, $"a hand vertex {Vector3.Distance(mesh.Positions[v], hand.Translation)} m from the wrist");
            }

        Assert.True(count > 400, $"{count} hand vertices");
    }

    [Fact]
    public void Paint_part_way_along_a_bone_dresses_it_from_its_joint_and_shows_skin_beyond()
    {
        var look = new Look("test", BodyProportions.Average, Skin, HairStyle.Short, Colour.Black, Colour.Black, []);
        var reach = new float[Bones.Count];
        // Reach is the fraction of a bone that its paint covers, measured from its joint. It must
        // start at 1, since a new array holds zeros and the hips are meant to be painted whole.
        Array.Fill(reach, 1f);
        reach[(int)Bone.LeftThigh] = reach[(int)Bone.RightThigh] = 0.4f;
        var model = new FigureModel(look, new Outfit("shorts", Paint(Bone.Hips, Bone.LeftThigh, Bone.RightThigh), [], reach));
        var mesh = model.BuildMesh();
        float hip = Rest(model, Bone.LeftThigh).Y, knee = Rest(model, Bone.LeftShin).Y;

        int cloth = 0, skin = 0;
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            var p = mesh.Positions[i];
            // Fraction of the way down the thigh: 0 at the hip joint, 1 at the knee. With a hip at
            // 0.8 and a knee at 0.4, a vertex at 0.6 gives 0.5.
            float t = (hip - p.Y) / (hip - knee);
            // The legs only: the hands hang beside the thighs, further out.
            if (MathF.Abs(p.X) > 0.16f || mesh.Materials[i] > (byte)SurfaceMaterial.Cloth)
                continue;
            // The paint ends at 0.4, so vertices from 0.3 to 0.5 are left unjudged: the exact edge
            // depends on where the mesh puts its vertices. The ends near hip and knee are skipped
            // too, where neighbouring bones take over.
            if (t is > 0.08f and < 0.3f)
            {
                Assert.True(mesh.Materials[i] == (byte)SurfaceMaterial.Cloth, $"skin at {p}, {t:F2} down the thigh");
                cloth++;
            }
            else if (t is > 0.5f and < 0.95f)
            {
                Assert.True(mesh.Materials[i] == (byte)SurfaceMaterial.Skin && mesh.Colours[i] == Skin, $"cloth at {p}, {t:F2} down the thigh");
                skin++;
            }
        }

        Assert.True(cloth > 100 && skin > 100, $"{cloth} dressed and {skin} bare thigh vertices");
    }

    [Fact]
    public void A_skirt_follows_a_raised_thigh_and_stays_with_the_leg_that_stands()
    {
        var look = new Look("test", BodyProportions.Average, Skin, HairStyle.Short, Colour.Black, Colour.Black, []);
        var blue = new Colour(0.1f, 0.1f, 0.4f);
        var skirt = new Garment(ShapeKind.Cone, Bone.Hips, new Vector3(0.5f, 0.5f, 0.45f), new Vector3(0, -0.05f, 0), Vector3.Zero, blue);
        var model = new FigureModel(look, new Outfit("skirt", Paint(Bone.Chest, Bone.Spine, Bone.Hips), [skirt]));
        var mesh = model.BuildMesh();
        var pose = new Pose();
        pose[Bone.LeftThigh] = Showcase.Platform.Scenes.Rotations.FromEuler(new Vector3(-80, 0, 0)); // forward, as for sitting
        var bones = new Matrix4x4[Bones.Count];
        var palette = new Matrix4x4[Bones.Count];
        model.Skeleton.Solve(pose, Matrix4x4.Identity, bones);
        model.Palette(bones, palette);
        // Keeps the lower part of the skirt, 0.2 m or more below the hip joint, where it has to
        // follow the legs.
        float hem = Rest(model, Bone.Hips).Y - 0.2f;

        float raised = 0f, standing = 0f;
        int left = 0, right = 0;
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            var p = mesh.Positions[i];
            // Blue separates the skirt from the red body paint. The front alone is measured, and a
            // strip 4 cm either side of the middle is dropped because cloth there lies between the
            // two legs.
            if (mesh.Colours[i] != blue || p.Y > hem || p.Z < 0.05f || MathF.Abs(p.X) < 0.04f)
                continue;
            var skinned = Vector3.Zero;
            for (int k = 0; k < 4; k++)
                skinned += Vector3.Transform(p, palette[mesh.Bones[i][k]]) * mesh.Weights[i][k];
            if (p.X < 0)
            {
                // The rise is signed here, so sinking vertices pull the mean down. On the standing
                // side it is absolute, so that movements up and down cannot cancel out.
                raised += skinned.Y - p.Y;
                left++;
            }
            else
            {
                standing += MathF.Abs(skinned.Y - p.Y);
                right++;
            }
        }

        // Checked before the means, which divide by these counts.
        Assert.True(left > 20 && right > 20, $"{left} and {right} hem vertices");
        Assert.True(raised / left > 0.08f, $"the hem over the raised thigh rose {raised / left:F3} m");
        Assert.True(standing / right < 0.03f, $"the hem over the standing leg moved {standing / right:F3} m");
    }

    /// <summary>
    /// Gives a joint's position in the rest pose, the same space as the mesh's positions, by
    /// inverting the model's inverse rest matrix.
    /// </summary>
    private static Vector3 Rest(FigureModel model, Bone bone)
    {
        Matrix4x4.Invert(model.RestInverse[(int)bone], out var rest);
        return rest.Translation;
    }

    /// <summary>
    /// Face counts as skin because the face is a region of the skin surface, and a triangle may
    /// cross its border without showing a colour seam.
    /// </summary>
    private static bool OneColour(MeshAsset mesh, int a, int b)
    {
        static byte Kind(byte m) => m == (byte)SurfaceMaterial.Face ? (byte)SurfaceMaterial.Skin : m;
        return mesh.Colours[a] == mesh.Colours[b] && Kind(mesh.Materials[a]) == Kind(mesh.Materials[b]);
    }

    /// <summary>
    /// The array is indexed by bone and has one slot for each. Bones not named stay null, which the
    /// outfit takes as unpainted.
    /// </summary>
    private static Colour?[] Paint(params Bone[] bones)
    {
        var paint = new Colour?[Bones.Count];
        foreach (var b in bones)
            paint[(int)b] = new Colour(1, 0, 0);
        return paint;
    }

    // Closed: every edge is used once in each direction by two triangles (a colour edge's vertices
    // come in a copy per side, so corners are matched by position). Sound: no triangle of (almost) no
    // area or of two colours, weights of four known bones summing to one, the figure standing on the
    // floor and no higher than its height with hair and garments.
    private static void AssertSound(MeshAsset mesh, float height)
    {
        Assert.True(mesh.VertexCount > 3000, $"{mesh.Name}: {mesh.VertexCount} vertices");
        var edges = new Dictionary<(int, int), int>();
        var byPosition = new Dictionary<Vector3, int>();
        var corner = new int[mesh.VertexCount];
        // Maps each vertex to the first one at exactly the same position. If vertices 5 and 9
        // coincide, both become corner 5, and an edge split for colour still meets its neighbour.
        // Positions are matched without tolerance, so copies must be bit-equal in value.
        for (int v = 0; v < corner.Length; v++)
            corner[v] = byPosition.TryAdd(mesh.Positions[v], v) ? v : byPosition[mesh.Positions[v]];
        var idx = mesh.Indices;
        double volume = 0;
        for (int t = 0; t < idx.Length; t += 3)
        {
            var a = mesh.Positions[idx[t]];
            var b = mesh.Positions[idx[t + 1]];
            var c = mesh.Positions[idx[t + 2]];
            // Half the length of the cross product of two sides is the triangle's area. The floor
            // of 1e-9 square metres is a thousandth of a square millimetre.
            float area = Vector3.Cross(b - a, c - a).Length() * 0.5f;
            Assert.True(area > 1e-9f, $"{mesh.Name}: triangle {t / 3} has area {area}");
            // Adds the signed volume of the tetrahedron between the triangle and the origin. Over
            // a closed surface the sum is the enclosed volume, positive when triangles wind
            // outward, wherever the origin lies.
            volume += Vector3.Dot(a, Vector3.Cross(b, c)) / 6.0;
            Assert.True(OneColour(mesh, idx[t], idx[t + 1]) && OneColour(mesh, idx[t], idx[t + 2]), $"{mesh.Name}: triangle {t / 3} spans two colours");
            for (int e = 0; e < 3; e++)
            {
                // Edges are keyed with their direction, and the remainder wraps the last corner to
                // the first: 0 to 1, 1 to 2, 2 to 0. Neighbours with the same winding use a shared
                // edge in opposite directions.
                var key = (corner[idx[t + e]], corner[idx[t + ((e + 1) % 3)]]);
                edges[key] = edges.GetValueOrDefault(key) + 1;
            }
        }

        // A missing reverse means a hole, and a count of two in one direction means overlapping or
        // flipped triangles. This can run only after the whole index list has been gathered.
        foreach (var (edge, uses) in edges)
            Assert.True(uses == 1 && edges.GetValueOrDefault((edge.Item2, edge.Item1)) == 1, $"{mesh.Name}: edge {edge} is open or shared by more than two");
        Assert.True(volume > 0, $"{mesh.Name}: the triangles face inward");

        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            var w = mesh.Weights[i];
            // Weights that do not sum to one would scale the vertex toward or away from the origin
            // when skinned. Each is also checked for sign, since a negative one could hide in a
            // correct sum.
            Assert.True(MathF.Abs(w.X + w.Y + w.Z + w.W - 1f) < 1e-4f && w.X >= 0 && w.Y >= 0 && w.Z >= 0 && w.W >= 0, $"{mesh.Name}: weights {w}");
            for (int k = 0; k < 4; k++)
                Assert.InRange(mesh.Bones[i][k], 0, Bones.Count - 1);
            Assert.InRange(mesh.Normals[i].Length(), 0.99f, 1.01f);
            min = Vector3.Min(min, mesh.Positions[i]);
            max = Vector3.Max(max, mesh.Positions[i]);
        }

        Assert.InRange(min.Y, -0.01f, 0.03f);
        // Hair and garments may rise above the nominal height, hence the wide upper limit. A 1.6 m
        // figure must top out between 1.552 and 2.08 m.
        Assert.InRange(max.Y, height * 0.97f, height * 1.3f);
        Assert.True(max.X - min.X < height * 0.75f && max.Z - min.Z < height * 0.6f, $"{mesh.Name}: {min} to {max}");
    }
}
