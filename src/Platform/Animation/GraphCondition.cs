namespace Showcase.Platform.Animation;

/// <summary>One test of a transition: parameter <see cref="Parameter"/> (an index into the graph's parameters) against <see cref="Operand"/>.</summary>
public readonly record struct GraphCondition(int Parameter, ConditionTest Test, float Operand);
