namespace Showcase.Platform.Rendering;

/// <summary>
/// What a shape's surface is made of, drawn over its colour from world position by the scene's
/// program (static shapes only). Patterns run along the shape's longest side.
/// </summary>
public enum SurfacePattern
{
    /// <summary>The shape's flat colour.</summary>
    None,

    /// <summary>Floor boards with staggered end joints and a faint grain.</summary>
    Planks,

    /// <summary>Square tiles with grout lines (pool decks, basins, bathrooms).</summary>
    Tiles,

    /// <summary>Soft drifts of two greens and a fine blade-scale mottle.</summary>
    Grass,

    /// <summary>Small pebbles of mixed shades.</summary>
    Gravel,

    /// <summary>Laid paving stones with joints, a shade each and a faint mottling.</summary>
    Stone,

    /// <summary>Brick courses with mortar joints.</summary>
    Brick,

    /// <summary>Straw mats laid staggered, dark joints between them and a fine weave along their length.</summary>
    Tatami,

    /// <summary>Grain along the long side, for furniture and counters.</summary>
    Wood,

    /// <summary>Metre-square floor tiles (a checkered floor laid one tile a shape): their joints and a shade each.</summary>
    Slabs,

    /// <summary>A fine woven cloth (rugs, mats, cushions).</summary>
    Fabric,
}
