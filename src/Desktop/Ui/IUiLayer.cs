using Showcase.Platform.Core;

namespace Showcase.Desktop.Ui;

/// <summary>Draws the game's user interface over the scene each frame, through the painter.</summary>
public interface IUiLayer
{
    void Draw(Engine engine, UiPainter painter);

    /// <summary>
    /// After the engine's frame and before drawing starts (once the first frame is up): makes
    /// what this frame's interface needs that takes drawing of its own, such as pictures drawn into textures.
    /// </summary>
    void Prepare(Engine engine, UiPainter painter, Rendering.SceneRenderer renderer)
    {
    }
}
