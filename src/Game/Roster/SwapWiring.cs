using System.Collections;
using System.Reflection;
using Showcase.Platform.Components;
using Showcase.Platform.Core;
using Showcase.Platform.Scenes;

namespace Showcase.Game.Roster;

/// <summary>
/// Hands a swapped-out character's wiring to its replacement. The scene's components were pointed
/// at the old character and its parts (its camera rig's target, the activities' and capture mode's
/// characters, its variant figures and their switch); a swap removes that object, so each of those
/// references is moved to the part of the copy at the same path below the character. The other way
/// round, a reference the template could not name (the walker's camera lies outside it) is taken
/// from the old character's part where the copy's is unset. A part the scene points at keeps the
/// old part's own active state (in capture mode the figures and their switch are off, and stay so).
/// Runs once a swap, never per frame.
/// </summary>
internal static class SwapWiring
{
    /// <summary>Moves the references; returns how many moved. A reference whose part the copy lacks stays, and is logged.</summary>
    public static int Hand(Engine engine, SceneObject old, SceneObject copy)
    {
        var scene = engine.Scenes.Current;
        if (scene is null)
            return 0;
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        Match(old, copy, map);
        var registry = engine.Components;
        int moved = 0;
        var lost = new List<string>();
        var pointedAt = new List<SceneObject>();

        // Everything outside the two characters that points into the old one.
        var components = scene.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            var owner = component.Object;
            if (owner.IsRemoved || Inside(owner, old) || Inside(owner, copy) || !registry.Contains(component.GetType()))
                continue;
            foreach (var field in registry.Of(component.GetType()).Fields.Values)
                moved += Repoint(component, field, old, map, lost, pointedAt);
        }

        foreach (var part in pointedAt)
            ((SceneObject)map[part]).SetActivation(part.IsOwnActive);

        // The copy's unset references, from the old character's parts that point outside it.
        foreach (var (from, to) in map)
        {
            if (from is not BehaviourComponent before || to is not BehaviourComponent after)
                continue;
            foreach (var field in registry.Of(before.GetType()).Fields.Values)
            {
                if (field.GetValue(after) is not null || field.GetValue(before) is not { } value)
                    continue;
                if (value is SceneObject o ? !Inside(o, old) && !o.IsRemoved : value is BehaviourComponent c && !Inside(c.Object, old) && !c.Object.IsRemoved)
                {
                    field.SetValue(after, value);
                    moved++;
                }
            }
        }

        if (lost.Count > 0)
            engine.Log.Warn($"swap of {old.Path} for {copy.Name}: the copy has no part for {string.Join(", ", lost)}; those references point at the removed character");
        return moved;
    }

    private static bool Inside(SceneObject obj, SceneObject root) => obj == root || obj.IsDescendantOf(root);

    // The copy's part for each of the old character's objects and components: the same path of
    // names below the root, and the same component type (the k-th of its type on the object).
    private static void Match(SceneObject old, SceneObject copy, Dictionary<object, object> map)
    {
        map[old] = copy;
        for (int i = 0; i < old.Components.Count; i++)
        {
            var component = old.Components[i];
            var type = component.GetType();
            int rank = 0;
            for (int j = 0; j < i; j++)
                if (old.Components[j].GetType() == type)
                    rank++;
            for (int j = 0; j < copy.Components.Count; j++)
            {
                if (copy.Components[j].GetType() == type && rank-- == 0)
                {
                    map[component] = copy.Components[j];
                    break;
                }
            }
        }

        var taken = new HashSet<SceneObject>(ReferenceEqualityComparer.Instance);
        foreach (var child in old.Children)
        {
            foreach (var candidate in copy.Children)
            {
                if (candidate.Name == child.Name && taken.Add(candidate))
                {
                    Match(child, candidate, map);
                    break;
                }
            }
        }
    }

    private static int Repoint(BehaviourComponent component, FieldInfo field, SceneObject old, Dictionary<object, object> map, List<string> lost, List<SceneObject> pointedAt)
    {
        var value = field.GetValue(component);
        switch (value)
        {
            case SceneObject or BehaviourComponent:
                if (!Points(value, old))
                    return 0;
                if (map.TryGetValue(value, out var part))
                {
                    field.SetValue(component, part);
                    if (value is SceneObject target)
                        pointedAt.Add(target);
                    return 1;
                }

                lost.Add($"{component.Object.Path} {component.GetType().Name}.{field.Name}");
                return 0;
            case IList list when value is Array || value.GetType().IsGenericType:
                int moved = 0;
                for (int i = 0; i < list.Count; i++)
                {
                    if (list[i] is not { } item || !Points(item, old))
                        continue;
                    if (map.TryGetValue(item, out var itemPart))
                    {
                        list[i] = itemPart;
                        if (item is SceneObject target)
                            pointedAt.Add(target);
                        moved++;
                    }
                    else
                    {
                        lost.Add($"{component.Object.Path} {component.GetType().Name}.{field.Name}[{i}]");
                    }
                }

                return moved;
            default:
                return 0;
        }
    }

    private static bool Points(object value, SceneObject old) => value switch
    {
        SceneObject o => Inside(o, old),
        BehaviourComponent c => Inside(c.Object, old),
        _ => false,
    };
}
