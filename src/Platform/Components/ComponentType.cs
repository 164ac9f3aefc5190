/*
 * Reflects over a component class once, at construction, so later lookups of fields and operations
 * by name are dictionary reads. The constructor collects the writable public fields, then walks
 * from the type up to, but not including, BehaviourComponent, and AddOperations sorts each level's
 * void methods into two tables. Operation reads only the bindable table, while DelayedCall falls
 * back to the component's own non-public methods. Names are case-sensitive, and an unknown name
 * gives null.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Showcase.Platform.Components;

/// <summary>What the loader and the scheduler know of one component class, looked up once per type.</summary>
public sealed class ComponentType
{
    internal const DynamicallyAccessedMemberTypes Members =
        DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.PublicMethods |
        DynamicallyAccessedMemberTypes.NonPublicMethods |
        DynamicallyAccessedMemberTypes.PublicParameterlessConstructor;

    /// <summary>
    /// A public method with one parameter is bindable only if that parameter's type is exactly one
    /// of these; a double or an enum keeps it out.
    /// </summary>
    private static readonly Type[] ArgumentTypes = [typeof(string), typeof(int), typeof(float), typeof(bool), typeof(Scenes.SceneObject)];

    private readonly Func<BehaviourComponent> create;
    private readonly Dictionary<string, FieldInfo> fields = new(StringComparer.Ordinal);
    private readonly Dictionary<string, OperationInfo> operations = new(StringComparer.Ordinal);
    private readonly Dictionary<string, OperationInfo> ownCalls = new(StringComparer.Ordinal);

    internal ComponentType([DynamicallyAccessedMembers(Members)] Type type, Func<BehaviourComponent> create)
    {
        Type = type;
        this.create = create;
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (!field.IsInitOnly)
                fields[field.Name] = field;

        // The type's own operations first: one redeclared in a derived type wins over its base's.
        for (var t = type; t is not null && t != typeof(BehaviourComponent); t = t.BaseType)
            AddOperations(t);
    }

    public Type Type { get; }

    public string Name => Type.Name;

    public IReadOnlyDictionary<string, FieldInfo> Fields => fields;

    public BehaviourComponent Create() => create();

    public OperationInfo? Operation(string name) => operations.GetValueOrDefault(name);

    /// <summary>An operation a delayed call may name: a bindable one, or one of the component's own
    /// non-public methods without arguments (scene data cannot bind those).</summary>
    public OperationInfo? DelayedCall(string name) => operations.GetValueOrDefault(name) ?? ownCalls.GetValueOrDefault(name);

    public FieldInfo? Field(string name) => fields.GetValueOrDefault(name);

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Registered components and their base classes are kept with their public methods.")]
    private void AddOperations(Type t)
    {
        foreach (var method in t.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
        {
            // IsSpecialName drops property and event accessors, so a setter such as set_Enabled
            // never becomes an operation.
            if (method.IsSpecialName || method.ReturnType != typeof(void) || method.IsGenericMethod)
                continue;
            var parameters = method.GetParameters();
            // TryAdd keeps the first method stored under a name, so the walk from derived to base
            // lets the derived one win; overloads share a single entry.
            if (parameters.Length == 0 || (parameters.Length == 1 && Array.IndexOf(ArgumentTypes, parameters[0].ParameterType) >= 0))
                operations.TryAdd(method.Name, new OperationInfo(method));
        }

        foreach (var method in t.GetMethods(BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly))
        {
            // Excluding virtual methods keeps lifecycle overrides such as OnFrame from being
            // scheduled by name; IsAssembly excludes internal ones.
            if (!method.IsSpecialName && method.ReturnType == typeof(void) && !method.IsGenericMethod && !method.IsVirtual && !method.IsAssembly && method.GetParameters().Length == 0)
                ownCalls.TryAdd(method.Name, new OperationInfo(method));
        }
    }
}
