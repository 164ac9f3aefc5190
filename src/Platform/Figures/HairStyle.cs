namespace Showcase.Platform.Figures;

/// <summary>The hair a look can have; each is a cap over the head plus a few shapes of its own.</summary>
public enum HairStyle
{
    Short,
    Long,
    Ponytail,
    TwinTails,
    Bob,
    Bun,
    Spiky,

    /// <summary>Two round buns high on the crown, each with a short tail.</summary>
    Buns,
}
