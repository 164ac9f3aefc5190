/*
 * Draws a named icon by filling raylib shapes in the caller's colour and then cutting holes
 * through them. PictureMaker checks the name with Knows, opens and clears a render texture, and
 * calls Draw, which picks the shapes by name and uses the small helpers below for strokes,
 * triangles, arrows and text. Solid shapes must come before the Cut call in each case, because a
 * cut only erases what is already there. Draw changes raylib's culling state and turns culling
 * back on before it returns.
 */
using System.Numerics;
using Raylib_cs;
using Showcase.Desktop.Rendering;
using Showcase.Desktop.Ui;
using Showcase.Platform.Rendering;

namespace Showcase.Desktop.Wiring;

/// <summary>
/// The game's icons, drawn in code with raylib's shapes on a square of <see cref="Size"/> pixels
/// (y down, into the render texture being drawn): one flat colour each, holes cut clean to
/// transparency, so an image's tint colours them.
/// </summary>
internal static class IconArt
{
    /// <summary>
    /// The coordinates below are literals for a 256-pixel square, and only Arrow computes with this
    /// value, so changing it alone would not scale the icons.
    /// </summary>
    public const int Size = 256;

    /// <summary>
    /// With these factors the blend is source × 1 + destination × 0, alpha included, so a pixel
    /// drawn with alpha 0 ends up with alpha 0.
    /// </summary>
    private const int GlOne = 1;
    private const int GlZero = 0;
    private const int GlFuncAdd = 0x8006;

    /// <summary>
    /// Must hold the same names as the cases in Draw: Knows reads this list, while Draw reads only
    /// its switch. PictureMaker also prints the list in its warning for an unknown icon.
    /// </summary>
    private static readonly string[] IconNames = ["coin", "lock", "play", "close", "camera", "shirt", "star", "arrow-left", "arrow-right", "ad", "check"];

    public static IReadOnlyList<string> Names => IconNames;

    public static bool Knows(string name) => Array.IndexOf(IconNames, name) >= 0;

    /// <summary>Draws the icon in <paramref name="colour"/>; false (and nothing drawn) for a name it does not know.</summary>
    public static bool Draw(string name, Colour colour, UiFont font)
    {
        var c = RaylibColours.From(colour);
        // Keeps the icon's red, green and blue with zero alpha, so filtering across a hole's edge
        // blends towards the same colour and not towards black.
        var hole = new Color(c.R, c.G, c.B, (byte)0);
        // The shapes' winding differs; none of them has a back to hide.
        Rlgl.DrawRenderBatchActive();
        // Culling applies when a batch is sent to the GPU, not when a shape is queued, so shapes
        // queued earlier are flushed before this switch.
        Rlgl.DisableBackfaceCulling();
        try
        {
            switch (name)
            {
                case "coin":
                    Raylib.DrawCircleV(new Vector2(128, 128), 116, c);
                    Cut(() =>
                    {
                        // A groove 12 pixels wide, leaving a 20-pixel rim (116 - 96), then an
                        // upright slot centred on the coin.
                        Raylib.DrawRing(new Vector2(128, 128), 84, 96, 0, 360, 72, hole);
                        Raylib.DrawRectangleRounded(new Rectangle(114, 78, 28, 100), 1f, 8, hole);
                    });
                    return true;
                case "lock":
                    // With y down, 180 to 360 degrees is the upper half of the ring. The two
                    // 24-pixel squares carry its ends (x 60 to 84 and 172 to 196) down into the
                    // body, which starts at y 120.
                    Raylib.DrawRing(new Vector2(128, 108), 44, 68, 180, 360, 48, c);
                    Raylib.DrawRectangleRec(new Rectangle(60, 106, 24, 24), c);
                    Raylib.DrawRectangleRec(new Rectangle(172, 106, 24, 24), c);
                    Raylib.DrawRectangleRounded(new Rectangle(40, 120, 176, 120), 0.25f, 8, c);
                    Cut(() =>
                    {
                        Raylib.DrawCircleV(new Vector2(128, 168), 20, hole);
                        Raylib.DrawRectangleRounded(new Rectangle(118, 172, 20, 44), 0.5f, 6, hole);
                    });
                    return true;
                case "play":
                    Triangle(new Vector2(76, 40), new Vector2(76, 216), new Vector2(220, 128), c);
                    return true;
                case "close":
                    Stroke(new Vector2(60, 60), new Vector2(196, 196), 40, c);
                    Stroke(new Vector2(196, 60), new Vector2(60, 196), 40, c);
                    return true;
                case "camera":
                    Raylib.DrawRectangleRounded(new Rectangle(84, 44, 88, 48), 0.4f, 8, c);
                    Raylib.DrawRectangleRounded(new Rectangle(20, 72, 216, 152), 0.22f, 8, c);
                    Cut(() =>
                    {
                        Raylib.DrawRing(new Vector2(128, 150), 40, 56, 0, 360, 72, hole);
                        Raylib.DrawCircleV(new Vector2(196, 106), 10, hole);
                    });
                    return true;
                case "shirt":
                    Raylib.DrawRectangleRec(new Rectangle(68, 52, 120, 180), c);
                    // Each sleeve is a four-cornered shape split into two triangles that share an
                    // edge.
                    Triangle(new Vector2(68, 52), new Vector2(12, 96), new Vector2(44, 144), c);
                    Triangle(new Vector2(68, 52), new Vector2(44, 144), new Vector2(68, 124), c);
                    Triangle(new Vector2(188, 52), new Vector2(244, 96), new Vector2(212, 144), c);
                    Triangle(new Vector2(188, 52), new Vector2(212, 144), new Vector2(188, 124), c);
                    // The circle's centre lies 8 pixels above the shirt's top edge (y 52), so it
                    // cuts a neckline 26 pixels deep.
                    Cut(() => Raylib.DrawCircleV(new Vector2(128, 44), 34, hole));
                    return true;
                case "star":
                    Star(new Vector2(128, 136), 120, 50, c);
                    return true;
                case "arrow-left":
                    Arrow(-1, c);
                    return true;
                case "arrow-right":
                    Arrow(1, c);
                    return true;
                case "ad":
                    Raylib.DrawRectangleRoundedLinesEx(new Rectangle(20, 56, 216, 144), 0.3f, 8, 18, c);
                    Text(font.Font, "AD", 104, new Vector2(128, 130), c);
                    return true;
                case "check":
                    Stroke(new Vector2(48, 132), new Vector2(104, 188), 40, c);
                    Stroke(new Vector2(104, 188), new Vector2(212, 72), 40, c);
                    return true;
                default:
                    return false;
            }
        }
        finally
        {
            // Sends the queued shapes while culling is still off; enabling it first could drop
            // those wound the other way. Being in the finally block, this also runs for an unknown
            // name.
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
        }
    }

    /// <summary>Shapes drawn inside replace what is under them outright: with a transparent colour they punch holes.</summary>
    private static void Cut(Action shapes)
    {
        // The factors are set first because BeginBlendMode applies them when it enters the custom
        // mode.
        Rlgl.SetBlendFactors(GlOne, GlZero, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.Custom);
        shapes();
        Raylib.EndBlendMode();
    }

    private static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color colour) => Raylib.DrawTriangle(a, b, c, colour);

    /// <summary>A thick line with round ends.</summary>
    private static void Stroke(Vector2 from, Vector2 to, float width, Color colour)
    {
        Raylib.DrawLineEx(from, to, width, colour);
        // The end circles reach half the width past each end and also round the joint where the
        // two strokes of the check meet.
        Raylib.DrawCircleV(from, width * 0.5f, colour);
        Raylib.DrawCircleV(to, width * 0.5f, colour);
    }

    private static void Star(Vector2 centre, float outer, float inner, Color colour)
    {
        const int Points = 5;
        for (int i = 0; i < Points * 2; i++)
        {
            // Even steps are tips and odd steps are notches, 36 degrees apart. The last triangle
            // (i = 9) ends at step 10, a full turn on from step 0, which closes the star.
            var a = StarPoint(centre, i, i % 2 == 0 ? outer : inner);
            var b = StarPoint(centre, i + 1, (i + 1) % 2 == 0 ? outer : inner);
            Triangle(centre, a, b, colour);
        }

        static Vector2 StarPoint(Vector2 centre, int i, float radius)
        {
            // Starts at -90 degrees, which is straight up with y down.
            float angle = (-MathF.PI / 2f) + (i * MathF.PI / Points);
            return centre + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius);
        }
    }

    /// <summary>A shaft and a head pointing left (-1) or right (+1).</summary>
    private static void Arrow(int direction, Color colour)
    {
        // Reflects x about the square's middle: for the left arrow the tip at 232 moves to 24.
        float Mirror(float x) => direction > 0 ? x : Size - x;
        // Mirroring swaps the shaft's ends, so the smaller is taken as the left edge: 28 for
        // right, 116 for left. The head overlaps the shaft by 16 pixels, leaving no seam.
        Raylib.DrawRectangleRec(new Rectangle(MathF.Min(Mirror(28), Mirror(140)), 104, 112, 48), colour);
        Triangle(new Vector2(Mirror(232), 128), new Vector2(Mirror(124), 36), new Vector2(Mirror(124), 220), colour);
    }

    private static void Text(Font font, string text, float size, Vector2 centre, Color colour)
    {
        // Measured with the same size and zero spacing as it is drawn, so that half the measure
        // centres it.
        var measured = Raylib.MeasureTextEx(font, text, size, 0f);
        Raylib.DrawTextEx(font, text, centre - (measured * 0.5f), size, 0f, colour);
    }
}
