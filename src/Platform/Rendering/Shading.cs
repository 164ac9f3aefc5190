namespace Showcase.Platform.Rendering;

public enum Shading
{
    /// <summary>Key light, shadows and ambient.</summary>
    Lit,

    /// <summary>Banded light with an outline: the figures' look.</summary>
    Toon,

    /// <summary>Flat colour, no light (sky, emissive signs).</summary>
    Unlit,
}
