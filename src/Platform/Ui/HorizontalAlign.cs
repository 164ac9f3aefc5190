/*
 * Names three horizontal placements; Left is the default, being zero.
 */
namespace Showcase.Platform.Ui;

public enum HorizontalAlign
{
    Left,
    Center,
    Right,
}
