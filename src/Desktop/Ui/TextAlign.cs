/*
 * Chooses where UiPainter.Label places text across its rectangle.
 */
namespace Showcase.Desktop.Ui;

public enum TextAlign
{
    Left,
    Centre,
    Right,
}
