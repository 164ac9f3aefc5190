using Showcase.Desktop.Ui;
using Showcase.Game.Controls;
using Showcase.Platform.Rendering;

namespace Showcase.Desktop.Wiring;

/// <summary>Draws an on-screen joystick from its state: the base disc with a rim, and the knob where the drag holds it.</summary>
internal static class JoystickPainter
{
    private static readonly Colour Rim = Colour.White.WithAlpha(0.55f);
    private static readonly Colour Edge = Colour.Black.WithAlpha(0.25f);

    public static void Draw(UiPainter painter, in CanvasBox box, OnScreenJoystick joystick)
    {
        float radius = MathF.Min(box.Width, box.Height) * 0.5f;
        if (radius <= 0f)
            return;
        float knob = radius * Math.Clamp(joystick.KnobSize, 0.1f, 0.9f);
        painter.Circle(box.CentreX, box.CentreY, radius, joystick.BaseColour);
        painter.Ring(box.CentreX, box.CentreY, radius, 2f, Rim);

        // The knob's centre travels to where its edge meets the rim.
        float travel = radius - knob;
        var at = joystick.KnobOffset * travel;
        var face = joystick.Engaged ? joystick.KnobColour.WithAlpha(MathF.Min(1f, joystick.KnobColour.A + 0.2f)) : joystick.KnobColour;
        painter.Circle(box.CentreX + at.X, box.CentreY + at.Y, knob, face);
        painter.Ring(box.CentreX + at.X, box.CentreY + at.Y, knob, 2f, Edge);
    }
}
