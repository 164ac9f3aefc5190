using System.Numerics;
using Raylib_cs;
using Showcase.Desktop.Rendering;
using Showcase.Platform.Rendering;

namespace Showcase.Desktop.Ui;

/// <summary>
/// The drawing side of the user interface: panels, buttons in their four looks, text labels and
/// pictures, placed in canvas units (reference 1280 × 720, y up from the bottom-left like the
/// pointer) and scaled to the window. Raylib batches these into very few draw calls.
/// </summary>
public sealed unsafe class UiPainter : IDisposable
{
    private const float Spacing = 0f;
    private readonly TextCache text = new();
    private readonly UiFont font;
    private readonly Dictionary<string, (Texture2D Texture, bool UpsideDown)> pictures = new(StringComparer.Ordinal);

    public UiPainter(FontLocator fonts) => font = new UiFont(fonts);

    public CanvasScale Canvas { get; private set; } = CanvasScale.For(1280, 720);

    public UiFont Font => font;

    public TextCache Text => text;

    /// <summary>Starts a frame of interface drawing for a window of that size.</summary>
    public void Begin(int windowWidth, int windowHeight)
    {
        Canvas = CanvasScale.For(windowWidth, windowHeight);
        text.NextFrame();
    }

    public void Panel(float left, float bottom, float width, float height, Colour colour, float cornerRadius = 8f)
    {
        var r = Canvas.ToScreen(left, bottom, width, height);
        float roundness = CornerRoundness(r, cornerRadius * Canvas.Scale);
        if (roundness <= 0f)
            Raylib.DrawRectangleRec(r, RaylibColours.From(colour));
        else
            Raylib.DrawRectangleRounded(r, roundness, CornerSegments(cornerRadius * Canvas.Scale), RaylibColours.From(colour));
    }

    /// <summary>
    /// A button: its rounded face in the look's shade of <paramref name="colour"/>, its caption
    /// centred; a solid face also has a soft shadow, a darker lip and a light rim along its top edge.
    /// Hovering lightens the face and rings it light inside dark; pressing darkens it and drops lip and shadow, so it sinks.
    /// </summary>
    public void Button(float left, float bottom, float width, float height, Colour colour, ButtonLook look, string caption, float fontSize, Colour captionColour)
    {
        var face = look switch
        {
            ButtonLook.Hovered => Colour.Lerp(colour, Colour.White.WithAlpha(colour.A), 0.15f),
            ButtonLook.Pressed => colour.Scaled(0.72f),
            ButtonLook.Disabled => Colour.Lerp(colour, new Colour(0.5f, 0.5f, 0.5f, colour.A), 0.6f).WithAlpha(colour.A * 0.6f),
            _ => colour,
        };
        float radius = ButtonCorner(height);
        bool raised = look is ButtonLook.Normal or ButtonLook.Hovered;

        // A see-through face would show its lip and rim through itself: it stays one flat layer.
        bool solid = colour.A >= 0.95f;
        if (raised && solid)
        {
            // Two faint layers a little further down read as a soft shadow on the scene behind.
            Panel(left + 1f, bottom - 8f, width - 2f, height, Colour.Black.WithAlpha(0.10f), radius);
            Panel(left, bottom - 6f, width, height, Colour.Black.WithAlpha(0.14f), radius);
        }

        if (look == ButtonLook.Hovered)
        {
            // Two rings, a dark hairline outside a light band, so the pointer's button stands out
            // on a pale wall and on a dark hall alike, whatever its own face.
            float lip = solid ? LipHeight : 0f;
            Panel(left - 3f, bottom - lip - 3f, width + 6f, height + lip + 6f, HoverEdge, radius + 3f);
            Panel(left - 2f, bottom - lip - 2f, width + 4f, height + lip + 4f, HoverBand, radius + 2f);
        }
        if (!solid)
        {
            Panel(left, bottom, width, height, face, radius);
        }
        else
        {
            if (look != ButtonLook.Pressed)
                Panel(left, bottom - LipHeight, width, height, colour.Scaled(0.6f), radius);

            // The rim: the face drawn lighter, then the face itself over all but its top two units.
            Panel(left, bottom, width, height, Colour.Lerp(face, Colour.White.WithAlpha(face.A), look == ButtonLook.Pressed ? 0.05f : 0.35f), radius);
            Panel(left, bottom, width, height - 2f, face, radius);
        }

        var captionShade = look == ButtonLook.Disabled ? captionColour.WithAlpha(captionColour.A * 0.5f) : captionColour;
        Label(left, bottom, width, height, caption, fontSize, captionShade, TextAlign.Centre);
    }

    private static readonly Colour HoverEdge = new(0.08f, 0.09f, 0.13f, 0.55f);
    private static readonly Colour HoverBand = Colour.White.WithAlpha(0.8f);

    /// <summary>How far a button's lip shows under its face, in canvas units.</summary>
    public const float LipHeight = 4f;

    /// <summary>The corner radius of a button that high: rounder than a panel, never a pill.</summary>
    public static float ButtonCorner(float height) => Math.Clamp(height * 0.3f, 6f, 16f);

    /// <summary>Text inside a rectangle, vertically centred and aligned horizontally.</summary>
    public void Label(float left, float bottom, float width, float height, string caption, float fontSize, Colour colour, TextAlign align = TextAlign.Left)
    {
        if (caption.Length == 0)
            return;
        var r = Canvas.ToScreen(left, bottom, width, height);
        float size = fontSize * Canvas.Scale;
        var f = font.Font;
        sbyte* native = text.Get(caption);
        var measured = Raylib.MeasureTextEx(f, native, size, Spacing);
        float x = align switch
        {
            TextAlign.Centre => r.X + ((r.Width - measured.X) * 0.5f),
            TextAlign.Right => r.X + r.Width - measured.X,
            _ => r.X,
        };
        float y = r.Y + ((r.Height - measured.Y) * 0.5f);
        Raylib.DrawTextEx(f, native, new Vector2(MathF.Round(x), MathF.Round(y)), size, Spacing, RaylibColours.From(colour));
    }

    /// <summary>A filled disc around a canvas point.</summary>
    public void Circle(float centreX, float centreY, float radius, Colour colour)
    {
        var c = Canvas.ToWindow(new Vector2(centreX, centreY));
        float r = radius * Canvas.Scale;
        Raylib.DrawCircleSector(new Vector2(c.X, Canvas.WindowHeight - c.Y), r, 0f, 360f, Segments(r), RaylibColours.From(colour));
    }

    /// <summary>A circle's outline, <paramref name="thickness"/> wide inside <paramref name="radius"/>.</summary>
    public void Ring(float centreX, float centreY, float radius, float thickness, Colour colour)
    {
        var c = Canvas.ToWindow(new Vector2(centreX, centreY));
        float r = radius * Canvas.Scale;
        Raylib.DrawRing(new Vector2(c.X, Canvas.WindowHeight - c.Y), MathF.Max(0f, r - (thickness * Canvas.Scale)), r, 0f, 360f, Segments(r), RaylibColours.From(colour));
    }

    /// <summary>
    /// Keeps a picture (an icon drawn in code, a model's thumbnail) under a name; the painter owns
    /// it from then on. A render texture's picture is stored bottom row first: say so.
    /// </summary>
    public void AddPicture(string name, Texture2D texture, bool upsideDown = false)
    {
        if (pictures.Remove(name, out var old))
            Raylib.UnloadTexture(old.Texture);
        pictures[name] = (texture, upsideDown);
    }

    public bool HasPicture(string name) => pictures.ContainsKey(name);

    /// <summary>Draws a named picture stretched over the rectangle; an unknown name draws nothing.</summary>
    public void Picture(float left, float bottom, float width, float height, string name, Colour tint)
    {
        if (!pictures.TryGetValue(name, out var picture))
            return;
        var texture = picture.Texture;
        var source = new Rectangle(0, 0, texture.Width, picture.UpsideDown ? -texture.Height : texture.Height);
        Raylib.DrawTexturePro(texture, source, Canvas.ToScreen(left, bottom, width, height), Vector2.Zero, 0f, RaylibColours.From(tint));
    }

    public void Dispose()
    {
        foreach (var p in pictures.Values)
            Raylib.UnloadTexture(p.Texture);
        pictures.Clear();
        text.Dispose();
        font.Dispose();
    }

    // Enough steps that a corner of that many pixels looks round, not cut, and no more.
    private static int CornerSegments(float radiusPixels) => Math.Clamp((int)(radiusPixels * 0.4f), 3, 10);

    // Enough sides that a circle looks round at its size on screen, and no more.
    private static int Segments(float radiusPixels) => Math.Clamp((int)(radiusPixels * 0.5f), 12, 72);

    private static float CornerRoundness(Rectangle r, float radius)
    {
        float shorter = MathF.Min(r.Width, r.Height);
        return shorter <= 0f || radius <= 0f ? 0f : Math.Clamp(2f * radius / shorter, 0f, 1f);
    }
}
