using System.Numerics;
using Raylib_cs;

namespace Showcase.Desktop.Rendering;

/// <summary>
/// Where the key light's shadow map looks: an orthographic box along the light around the
/// scene, or, for a scene too large for one map, around the part in front of the camera.
/// The box moves in whole texels and its size in whole steps of <see cref="RadiusStep"/>, so
/// shadow edges neither crawl as the camera moves nor swim as figures move the scene's bounds.
/// It also stays exactly where it was while nothing but small moves happen (a figure's breathing
/// shifts the bounds by millimetres): its depth along the light moves in steps of
/// <see cref="DepthStep"/>, and a box following the camera moves in steps of about
/// <see cref="FollowStep"/>, so the still casters' shadow layer can be kept between frames.
/// Raylib's frame and matrix convention throughout.
/// </summary>
public static class LightFrustum
{
    /// <summary>The largest radius one map covers before it follows the camera instead.</summary>
    public const float MaxRadius = 18f;

    /// <summary>The box's radius is rounded up to a multiple of this (metres).</summary>
    public const float RadiusStep = 2f;

    /// <summary>The box's centre moves along the light in steps of this (metres); its depth range has room for it.</summary>
    public const float DepthStep = 0.5f;

    /// <summary>About how far (metres) the camera moves before a box that follows it moves (a whole number of texels).</summary>
    public const float FollowStep = 1f;

    public static (Matrix4x4 View, Matrix4x4 Projection) Fit(Vector3 lightDir, Vector3 boundsMin, Vector3 boundsMax, Vector3 cameraPosition, Vector3 cameraForward, int mapSize)
    {
        var dir = Vector3.Normalize(lightDir);
        var centre = (boundsMin + boundsMax) * 0.5f;
        float radius = MathF.Max(MathF.Ceiling((boundsMax - boundsMin).Length() * 0.5f / RadiusStep) * RadiusStep, RadiusStep);
        bool follows = radius > MaxRadius;
        if (follows)
        {
            centre = Vector3.Clamp(cameraPosition + (cameraForward * MaxRadius * 0.6f), boundsMin, boundsMax);
            radius = MaxRadius;
        }

        var up = MathF.Abs(dir.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(dir, up));
        var upAxis = Vector3.Cross(right, dir);
        float texel = 2f * radius / mapSize;
        float step = follows ? MathF.Max(MathF.Round(FollowStep / texel), 1f) * texel : texel;
        float x = MathF.Round(Vector3.Dot(centre, right) / step) * step;
        float y = MathF.Round(Vector3.Dot(centre, upAxis) / step) * step;
        float depth = MathF.Round(Vector3.Dot(centre, dir) / DepthStep) * DepthStep;
        centre = (right * x) + (upAxis * y) + (dir * depth);

        var eye = centre - (dir * radius * 2f);
        var view = Raymath.MatrixLookAt(eye, centre, upAxis);
        var projection = Raymath.MatrixOrtho(-radius, radius, -radius, radius, 0.01, radius * 4f);
        return (view, projection);
    }
}
