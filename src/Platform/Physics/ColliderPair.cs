namespace Showcase.Platform.Physics;

/// <summary>A body and the collider it meets (a trigger volume or a solid), as one step saw them.</summary>
internal struct ColliderPair
{
    public CharacterBody Body;
    public Collider Other;

    /// <summary>The step that last saw the pair meeting.</summary>
    public int Seen;

    /// <summary>Met on this step and not on the one before.</summary>
    public bool IsNew;

    public ColliderPair(CharacterBody body, Collider other)
    {
        Body = body;
        Other = other;
    }

    public readonly long Key => ((long)Body.PhysicsId << 32) | (uint)Other.PhysicsId;
}
