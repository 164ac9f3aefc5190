using Showcase.Platform.Core;
using Showcase.Platform.Figures;
using Showcase.Platform.Rendering;
using Showcase.Platform.Scenes;

namespace Showcase.Desktop.Rendering;

/// <summary>The figures of the scene for the renderer: the instances the engine listed this frame, and the thin shapes of the figures posed.</summary>
public sealed class FigureParts(Engine engine) : IFigurePartSource, IRenderInstanceSource
{
    private static readonly List<RenderInstance> None = [];

    public void AddParts(Scene scene, List<DrawPart> parts)
    {
        var library = engine.System<FigureLibrary>();
        if (library is null)
            return;
        var figures = library.Posed;
        for (int i = 0; i < figures.Count; i++)
        {
            var figure = figures[i];
            if (!figure.IsLive || figure.Object.Scene != scene)
                continue;
            foreach (ref readonly var p in figure.Parts)
                parts.Add(new DrawPart(p.Shape, p.Size, p.Colour, p.World, p.Shading));
        }
    }

    public IReadOnlyList<RenderInstance> Instances(Scene scene) => engine.System<RenderInstances>()?.Current ?? None;
}
