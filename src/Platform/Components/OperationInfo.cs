using System.Reflection;

namespace Showcase.Platform.Components;

/// <summary>A public operation of a component that scene data may bind: no argument or one constant argument.</summary>
public sealed class OperationInfo
{
    private readonly MethodInfo method;

    internal OperationInfo(MethodInfo method)
    {
        this.method = method;
        var parameters = method.GetParameters();
        ArgumentType = parameters.Length == 1 ? parameters[0].ParameterType : null;
    }

    public string Name => method.Name;

    /// <summary>The type of the constant argument, or null for an operation without one.</summary>
    public Type? ArgumentType { get; }

    /// <summary>Runs the operation; an exception from it surfaces unwrapped.</summary>
    public void Run(BehaviourComponent component, object? argument)
    {
        try
        {
            method.Invoke(component, ArgumentType is null ? null : [argument]);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
        }
    }
}
