namespace Showcase.Platform.Rendering;

public enum Shading
{
    /// <summary>Key light, shadows and ambient.</summary>
    Lit,

    /// <summary>Banded light with an outline: the figures' look.</summary>
    Toon,

    /// <summary>Flat colour, no light (sky, emissive signs).</summary>
    Unlit,

    /// <summary>
    /// An animated water surface in the shape's colour: moving waves, deep to shallow by the view
    /// angle, the key light's glint, caustic shimmer and a little see-through. Casts no shadow.
    /// </summary>
    Water,
}
