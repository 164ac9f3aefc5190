using Showcase.Platform.Animation;
using Showcase.Platform.Content;
using Showcase.Platform.Figures;
using Showcase.Platform.Rendering;

namespace Showcase.Platform.Tests.Figures;

public sealed class ShippedFigureTests
{
    [Fact]
    public void Every_look_in_every_outfit_keeps_few_shapes_beside_its_mesh_and_looks_apart_from_its_outfit()
    {
        var library = new FigureLibrary(ContentFolder.BesideBinary);
        Assert.Empty(library.Check());
        Assert.True(library.LookNames.Count >= 12 && library.OutfitNames.Count >= 6);
        foreach (var name in library.LookNames)
        {
            var look = library.Look(name)!;
            // Hair never the colour of the skin: the head would read as bald.
            Assert.True(Distance(look.HairColour, look.Skin) > 0.2f, $"{name}: hair {look.HairColour} and skin {look.Skin}");
            foreach (var outfitName in library.OutfitNames)
            {
                var outfit = library.Outfit(outfitName)!;
                var model = new FigureModel(look, outfit);

                // Each shape is a part of the moving merge: the body, hair and thick garments are the mesh.
                Assert.InRange(model.PartCount, 0, 8);

                // No character whose hair, skin and outfit's main colour all run together.
                var cloth = outfit.Paint(Showcase.Platform.Animation.Bone.Chest);
                if (cloth is { } c)
                    Assert.True(Distance(c, look.Skin) > 0.2f || Distance(c, look.HairColour) > 0.2f, $"{name} in {outfitName}");

                // Hair that falls over the shoulders and the sleeves stands apart from the cloth it lies on.
                if (look.Hair is HairStyle.Long or HairStyle.TwinTails)
                {
                    foreach (var bone in (ReadOnlySpan<Showcase.Platform.Animation.Bone>)[Showcase.Platform.Animation.Bone.Chest, Showcase.Platform.Animation.Bone.LeftUpperArm])
                        if (outfit.Paint(bone) is { } under)
                            Assert.True(Distance(under, look.HairColour) > 0.2f, $"{name}'s hair on {outfitName}'s {bone}");
                }
            }
        }
    }

    [Fact]
    public void The_flat_broad_looks_wear_their_own_outfits_at_the_pools_and_gardens_and_the_others_the_scenes()
    {
        var library = new FigureLibrary(ContentFolder.BesideBinary) { MakesMeshes = false };
        string[] pools = ["swim", "swim-blue", "swim-purple"];
        string[] broad = ["P5P", "P10P", "P12P"];
        foreach (var name in library.LookNames)
        {
            var look = library.Look(name)!;
            foreach (var given in (ReadOnlySpan<string>)[.. pools, "kimono-blue", "kimono-pink"])
            {
                var worn = library.Model(look, library.Outfit(given)!).Outfit;
                if (Array.IndexOf(broad, name) < 0)
                {
                    Assert.Equal(given, worn.Name);
                    continue;
                }

                Assert.NotEqual(given, worn.Name);
                // At a pool: trunks, the chest bare, the hips and part of the thighs dressed.
                if (Array.IndexOf(pools, given) >= 0)
                    Assert.True(worn.Paint(Bone.Chest) is null && worn.Paint(Bone.Hips) is not null && worn.Reach(Bone.LeftThigh) < 1f, $"{name} in {worn.Name}");
            }
        }
    }

    private static float Distance(Colour a, Colour b) =>
        MathF.Sqrt(((a.R - b.R) * (a.R - b.R)) + ((a.G - b.G) * (a.G - b.G)) + ((a.B - b.B) * (a.B - b.B)));
}
