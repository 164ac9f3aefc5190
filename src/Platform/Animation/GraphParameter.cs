namespace Showcase.Platform.Animation;

/// <summary>A parameter of a pose graph and its starting value (number, whole or flag by its kind).</summary>
public sealed record GraphParameter(string Name, ParameterKind Kind, float Default);
