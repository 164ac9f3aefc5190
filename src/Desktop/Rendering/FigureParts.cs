using Showcase.Platform.Core;
using Showcase.Platform.Figures;
using Showcase.Platform.Scenes;

namespace Showcase.Desktop.Rendering;

/// <summary>The posed parts of every live figure, for the renderer.</summary>
public sealed class FigureParts(Engine engine) : IFigurePartSource
{
    public void AddParts(Scene scene, List<DrawPart> parts)
    {
        var library = engine.System<FigureLibrary>();
        if (library is null)
            return;
        var figures = library.Figures;
        for (int i = 0; i < figures.Count; i++)
        {
            var figure = figures[i];
            if (!figure.IsLive || figure.Object.Scene != scene)
                continue;
            foreach (ref readonly var p in figure.Parts)
                parts.Add(new DrawPart(p.Shape, p.Size, p.Colour, p.World, p.Shading));
        }
    }
}
