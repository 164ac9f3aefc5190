using Showcase.Platform.Core;

namespace Showcase.Desktop.Ui;

/// <summary>Draws the game's user interface over the scene each frame, through the painter.</summary>
public interface IUiLayer
{
    void Draw(Engine engine, UiPainter painter);
}
