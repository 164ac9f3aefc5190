using System.Numerics;

namespace Showcase.Platform.Physics;

/// <summary>Where a cast ball first touched a solid: how far it travelled, the ball's centre then, and the surface's outward normal.</summary>
public readonly record struct CastHit(Collider Collider, float Distance, Vector3 Centre, Vector3 Normal);
