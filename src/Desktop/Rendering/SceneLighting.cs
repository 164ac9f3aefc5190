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
    public const float GroundTint = 0.7f;

    /// <summary>
    /// The most saturation (HSV: 1 - min/max) the ambient may have after its tints: enough to carry a
    /// scene's mood, too little to stain every surface in its hue (a lilac dusk, a salmon night).
    /// </summary>
    public const float MostAmbientSaturation = 0.2f;

    /// <summary>What a white floor in full light comes to: under 1, so pale floors keep their detail.</summary>
    public const float WhiteLevel = 0.96f;

    /// <summary>The least share of a lit floor's light that its shade keeps: shade is a softer tone, not a hole.</summary>
    public const float ShadeShare = 0.42f;

    /// <summary>
    /// What a white surface turned full to the sun may come to before the highlight's shoulder: a wall
    /// facing a low sun gets all of the key where the floor gets a slice of it, and past this it burns flat.
    /// </summary>
    public const float PeakLevel = 1.05f;

    /// <summary>
    /// Scales the key, the ambient (sky and ground) and the fill of a frame so a white floor in full
    /// light comes to <see cref="WhiteLevel"/> and a white wall facing the sun to at most
    /// <see cref="PeakLevel"/>, lifting the ambient (and taking it from the key) where it would leave
    /// less than <see cref="ShadeShare"/> of the floor's light in shade. The key's share is what the
    /// surface program makes of the sun's angle (<see cref="KeyShare"/>), not the bare cosine, or
    /// floors under a low sun come out brighter than budgeted.
    /// </summary>
    public static (Vector3 Key, Vector3 Sky, Vector3 Ground, Vector3 Fill) Balance(Vector3 lightDirection, Vector3 key, Vector3 sky, Vector3 ground, Vector3 fill)
    {
        float up = Math.Clamp(-lightDirection.Y, 0f, 1f);
        float floorShare = KeyShare(up);
        float shade = Luma(sky), sun = Luma(key);
        // The ambient a surface facing the sun gets: the sky and ground mixed by how far it looks up.
        float facing = Luma(ground) + ((shade - Luma(ground)) * (0.5f + (0.5f * up)));
        float floorWhite = shade + (sun * floorShare), peakWhite = facing + sun;
        if (floorWhite < 1e-4f)
            return (key, sky, ground, fill);
        float ambientScale = MathF.Min(WhiteLevel / floorWhite, PeakLevel / MathF.Max(peakWhite, 1e-4f)), keyScale = ambientScale;
        float lit = floorWhite * ambientScale;
        if (sun * floorShare > 1e-4f && shade > 1e-4f && shade * ambientScale < ShadeShare * lit)
        {
            ambientScale = ShadeShare * lit / shade;
            keyScale = (1f - ShadeShare) * lit / (sun * floorShare);
            float peak = (facing * ambientScale) + (sun * keyScale);
            if (peak > PeakLevel)
            {
                ambientScale *= PeakLevel / peak;
                keyScale *= PeakLevel / peak;
            }
        }

        return (key * keyScale, sky * ambientScale, ground * ambientScale, fill * ambientScale);
    }

    /// <summary>
    /// The share of the key a lit surface takes at <paramref name="cosine"/> to the sun, as the surface
    /// program works it out: the cosine leaning towards a soft two-band step.
    /// </summary>
    public static float KeyShare(float cosine)
    {
        float c = Math.Clamp(cosine, 0f, 1f);
        float t = Math.Clamp((c - 0.02f) / 0.38f, 0f, 1f);
        return c + ((t * t * (3f - (2f * t))) - c) * 0.45f;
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
