using System.Numerics;
using Showcase.Platform.Rendering;

namespace Showcase.Desktop.Rendering;

/// <summary>
/// The soft light around the key light, from the key light's ambient and the scene's
/// <see cref="Atmosphere"/>: faces looking up get the ambient tinted by the sky overhead, faces
/// looking down the ambient tinted by the ground's bounce and dimmer, and a fill in the sky's
/// colour comes level from the side away from the key so shaded sides are not flat. Without an
/// atmosphere the ambient is untinted: 1 looking up, 0.6 looking down, as before there was any.
/// </summary>
public static class SceneLighting
{
    public const float SkyStrength = 1.05f;
    public const float GroundStrength = 0.62f;
    public const float FillStrength = 0.22f;

    /// <summary>How far the sky's hue tints the ambient (0 none, 1 fully): a little, or a blue sky turns warm floors cold.</summary>
    public const float SkyTint = 0.2f;

    /// <summary>How far the ground's hue tints the ambient from below.</summary>
    public const float GroundTint = 0.5f;

    /// <summary>
    /// The most saturation (HSV: 1 - min/max) the ambient may have after its tints: enough to carry a
    /// scene's mood, too little to stain every surface in its hue (a lilac dusk, a salmon night).
    /// </summary>
    public const float MostAmbientSaturation = 0.2f;

    /// <summary>What a white floor in full light comes to: under 1, so pale floors keep their detail.</summary>
    public const float WhiteLevel = 0.93f;

    /// <summary>The least share of a lit floor's light that its shade keeps: shade is a softer tone, not a hole.</summary>
    public const float ShadeShare = 0.42f;

    /// <summary>The sun's least height for the budget: a low sun lights walls more than floors.</summary>
    private const float LowestSun = 0.35f;

    /// <summary>
    /// Scales the key, the ambient (sky and ground) and the fill of a frame so their sum on a white
    /// floor in full light is <see cref="WhiteLevel"/>, lifting the ambient (and taking it from the
    /// key) where it would leave less than <see cref="ShadeShare"/> of that in shade. Without it a
    /// bright sun plus the sky's ambient pass 1 and pale surfaces burn to flat white.
    /// </summary>
    public static (Vector3 Key, Vector3 Sky, Vector3 Ground, Vector3 Fill) Balance(Vector3 lightDirection, Vector3 key, Vector3 sky, Vector3 ground, Vector3 fill)
    {
        float up = MathF.Max(-lightDirection.Y, LowestSun);
        float shade = Luma(sky);
        float sun = Luma(key) * up;
        if (shade + sun < 1e-4f)
            return (key, sky, ground, fill);
        float ambientScale = WhiteLevel / (shade + sun), keyScale = ambientScale;
        if (sun > 1e-4f && shade > 1e-4f && shade * ambientScale < ShadeShare * WhiteLevel)
        {
            ambientScale = ShadeShare * WhiteLevel / shade;
            keyScale = (1f - ShadeShare) * WhiteLevel / sun;
        }

        return (key * keyScale, sky * ambientScale, ground * ambientScale, fill * ambientScale);
    }

    public static float Luma(Vector3 c) => Vector3.Dot(c, new Vector3(0.299f, 0.587f, 0.114f));

    public static (Vector3 Sky, Vector3 Ground) Hemisphere(Vector3 ambient, Atmosphere? atmosphere)
    {
        if (atmosphere is null)
            return (ambient, ambient * 0.6f);
        var sky = LimitSaturation(ambient * Tint(atmosphere.SkyTop, SkyTint), MostAmbientSaturation);
        var ground = LimitSaturation(ambient * Tint(atmosphere.Ground, GroundTint), MostAmbientSaturation);
        return (sky * SkyStrength, ground * GroundStrength);
    }

    /// <summary>
    /// The colour moved towards the grey of its own luma until its saturation is at most
    /// <paramref name="most"/>; its luma and hue stay. Colours already within it come back as they are.
    /// </summary>
    public static Vector3 LimitSaturation(Vector3 c, float most)
    {
        float high = MathF.Max(c.X, MathF.Max(c.Y, c.Z)), low = MathF.Min(c.X, MathF.Min(c.Y, c.Z));
        if (high <= 1e-5f || high - low <= most * high)
            return c;
        float y = Luma(c);
        // Mixing a share k of the colour with (1 - k) of y gives saturation k (high - low) / (y + k (high - y)).
        float k = most * y / ((high - low) - (most * (high - y)));
        return new Vector3(y) + ((c - new Vector3(y)) * k);
    }

    /// <summary>The fill's direction (towards it, raylib's frame) and colour; none when the key light shines straight down or up.</summary>
    public static (Vector3 Direction, Vector3 Colour) Fill(Vector3 lightDirection, Vector3 skyAmbient)
    {
        var level = new Vector3(lightDirection.X, 0f, lightDirection.Z);
        float length = level.Length();
        if (length < 0.05f)
            return (Vector3.UnitY, Vector3.Zero);
        // The key shines along lightDirection; its light comes from -lightDirection. The fill
        // comes from the opposite side: towards +level.
        return (level / length, skyAmbient * FillStrength * MathF.Min(1f, length * 2f));
    }

    /// <summary>The colour's hue at unit brightness, <paramref name="amount"/> of the way from white.</summary>
    public static Vector3 Tint(Colour colour, float amount)
    {
        var c = new Vector3(colour.R, colour.G, colour.B);
        float luma = Vector3.Dot(c, new Vector3(0.299f, 0.587f, 0.114f));
        if (luma < 0.02f)
            return Vector3.One;
        var hue = Vector3.Min(c / luma, new Vector3(2f));
        return Vector3.Lerp(Vector3.One, hue, amount);
    }
}
