using System.Numerics;

namespace Showcase.Desktop.Rendering;

/// <summary>
/// What the lit programs are told about the light of one frame, in raylib's frame: the key
/// light, the ambient from the sky (faces looking up) and from the ground (faces looking down),
/// the fill from the side away from the key, and the shadow map with how far (metres) a surface
/// reads it off itself along its normal.
/// </summary>
internal readonly record struct LightSetup(
    Vector3 Direction,
    Vector3 Colour,
    Vector3 SkyAmbient,
    Vector3 GroundAmbient,
    Vector3 FillDirection,
    Vector3 FillColour,
    Matrix4x4 LightViewProjection,
    uint ShadowTexture,
    int ShadowSize,
    float ShadowOffset = 0f);
