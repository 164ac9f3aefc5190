namespace Showcase.Platform.Animation;

/// <summary>A state of a pose graph: the clip it plays (a name the clip player knows) at a speed.</summary>
public sealed record GraphState(string Name, string Clip, float Speed);
