namespace Showcase.Desktop.Wiring;

/// <summary>A rectangle in the painter's canvas units (reference 1280 × 720, y up): lower-left corner and size.</summary>
public readonly record struct CanvasBox(float Left, float Bottom, float Width, float Height)
{
    public float CentreX => Left + (Width * 0.5f);

    public float CentreY => Bottom + (Height * 0.5f);
}
