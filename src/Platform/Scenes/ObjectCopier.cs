/*
 * Clones an object tree in two passes that share one map from each source object or component to
 * its copy. CopyTree first builds the whole hierarchy with fresh components and fills the map;
 * then Copy walks the map and lets CopyFields fill the registered fields through Remap. The order
 * matters: a field may refer to an object later in the tree, whose copy must exist before the
 * reference can be redirected.
 */
using System.Collections;
using Showcase.Platform.Components;

namespace Showcase.Platform.Scenes;

/// <summary>
/// Copies an object tree with its components. Field values are copied; references to objects and
/// components inside the copied tree are pointed at their copies, references outside stay.
/// </summary>
internal static class ObjectCopier
{
    public static SceneObject Copy(SceneObject template, ComponentRegistry registry)
    {
        // Keys compare by identity, so two sources that count as equal still get separate copies.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(template, map, registry);
        foreach (var (original, clone) in map)
            if (original is BehaviourComponent from)
                CopyFields(from, (BehaviourComponent)clone, map, registry);
        return copy;
    }

    private static SceneObject CopyTree(SceneObject source, Dictionary<object, object> map, ComponentRegistry registry)
    {
        var copy = new SceneObject(source.Name)
        {
            Tag = source.Tag,
            LocalPosition = source.LocalPosition,
            LocalRotation = source.LocalRotation,
            LocalScale = source.LocalScale,
        };
        copy.SetActivation(source.IsOwnActive);
        map[source] = copy;
        foreach (var component in source.Components)
        {
            var clone = registry.Of(component.GetType()).Create();
            clone.Enabled = component.Enabled;
            copy.AddComponentRaw(clone);
            map[component] = clone;
        }

        foreach (var child in source.Children)
            copy.AddChild(CopyTree(child, map, registry));
        return copy;
    }

    private static void CopyFields(BehaviourComponent from, BehaviourComponent to, Dictionary<object, object> map, ComponentRegistry registry)
    {
        foreach (var field in registry.Of(from.GetType()).Fields.Values)
            field.SetValue(to, Remap(field.GetValue(from), map));
    }

    [System.Diagnostics.CodeAnalysis.UnconditionalSuppressMessage("Trimming", "IL2072", Justification = "List types of component fields are kept with them.")]
    private static object? Remap(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case SceneObject or BehaviourComponent:
                return map.TryGetValue(value, out var inside) ? inside : value;
            case BoundEvent bound:
                return bound.CopyWith(target => (SceneObject?)Remap(target, map), component => (BehaviourComponent?)Remap(component, map));
            // A new list keeps later edits of the copy out of the template; items go through Remap
            // too, so nested lists are rebuilt and references in them redirected.
            case IList list when value.GetType().IsGenericType:
                var copy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list)
                    copy.Add(Remap(item, map));
                return copy;
            case Array array when array.Rank == 1:
                // The clone is shallow but keeps the element type and length; the loop then
                // replaces each element with its remapped value.
                var arrayCopy = (Array)array.Clone();
                for (int i = 0; i < arrayCopy.Length; i++)
                    arrayCopy.SetValue(Remap(arrayCopy.GetValue(i), map), i);
                return arrayCopy;
            // Strings, numbers and other structs pass through unchanged, as do reference objects
            // of other types, which copy and template then share.
            default:
                return value;
        }
    }
}
