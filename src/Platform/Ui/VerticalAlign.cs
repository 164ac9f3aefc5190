/*
 * Offers three vertical placements, with Top as the default zero value.
 */
namespace Showcase.Platform.Ui;

public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}
