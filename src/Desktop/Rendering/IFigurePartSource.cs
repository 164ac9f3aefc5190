using Showcase.Platform.Scenes;

namespace Showcase.Desktop.Rendering;

/// <summary>
/// Hands the renderer the body parts of the scene's figures each frame, posed by the animation.
/// The renderer stays ignorant of the figure component; the game's wiring supplies this.
/// </summary>
public interface IFigurePartSource
{
    /// <summary>Adds the parts of every live figure of the scene to <paramref name="parts"/>; allocates nothing.</summary>
    void AddParts(Scene scene, List<DrawPart> parts);
}
