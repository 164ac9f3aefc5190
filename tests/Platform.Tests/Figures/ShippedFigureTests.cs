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

    private static float Distance(Colour a, Colour b) =>
        MathF.Sqrt(((a.R - b.R) * (a.R - b.R)) + ((a.G - b.G) * (a.G - b.G)) + ((a.B - b.B) * (a.B - b.B)));
}
