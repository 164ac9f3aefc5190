using Showcase.Platform.Rendering;
using Showcase.Platform.Scenes;

namespace Showcase.Desktop.Rendering;

/// <summary>Hands the renderer this frame's render instances (sculpted figures), as the engine listed them.</summary>
public interface IRenderInstanceSource
{
    /// <summary>The instances to draw for the scene this frame; allocates nothing.</summary>
    IReadOnlyList<RenderInstance> Instances(Scene scene);
}
