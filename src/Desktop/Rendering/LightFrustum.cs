using System.Numerics;
using Raylib_cs;

namespace Showcase.Desktop.Rendering;

/// <summary>
/// Where the key light's shadow map looks: an orthographic box along the light around the
/// scene, or, for a scene too large for one map, around the part in front of the camera.
/// The box moves in whole texels and its size in whole steps of <see cref="RadiusStep"/>, so
/// shadow edges neither crawl as the camera moves nor swim as figures move the scene's bounds.
/// Raylib's frame and matrix convention throughout.
/// </summary>
public static class LightFrustum
{
    /// <summary>The largest radius one map covers before it follows the camera instead.</summary>
    public const float MaxRadius = 18f;

    /// <summary>The box's radius is rounded up to a multiple of this (metres).</summary>
    public const float RadiusStep = 2f;

    public static (Matrix4x4 View, Matrix4x4 Projection) Fit(Vector3 lightDir, Vector3 boundsMin, Vector3 boundsMax, Vector3 cameraPosition, Vector3 cameraForward, int mapSize)
    {
        var dir = Vector3.Normalize(lightDir);
        var centre = (boundsMin + boundsMax) * 0.5f;
        float radius = MathF.Max(MathF.Ceiling((boundsMax - boundsMin).Length() * 0.5f / RadiusStep) * RadiusStep, RadiusStep);
        if (radius > MaxRadius)
        {
            centre = Vector3.Clamp(cameraPosition + (cameraForward * MaxRadius * 0.6f), boundsMin, boundsMax);
            radius = MaxRadius;
        }

        var up = MathF.Abs(dir.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(dir, up));
        var upAxis = Vector3.Cross(right, dir);
        float texel = 2f * radius / mapSize;
        float x = MathF.Round(Vector3.Dot(centre, right) / texel) * texel;
        float y = MathF.Round(Vector3.Dot(centre, upAxis) / texel) * texel;
        centre = (right * x) + (upAxis * y) + (dir * Vector3.Dot(centre, dir));

        var eye = centre - (dir * radius * 2f);
        var view = Raymath.MatrixLookAt(eye, centre, upAxis);
        var projection = Raymath.MatrixOrtho(-radius, radius, -radius, radius, 0.01, radius * 4f);
        return (view, projection);
    }
}
