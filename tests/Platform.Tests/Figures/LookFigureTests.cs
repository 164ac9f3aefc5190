/*
 * Tests how a look's body shape, own outfits and standing strand are read from JSON, and how they
 * and painted cloth show in the sculpted figure. The parsing tests feed one-line looks to
 * LookFile.Parse and compare faults by file, line and column, or compare the values read. The
 * sculpting tests mostly query a FigureModel's distance field, which is negative inside the body:
 * they start at a joint, step outward until the value is no longer negative, and examine that
 * surface point. Dress builds the outfits, while Trunk and Forward serve the chest comparison.
 */
using Showcase.Platform.Animation;
using Showcase.Platform.Content;
using Showcase.Platform.Figures;
using Showcase.Platform.Figures.Sculpt;
using Showcase.Platform.Rendering;
using System.Numerics;

namespace Showcase.Platform.Tests.Figures;

public sealed class LookFigureTests
{
    /// <summary>
    /// The rest of a valid look, placed after the field under test. Everything stays on one line
    /// and the tested field comes first, so its column does not depend on this text.
    /// </summary>
    private const string Rest = "\"skin\": \"#FFEEDD\", \"eyes\": \"#000000\", \"hair\": { \"style\": \"Bob\", \"colour\": \"#000000\" }";

    /// <summary>
    /// Columns count from 1 and point at the value, even when the key is what is wrong. In the
    /// first row the opening brace is column 1, "figure" starts at 3, its object at 13, "bust" at
    /// 15 and the number 1.5 at 23.
    /// </summary>
    [Theory]
    [InlineData("{ \"figure\": { \"bust\": 1.5 }, " + Rest + " }", 1, 23, "\"bust\": expected a number from 0 to 1, found the number 1.5")]
    [InlineData("{ \"figure\": { \"bust\": -0.1 }, " + Rest + " }", 1, 23, "\"bust\": expected a number from 0 to 1")]
    [InlineData("{ \"figure\": { \"waist\": 0.4 }, " + Rest + " }", 1, 24, "\"waist\": expected a number from 0.6 to 1.3, found the number 0.4")]
    [InlineData("{ \"figure\": { \"hips\": \"wide\" }, " + Rest + " }", 1, 23, "\"hips\": expected a number from 0.7 to 1.5, found the string \"wide\"")]
    [InlineData("{ \"figure\": { \"shoulders\": 2 }, " + Rest + " }", 1, 28, "\"shoulders\": expected a number from 0.7 to 1.4, found the number 2")]
    [InlineData("{ \"figure\": { \"chest\": 1 }, " + Rest + " }", 1, 24, "unknown key \"chest\" in the figure (it takes bust, waist, hips, shoulders, muscle)")]
    [InlineData("{ \"figure\": 1, " + Rest + " }", 1, 13, "expected the figure written as an object, found the number 1")]
    [InlineData("{ \"skin\": \"#FFEEDD\", \"eyes\": \"#000000\", \"hair\": { \"style\": \"Bob\", \"colour\": \"#000000\", \"ahoge\": 1 } }", 1, 97, "\"ahoge\": expected true or false, found the number 1")]
    public void A_bad_figure_value_names_the_file_the_field_and_the_range(string json, int line, int column, string expected)
    {
        // One bad look may report several faults, so a single match is enough. The place must open
        // the fault, while the expected text may be just a part of it, as in the row for -0.1.
        var e = Assert.Throws<ContentException>(() => LookFile.Parse(json, "looks/bad.json", "bad"));
        string place = $"looks/bad.json:{line}:{column}: ";
        Assert.True(
            e.Faults.Any(f => f.StartsWith(place, StringComparison.Ordinal) && f.Contains(expected, StringComparison.Ordinal)),
            $"expected a fault \"{place}...{expected}...\", found:\n{string.Join("\n", e.Faults)}");
    }

    /// <summary>
    /// Both sides of an entry are checked against the known outfits: the scene's name, as in
    /// "swimm", and the look's replacement, as in "trunk". The first has column 25 where its
    /// neighbours have 24, because its key is one letter longer.
    /// </summary>
    [Theory]
    [InlineData("\"outfits\": [\"swim\"]", 1, 14, "\"outfits\": expected an object of outfit names, the scene's to the look's own, found a list")]
    [InlineData("\"outfits\": { \"swim\": 3 }", 1, 24, "\"outfits\": \"swim\": expected the name of an outfit in outfits/, found the number 3")]
    [InlineData("\"outfits\": { \"swim\": \"\" }", 1, 24, "\"outfits\": \"swim\": expected the name of an outfit in outfits/, found the string \"\"")]
    [InlineData("\"outfits\": { \"swim\": \"trunk\" }", 1, 24, "\"outfits\": \"swim\": \"trunk\" is no outfit in outfits/")]
    [InlineData("\"outfits\": { \"swimm\": \"trunks\" }", 1, 25, "\"outfits\": \"swimm\" is no outfit in outfits/")]
    [InlineData("\"outfit\": { \"swim\": \"trunks\" }", 1, 13, "unknown key \"outfit\" in a look")]
    public void A_bad_own_outfit_names_the_file_and_the_field(string field, int line, int column, string expected)
    {
        string[] shipped = ["swim", "trunks"];
        // The last argument answers whether an outfit exists, so the parser can be tested without
        // files on disk.
        var e = Assert.Throws<ContentException>(() =>
            LookFile.Parse("{ " + field + ", " + Rest + " }", "looks/bad.json", "bad", name => Array.IndexOf(shipped, name) >= 0));
        string place = $"looks/bad.json:{line}:{column}: ";
        Assert.True(
            e.Faults.Any(f => f.StartsWith(place, StringComparison.Ordinal) && f.Contains(expected, StringComparison.Ordinal)),
            $"expected a fault \"{place}...{expected}...\", found:\n{string.Join("\n", e.Faults)}");
    }

    [Fact]
    public void Own_outfits_are_read_by_the_scenes_outfit_and_a_look_without_them_wears_what_it_is_given()
    {
        var look = LookFile.Parse("{ \"outfits\": { \"swim\": \"trunks\" }, " + Rest + " }", "looks/a.json", "a", name => name is "swim" or "trunks");
        Assert.Equal("trunks", look.Wears("swim"));
        // A name without an entry comes back unchanged, even one that the lookup passed to Parse
        // does not know.
        Assert.Equal("gym", look.Wears("gym"));
        var plain = LookFile.Parse("{ " + Rest + " }", "looks/b.json", "b");
        Assert.Empty(plain.Outfits);
        Assert.Equal("swim", plain.Wears("swim"));
    }

    [Fact]
    public void The_ends_of_every_figure_range_are_accepted()
    {
        // The limits themselves are valid values. BodyShape takes bust, waist, hips and shoulders
        // in that order, and the record of expected values must follow it.
        var low = LookFile.Parse("{ \"figure\": { \"bust\": 0, \"waist\": 0.6, \"hips\": 0.7, \"shoulders\": 0.7 }, " + Rest + " }", "looks/a.json", "a");
        Assert.Equal(new BodyShape(0f, 0.6f, 0.7f, 0.7f), low.Shape);
        var high = LookFile.Parse("{ \"figure\": { \"bust\": 1, \"waist\": 1.3, \"hips\": 1.5, \"shoulders\": 1.4 }, " + Rest + " }", "looks/b.json", "b");
        Assert.Equal(new BodyShape(1f, 1.3f, 1.5f, 1.4f), high.Shape);
    }

    [Fact]
    public void A_figure_and_a_standing_strand_are_read_with_their_defaults_and_a_look_without_them_is_neutral()
    {
        var shaped = LookFile.Parse("{ \"figure\": { \"bust\": 0.6, \"hips\": 1.2 }, " + Rest + " }", "looks/a.json", "a");
        // Values left out of a figure object become 1 for waist and shoulders, so a look can state
        // just what differs.
        Assert.Equal(new BodyShape(0.6f, 1f, 1.2f, 1f), shaped.Shape);
        var plain = LookFile.Parse("{ " + Rest + " }", "looks/b.json", "b");
        Assert.Equal(BodyShape.Neutral, plain.Shape);
        Assert.False(plain.Ahoge);
        Assert.True(LookFile.Parse("{ \"skin\": \"#FFEEDD\", \"eyes\": \"#000000\", \"hair\": { \"style\": \"Bob\", \"colour\": \"#000000\", \"ahoge\": true } }", "looks/c.json", "c").Ahoge);
    }

    /// <summary>
    /// The required rise is a fiftieth of the height, 31 mm for the 1.55 m row. The far mesh serves
    /// as the measure of the crown because it is built from the same look without the strand.
    /// </summary>
    [Theory]
    [InlineData(HairStyle.Short, 1.55f, 1.18f)]
    [InlineData(HairStyle.Long, 1.58f, 1.22f)]
    [InlineData(HairStyle.Bob, 1.5f, 1.2f)]
    [InlineData(HairStyle.Bun, 1.75f, 1.05f)]
    public void A_standing_strand_rises_above_the_crown_on_the_near_mesh_and_both_meshes_stay_closed(HairStyle style, float height, float head)
    {
        var look = new Look("strand", new BodyProportions(height, 1f, head, 1f), new Colour(0.95f, 0.8f, 0.7f), style, new Colour(0.2f, 0.2f, 0.3f), Colour.Black, [])
            { Ahoge = true };
        var model = new FigureModel(look, Outfit.None);
        var near = model.BuildMesh();
        var far = model.Far!;
        foreach (var mesh in (ReadOnlySpan<MeshAsset>)[near, far])
        {
            // Vertices split along a colour edge share a position: the surface is closed across them.
            var first = new Dictionary<Vector3, int>();
            // Rewrites each index to the first vertex found at its position. Without this, the two
            // copies along a colour edge would look like two open borders to the closure check.
            var triangles = new int[mesh.Indices.Length];
            for (int i = 0; i < triangles.Length; i++)
            {
                var at = mesh.Positions[mesh.Indices[i]];
                triangles[i] = first.TryAdd(at, mesh.Indices[i]) ? mesh.Indices[i] : first[at];
            }

            Assert.True(SurfaceNets.IsClosed([.. mesh.Positions], triangles, 1e-9f), $"{style}: {mesh.Name} is not closed");
        }

        // The strand stands well clear of the hair's crown, which the far mesh (without it) shows.
        Assert.True(Top(near) > Top(far) + (0.02f * look.Body.Height), $"{style}: near top {Top(near)}, far top {Top(far)}");
    }

    /// <summary>
    /// Height of the highest vertex. A mesh without vertices would return float.MinValue.
    /// </summary>
    private static float Top(MeshAsset mesh)
    {
        float top = float.MinValue;
        foreach (var p in mesh.Positions)
            top = MathF.Max(top, p.Y);
        return top;
    }

    [Fact]
    public void Cloth_ending_on_the_body_stands_off_it_at_the_hem_where_whole_cloth_lies_flat()
    {
        var look = new Look("hems", BodyProportions.Average, new Colour(0.95f, 0.8f, 0.7f), HairStyle.Short, Colour.Black, Colour.Black, []);
        var white = new Colour(0.95f, 0.95f, 0.95f);
        var red = new Colour(0.8f, 0.1f, 0.1f);
        // Both figures share the same body, so differences between the fields come from the paint.
        // Here one colour runs on through the waist and down the whole thigh, leaving no hem at
        // either probe.
        var flat = new FigureModel(look, Dress((Bone.Spine, red, 1f), (Bone.Hips, red, 1f), (Bone.LeftThigh, red, 1f))).Field;
        // Here the colour changes from white to red at the waist and the thigh's paint stops at
        // 0.4, which gives a hem at each of the two places probed.
        var hemmed = new FigureModel(look, Dress((Bone.Spine, white, 1f), (Bone.Hips, red, 1f), (Bone.LeftThigh, red, 0.4f))).Field;

        var skeleton = new Skeleton(look.Body);
        var rest = new Matrix4x4[Bones.Count];
        // A new Pose with an identity root gives the rest pose, so these joints lie in the same
        // space as the model's field.
        skeleton.Solve(new Pose(), Matrix4x4.Identity, rest);
        Vector3 J(Bone b) => rest[(int)b].Translation;
        // A shirt over shorts at the waist (from the front), and a leg opening on the thigh (from the side).
        var waist = J(Bone.Spine) + new Vector3(0, 0.03f * skeleton.BodyScale, 0);
        // The fraction matches the 0.4 reach of the thigh paint, so the probe sits right at the
        // leg opening.
        var thigh = Vector3.Lerp(J(Bone.LeftThigh), J(Bone.LeftShin), 0.4f);
        // The sign of the thigh's X turns the direction away from the body's middle, whichever
        // side the left leg is on.
        foreach (var (at, outward) in (ReadOnlySpan<(Vector3, Vector3)>)[(waist, Vector3.UnitZ), (thigh, new Vector3(MathF.Sign(thigh.X), 0, 0))])
        {
            var p = at;
            // Steps 1 mm at a time from inside the body and stops at the first point not inside
            // the flat figure, so the stop is at most about 1 mm past its surface.
            while (flat.Distance(p) < 0f)
                p += outward * 0.001f;
            // Another 4 mm out, the flat figure must be left behind while the hemmed one still
            // contains the point. The hem therefore has to stand off by more than that.
            var beyond = p + (outward * 0.004f);
            Assert.True(flat.Distance(beyond) > 0f && hemmed.Distance(beyond) < 0f, $"at {at}: flat {flat.Distance(beyond)}, hemmed {hemmed.Distance(beyond)}");
        }
    }

    [Fact]
    public void Above_a_shirts_hem_a_broad_figure_shows_the_shirt_and_not_the_shorts_under_it()
    {
        // The broad build and shoulders with narrow hips make this a hard case: the pieces of
        // shirt and shorts differ in width just where they overlap.
        var look = new Look("broad", new BodyProportions(1.7f, 1.45f, 1.08f, 1.3f), new Colour(0.55f, 0.33f, 0.14f), HairStyle.Spiky, Colour.Black, Colour.Black, [])
            { Shape = new BodyShape(0f, 1.05f, 0.8f, 1.3f) };
        var white = new Colour(0.95f, 0.95f, 0.95f);
        var field = new FigureModel(look, Dress((Bone.Spine, white, 1f), (Bone.Hips, new Colour(0.8f, 0.1f, 0.1f), 1f))).Field;
        var skeleton = new Skeleton(look.Body);
        var rest = new Matrix4x4[Bones.Count];
        skeleton.Solve(new Pose(), Matrix4x4.Identity, rest);
        var waist = rest[(int)Bone.Spine].Translation + new Vector3(0, 0.03f * skeleton.BodyScale, 0);
        // Scratch space for piece indices, as long as the shape list so that it has room even if
        // each piece is near. It is reused for each probe.
        Span<int> near = stackalloc int[field.Shapes.Length];
        // From the front and a little to the side, on the surface a little above the hem.
        foreach (float up in (ReadOnlySpan<float>)[0.02f, 0.03f, 0.045f])
        {
            var p = waist + new Vector3(0, up, 0);
            // Points forward and about 27 degrees to the side, since tan 27 is roughly 0.5.
            var outward = Vector3.Normalize(new Vector3(0.5f, 0, 1f));
            while (field.Distance(p) < 0f)
                p += outward * 0.0005f;
            // Near writes the indices of pieces within 20 mm into the buffer and returns how many;
            // the slice drops leftovers from an earlier probe.
            var close = near[..field.Near(p, 0.02f, near)];
            // The nearest piece is only the starting choice. Colouring decides which of the close
            // pieces gives the point its colour, and that result is what the test is about.
            var piece = field.Shapes[field.Colouring(p, field.Nearest(p, close), close)];
            Assert.True(piece.Colour.Equals(white), $"{up * 1000f:0} mm above the waist: {piece.Bone} in {piece.Colour}");
        }
    }

    [Fact]
    public void A_strapless_top_leaves_the_collarbones_bare_down_to_its_line()
    {
        var look = new Look("bust", BodyProportions.Average, new Colour(0.95f, 0.8f, 0.7f), HairStyle.Short, Colour.Black, Colour.Black, [])
            { Shape = new BodyShape(0.5f, 0.88f, 1.08f, 1f) };
        var navy = new Colour(0.1f, 0.17f, 0.35f);
        // The chest is painted to half its length while spine and hips are covered whole, so the
        // top ends in a line across the chest.
        var field = new FigureModel(look, Dress((Bone.Chest, navy, 0.5f), (Bone.Spine, navy, 1f), (Bone.Hips, navy, 1f))).Field;
        var skeleton = new Skeleton(look.Body);
        var rest = new Matrix4x4[Bones.Count];
        skeleton.Solve(new Pose(), Matrix4x4.Identity, rest);
        var neck = rest[(int)Bone.Neck].Translation;
        Span<int> near = stackalloc int[field.Shapes.Length];
        // On the front of each collarbone, well above the top's line across the chest.
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Starts 50 mm to the side of the neck joint and 25 mm below it, scaled to the body,
            // then walks forward to the skin.
            var p = neck + (new Vector3(side * 0.05f, -0.025f, 0f) * skeleton.BodyScale);
            while (field.Distance(p) < 0f)
                p += Vector3.UnitZ * 0.0005f;
            var close = near[..field.Near(p, 0.02f, near)];
            var piece = field.Shapes[field.Colouring(p, field.Nearest(p, close), close)];
            // A cloth piece can be chosen and still leave the point bare, because its paint stops
            // partway. Covers tells whether the paint reaches this point, so material alone would
            // not settle it.
            bool bare = piece.Material != SurfaceMaterial.Cloth || !piece.Covers(p);
            Assert.True(bare, $"side {side}: {piece.Bone} in {piece.Colour} covers the collarbone");
        }
    }

    [Fact]
    public void Every_shipped_man_is_wider_across_the_chest_than_the_hips_and_deeper_there_than_a_woman_without_a_bust()
    {
        var library = new FigureLibrary(ContentFolder.BesideBinary);
        int men = 0;
        foreach (var name in library.LookNames)
        {
            var look = library.Look(name)!;
            // Men are picked by shape and not by a label: practically no bust, and some muscle.
            // Looks that do not fit are passed over.
            if (look.Shape.Bust > 0.01f || look.Shape.Muscle <= 0f)
                continue;
            men++;
            // Arms are removed first, since the sideways walk below would otherwise run on from
            // the chest into an arm and measure both.
            var field = Trunk(new FigureModel(look, Dress()).Field);
            var skeleton = new Skeleton(look.Body);
            var rest = new Matrix4x4[Bones.Count];
            skeleton.Solve(new Pose(), Matrix4x4.Identity, rest);
            // Out from the middle of the trunk to its side: high on the chest, and at the hips over the thigh tops.
            float Across(Vector3 from)
            {
                // Walks along +X in half-millimetre steps and returns the distance from the start
                // to the first point outside, so it measures half the width. A start already
                // outside would give 0.
                var p = from;
                while (field.Distance(p) < 0f)
                    p += Vector3.UnitX * 0.0005f;
                return p.X - from.X;
            }

            // Halfway between the chest and neck joints, high on the ribcage. The hips are
            // measured at their own joint, and the chest must be wider by over 2 percent.
            float chest = Across(Vector3.Lerp(rest[(int)Bone.Chest].Translation, rest[(int)Bone.Neck].Translation, 0.5f));
            float hips = Across(rest[(int)Bone.Hips].Translation);
            Assert.True(chest > hips * 1.02f, $"{name}: chest {chest * 1000f:0} mm, hips {hips * 1000f:0} mm across from the middle");
            // The pectorals stand forward of the plain ribcage the same figure would have as a woman.
            var woman = Trunk(new FigureModel(look with { Shape = look.Shape with { Muscle = 0f } }, Dress()).Field);
            // Set to one side of the middle and a little above the chest joint, both scaled to the
            // body, so that the walk forward comes out through a pectoral.
            var front = rest[(int)Bone.Chest].Translation + new Vector3(0.035f * skeleton.BodyScale, 0.024f * skeleton.BodyScale, 0f);
            // Both walks start from the same point, so their end depths compare directly. The 3 mm
            // margin is six steps, well above the error of the stepping.
            Assert.True(Forward(field, front) > Forward(woman, front) + 0.003f, $"{name}: no pectoral stands forward of the ribcage");
        }

        // Guards against a loop that skipped the looks and so checked nothing.
        Assert.True(men >= 3, $"{men} men among the shipped looks");
    }

    // The trunk and the tops of the legs, without the arms hanging beside them.
    private static FigureField Trunk(FigureField field)
    {
        var trunk = new List<FieldShape>();
        foreach (var shape in field.Shapes)
            if (shape.Bone is Bone.Hips or Bone.Spine or Bone.Chest or Bone.LeftShoulder or Bone.RightShoulder or Bone.LeftThigh or Bone.RightThigh)
                trunk.Add(shape);
        // Blend widths are kept from the source field, so the remaining pieces join as they did
        // there.
        return new FigureField(trunk, field.BodyBlend, field.HairBlend, field.HandBlend);
    }

    /// <summary>
    /// Walks forward from a point inside and returns the Z where it leaves the field. This is a
    /// position and not a distance, so compare results from the same start.
    /// </summary>
    private static float Forward(FigureField field, Vector3 from)
    {
        var p = from;
        while (field.Distance(p) < 0f)
            p += Vector3.UnitZ * 0.0005f;
        return p.Z;
    }

    /// <summary>
    /// Builds an outfit from paint alone, with no garments. Bones not listed stay unpainted, so
    /// calling it without arguments gives a bare figure; if a bone is listed twice, the later entry
    /// wins.
    /// </summary>
    private static Outfit Dress(params (Bone Bone, Colour Colour, float To)[] paint)
    {
        var colours = new Colour?[Bones.Count];
        var reach = new float[Bones.Count];
        // Full reach is the default. The loop below then overwrites it for each painted bone, for
        // example 0.4 for a thigh covered to just under halfway.
        Array.Fill(reach, 1f);
        foreach (var (bone, colour, to) in paint)
        {
            colours[(int)bone] = colour;
            reach[(int)bone] = to;
        }

        return new Outfit("dress", colours, [], reach);
    }
}
