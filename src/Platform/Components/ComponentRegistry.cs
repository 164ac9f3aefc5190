using System.Diagnostics.CodeAnalysis;

namespace Showcase.Platform.Components;

/// <summary>
/// The component classes scene files may name. Registered explicitly (no assembly scanning) so the
/// set is visible in one place and survives trimming.
/// </summary>
public sealed class ComponentRegistry
{
    private readonly Dictionary<string, ComponentType> byName = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, ComponentType> byType = [];

    public IEnumerable<ComponentType> All => byName.Values;

    public ComponentRegistry Register<[DynamicallyAccessedMembers(ComponentType.Members)] T>()
        where T : BehaviourComponent, new()
    {
        var info = new ComponentType(typeof(T), static () => new T());
        byName[info.Name] = info;
        byType[typeof(T)] = info;
        return this;
    }

    public ComponentType? Find(string name) => byName.GetValueOrDefault(name);

    public ComponentType Of(Type type) =>
        byType.TryGetValue(type, out var info) ? info : throw new InvalidOperationException($"component type {type.Name} is not registered");

    public bool Contains(Type type) => byType.ContainsKey(type);
}
