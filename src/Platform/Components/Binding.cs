using Showcase.Platform.Scenes;

namespace Showcase.Platform.Components;

/// <summary>What a binding does to its target when raised.</summary>
public enum BindingAction
{
    RunOperation,
    Activate,
    Deactivate,
}

/// <summary>
/// One entry of a button's or event's list: a target object and either one of its components'
/// operations (with an optional constant argument) or activating / deactivating the target.
/// Resolved by the loader, so raising it looks nothing up.
/// </summary>
public sealed class Binding
{
    public Binding(SceneObject? target, BindingAction action, BehaviourComponent? component = null, OperationInfo? operation = null, object? argument = null)
    {
        Target = target;
        Action = action;
        Component = component;
        Operation = operation;
        Argument = argument;
    }

    public SceneObject? Target { get; }

    public BindingAction Action { get; }

    public BehaviourComponent? Component { get; }

    public OperationInfo? Operation { get; }

    public object? Argument { get; }

    public string Describe() => Action switch
    {
        BindingAction.Activate => $"{Target?.Path ?? "(none)"}.activate",
        BindingAction.Deactivate => $"{Target?.Path ?? "(none)"}.deactivate",
        _ => $"{Target?.Path ?? "(none)"} {Component?.GetType().Name}.{Operation?.Name}",
    };
}
