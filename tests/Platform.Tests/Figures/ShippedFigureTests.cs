using Showcase.Platform.Content;
using Showcase.Platform.Figures;
using Showcase.Platform.Rendering;

namespace Showcase.Platform.Tests.Figures;

public sealed class ShippedFigureTests
{
    [Fact]
    public void Every_look_in_every_outfit_builds_in_few_toon_parts()
    {
        var library = new FigureLibrary(ContentFolder.BesideBinary);
        Assert.Empty(library.Check());
        Assert.True(library.LookNames.Count >= 2 && library.OutfitNames.Count >= 2);
        foreach (var look in library.LookNames)
        {
            foreach (var outfit in library.OutfitNames)
            {
                var model = library.Model(library.Look(look)!, library.Outfit(outfit)!);
                var parts = new FigurePart[model.PartCount];
                model.Dress(parts);

                // Every part is a draw call under software GL.
                Assert.InRange(model.PartCount, 19, 30);
                Assert.All(parts, p => Assert.Equal(Shading.Toon, p.Shading));
            }
        }
    }
}
