/*
 * Builds SceneObjects and their components from parsed scene and prefab nodes, collecting faults
 * instead of stopping at the first. SceneObjects and Prefab start the work, Object builds one
 * object with its components and children, and Convert fills fields according to their type. A
 * reference may name an object that is built later, so such work is queued in resolutions. Finish
 * runs that queue and throws if faults were recorded, so it must follow all building. ReportUnset
 * reads field values and gives a true picture only after Finish. The faults, queue and template
 * stack belong to a single load.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Reflection;
using Showcase.Platform.Components;
using Showcase.Platform.Scenes;

namespace Showcase.Platform.Content;

/// <summary>One load: the faults found and the references to resolve once every object exists.</summary>
internal sealed class SceneLoadRun(SceneLoader loader)
{
    private static readonly string[] ObjectKeys = ["name", "tag", "active", "position", "rotation", "scale", "components", "children", "prefab", "overrides"];

    // The prefabs being built around the current object, for templates named in component fields.
    private List<string> templateStack = [];
    /// <summary>
    /// Lacks "children", "prefab" and "overrides": an override changes objects the prefab already
    /// has and cannot add any.
    /// </summary>
    private static readonly string[] OverrideKeys = ["name", "tag", "active", "position", "rotation", "scale", "components"];

    /// <summary>
    /// Besides holding the messages, its count serves Placement as a mark for whether a conversion
    /// has just failed.
    /// </summary>
    private readonly List<string> faults = [];
    /// <summary>
    /// Runs in the order queued. A resolution must not queue another, because Finish walks the list
    /// with foreach, which throws when the list changes.
    /// </summary>
    private readonly List<Action> resolutions = [];
    private readonly List<(BehaviourComponent Component, string File)> built = [];

    /// <summary>
    /// A root of the wrong shape gives one fault and an empty list. An item that cannot become an
    /// object is left out, and the rest are still built so their faults show up in the same load.
    /// </summary>
    public List<SceneObject> SceneObjects(ContentNode root)
    {
        var tops = new List<SceneObject>();
        if (root.Kind != NodeKind.Object || root["objects"] is not { Kind: NodeKind.Array } list)
        {
            Fault(root, "expected an object with a list \"objects\"");
            return tops;
        }

        foreach (var p in root.Properties)
            if (p.Key != "objects")
                Fault(p.Value, $"unknown key \"{p.Key}\" (a scene file holds \"objects\")");
        // The scope holds this same list, still empty here. That works because Find is called only
        // from resolutions, by which time the list is full.
        var scope = new Scope(tops);
        foreach (var item in list.Items)
            if (Object(item, scope, []) is { } obj)
                tops.Add(obj);
        return tops;
    }

    /// <summary>
    /// Always returns an object: after a fault it is an empty one with the prefab's name, so the
    /// caller can go on and find more faults. The stack names the prefabs being built around this
    /// one, and "at" is the node that asked for it; without one, faults point to the start of the
    /// prefab file.
    /// </summary>
    public SceneObject Prefab(string name, ContentNode? at, List<string> stack)
    {
        ContentNode file;
        try
        {
            file = loader.PrefabFile(name, at ?? new ContentNode(NodeKind.Null, "prefabs/" + name + ".json", 1, 1));
        }
        catch (ContentException e)
        {
            faults.AddRange(e.Faults);
            return new SceneObject(name);
        }

        // With a stack of A, B and the name A, this reports "A > B > A". Without the check the
        // building would recurse without end.
        if (stack.Contains(name))
        {
            Fault(at ?? file, $"the prefab \"{name}\" contains itself ({string.Join(" > ", stack)} > {name})");
            return new SceneObject(name);
        }

        if (file.Kind != NodeKind.Object || file["root"] is not { Kind: NodeKind.Object } rootNode)
        {
            Fault(file, "expected an object with an object \"root\"");
            return new SceneObject(name);
        }

        // The prefab gets a scope of its own, so paths written in its file are looked up among its
        // own objects and not in the scene around it.
        var holder = new List<SceneObject>();
        var scope = new Scope(holder);
        // A copy, not an addition to the caller's list: the same prefab may stand twice side by
        // side, and only nesting counts as a cycle.
        var inner = new List<string>(stack) { name };
        // Templates named in the prefab's component fields are nested in it too: a prefab that
        // names itself that way, directly or through others, is a cycle and not a stack overflow.
        var outerTemplates = templateStack;
        templateStack = inner;
        var obj = Object(rootNode, scope, inner) ?? new SceneObject(name);
        templateStack = outerTemplates;
        holder.Add(obj);
        return obj;
    }

    /// <summary>
    /// Resolutions can add faults too, so the count is checked after they have run. Order matters
    /// as well: when a prefab and an override of it both give a path for the same field, both
    /// resolutions run and the override's, queued later, stays.
    /// </summary>
    public void Finish()
    {
        foreach (var resolve in resolutions)
            resolve();
        if (faults.Count > 0)
            throw new ContentException(faults);
    }

    /// <summary>
    /// Only logs warnings, since an empty reference may be intended. The file named is the one that
    /// declared the component, which for a prefab's component is the prefab's file.
    /// </summary>
    public void ReportUnset(string sceneName)
    {
        foreach (var (component, file) in built)
        {
            foreach (var field in loader.Components.Of(component.GetType()).Fields.Values)
            {
                if (!IsReference(field.FieldType) || field.GetValue(component) is not null)
                    continue;
                if (field.GetCustomAttribute<SetByComponentAttribute>() is not null)
                    continue;
                loader.Log.Warn($"unset reference: {component.GetType().Name}.{field.Name} on {component.Object.Path} ({file}, scene {sceneName})");
            }
        }
    }

    /// <summary>
    /// Looks at the field's own type only, so references inside lists, arrays or records are not
    /// reported.
    /// </summary>
    private static bool IsReference(Type t) => t == typeof(SceneObject) || typeof(BehaviourComponent).IsAssignableFrom(t);

    /// <summary>
    /// Returns null, with a fault recorded, when the node is no object or its "prefab" is not a
    /// string; callers then skip it. The prefab stack is handed on to children so that a cycle
    /// through a deeper child is noticed too.
    /// </summary>
    private SceneObject? Object(ContentNode node, Scope scope, List<string> prefabStack)
    {
        if (node.Kind != NodeKind.Object)
        {
            Fault(node, $"expected an object description, found {node.Describe()}");
            return null;
        }

        foreach (var p in node.Properties)
            if (Array.IndexOf(ObjectKeys, p.Key) < 0)
                Fault(p.Value, $"unknown key \"{p.Key}\" (an object takes {string.Join(", ", ObjectKeys)})");

        SceneObject obj;
        if (node["prefab"] is { } prefab)
        {
            if (prefab.Kind != NodeKind.String)
            {
                Fault(prefab, "expected a prefab name");
                return null;
            }

            obj = Prefab(prefab.Text!, prefab, prefabStack);
            // Applied before Placement and before the node's own children are added. The
            // instance's own keys therefore win over an override of path "" or ".", and override
            // paths see only objects that came with the prefab.
            if (node["overrides"] is { } overrides)
                Overrides(obj, overrides, scope);
        }
        else
        {
            if (node["overrides"] is { } o)
                Fault(o, "\"overrides\" applies to a prefab instance only");
            // An absent or empty name ends in Missing, and so does a name of the wrong kind, after
            // String has recorded its own fault.
            obj = new SceneObject(String(node["name"], "") is { Length: > 0 } n ? n : Missing(node, "name"));
        }

        Placement(obj, node, isInstance: node["prefab"] is not null);
        if (node["components"] is { } components)
        {
            if (components.Kind != NodeKind.Array)
                Fault(components, "expected a list of components");
            else
                foreach (var c in components.Items)
                    Component(obj, c, scope);
        }

        if (node["children"] is { } children)
        {
            if (children.Kind != NodeKind.Array)
            {
                Fault(children, "expected a list of child objects");
            }
            else
            {
                foreach (var c in children.Items)
                    if (Object(c, scope, prefabStack) is { } child)
                        obj.AddChild(child);
            }
        }

        return obj;
    }

    /// <summary>
    /// Touches only what the node mentions, so an instance or override keeps the prefab's values
    /// for the keys it leaves out.
    /// </summary>
    private void Placement(SceneObject obj, ContentNode node, bool isInstance)
    {
        // Other callers have dealt with the name already: a plain object gets it on creation, and
        // an override must also tell its path index.
        if (isInstance && node["name"] is { } name)
            obj.Name = String(name, obj.Name) ?? obj.Name;
        if (node["tag"] is { } tag)
            obj.Tag = String(tag, "") ?? "";
        if (node["active"] is { } active)
            obj.SetActivation(Value<bool>(active));
        if (node["position"] is { } position)
            obj.LocalPosition = Value<Vector3>(position);
        if (node["rotation"] is { } rotation)
            obj.LocalRotation = Value<Quaternion>(rotation);
        if (node["scale"] is { } scale)
        {
            // A failed conversion returns a zero vector, which would raise a second, misleading
            // fault about zero scale. Comparing the count before and after tells the two cases
            // apart.
            int before = faults.Count;
            // A single number scales all axes alike: 2 becomes (2, 2, 2).
            var size = scale.Kind == NodeKind.Number ? new Vector3((float)scale.Number) : Value<Vector3>(scale);
            // A zero scale flattens the object for good: nothing under it can be placed or turned back.
            if (faults.Count > before)
                return;
            // A number such as 1e60 is finite as a double but infinite as a float. It fills all
            // three axes, so testing X is enough to catch it.
            if (size.X == 0 || size.Y == 0 || size.Z == 0 || !float.IsFinite(size.X))
                Fault(scale, $"\"scale\": expected a scale other than zero on every axis (and {ValueConverters.FloatRange}), found {scale.Describe()}");
            else
                obj.LocalScale = size;
        }
    }

    /// <summary>
    /// Goes through the paths in file order and skips a faulty entry without giving up the others.
    /// The scope is that of the file holding the instance, not the prefab's.
    /// </summary>
    private void Overrides(SceneObject instance, ContentNode overrides, Scope scope)
    {
        if (overrides.Kind != NodeKind.Object)
        {
            Fault(overrides, "expected an object mapping paths inside the prefab to changes");
            return;
        }

        var inside = new PathIndex([instance]);
        foreach (var (path, change) in overrides.Properties)
        {
            string? error = null;
            var target = path is "" or "." ? instance : inside.Find(path, out error);
            if (target is null)
            {
                Fault(change, $"override path \"{path}\": {error ?? "no object"} inside the prefab");
                continue;
            }

            if (change.Kind != NodeKind.Object)
            {
                Fault(change, "expected an object of changes");
                continue;
            }

            foreach (var p in change.Properties)
                if (Array.IndexOf(OverrideKeys, p.Key) < 0)
                    Fault(p.Value, $"unknown key \"{p.Key}\" in an override (takes {string.Join(", ", OverrideKeys)})");
            if (change["name"] is { } name)
            {
                string was = target.Name;
                target.Name = String(name, target.Name) ?? target.Name;
                // Later paths in this map are looked up in the same index, so it has to learn of
                // the new name.
                inside.Renamed(target, was);
            }

            Placement(target, change, isInstance: false);
            if (change["components"] is not { } components)
                continue;
            if (components.Kind != NodeKind.Object)
            {
                Fault(components, "expected an object mapping component types to field values");
                continue;
            }

            // Here "components" maps type names to field values, unlike the list an object takes.
            // The component must already be on the target; none is created.
            foreach (var (typeName, fields) in components.Properties)
            {
                var type = loader.Components.Find(typeName);
                var component = type is null ? null : target.FindComponent(type.Type);
                if (type is null || component is null)
                {
                    Fault(fields, $"the object \"{target.Path}\" has no component {typeName} to override");
                    continue;
                }

                // Values written here belong to the instancing file: its references resolve there.
                Fields(component, type, fields, scope, skip: null);
            }
        }
    }

    private void Component(SceneObject obj, ContentNode node, Scope scope)
    {
        if (node.Kind != NodeKind.Object || node["type"] is not { Kind: NodeKind.String } typeNode)
        {
            Fault(node, "expected a component: an object with a \"type\"");
            return;
        }

        var type = loader.Components.Find(typeNode.Text!);
        if (type is null)
        {
            Fault(typeNode, $"unknown component type \"{typeNode.Text}\"");
            return;
        }

        var component = type.Create();
        if (node["enabled"] is { } enabled)
            component.Enabled = Value<bool>(enabled);
        obj.AddComponentRaw(component);
        // Keeps the node's own file rather than the scene's, for the warnings of ReportUnset.
        built.Add((component, node.File));
        // These two keys were used above and are not fields. Overrides pass null instead, so there
        // the same keys are looked up as fields like the rest.
        Fields(component, type, node, scope, skip: ["type", "enabled"]);
    }

    private void Fields(BehaviourComponent component, ComponentType type, ContentNode node, Scope scope, string[]? skip)
    {
        foreach (var (key, value) in node.Properties)
        {
            if (skip is not null && Array.IndexOf(skip, key) >= 0)
                continue;
            var field = type.Field(key);
            if (field is null)
            {
                Fault(value, $"{type.Name} has no field \"{key}\"");
                continue;
            }

            // The setter may run now or only in Finish, so it captures the component and field.
            // The current value goes along because an event field of a derived type is made from
            // it.
            Convert(value, field.FieldType, scope, v => field.SetValue(component, v), $"{type.Name}.{key}", field.GetValue(component));
        }
    }

    /// <summary>
    /// Takes the first branch that fits the type, and the order counts: a registered converter
    /// beats everything, and records come last because List&lt;T&gt; would pass for one. Plain
    /// values are set at once; paths and struct records are set in Finish. After most faults the
    /// setter is not called and the field keeps its value.
    /// </summary>
    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = "Field types of registered components are kept with them.")]
    [UnconditionalSuppressMessage("Trimming", "IL2062", Justification = "Field types of registered components are kept with them.")]
    [UnconditionalSuppressMessage("Trimming", "IL2067", Justification = "Field types of registered components are kept with them.")]
    [UnconditionalSuppressMessage("AOT", "IL3050", Justification = "List types of component fields exist in the program.")]
    private void Convert(ContentNode node, Type type, Scope scope, Action<object?> set, string what, object? current = null)
    {
        if (loader.Converters.TryGet(type, out var converter))
        {
            if (converter(node, out var value, out var expected))
                set(value);
            else
                Fault(node, $"{what}: expected {expected}, found {node.Describe()}");
            return;
        }

        if (type.IsEnum)
        {
            // TryParse also accepts digits, so "99" would yield a value the enum does not define;
            // IsDefined refuses it. Case must match.
            if (node.Kind == NodeKind.String && Enum.TryParse(type, node.Text, ignoreCase: false, out var e) && Enum.IsDefined(type, e!))
                set(e);
            else
                Fault(node, $"{what}: expected one of {string.Join(", ", Enum.GetNames(type))}, found {node.Describe()}");
            return;
        }

        if (type == typeof(SceneObject))
        {
            Reference(node, scope, what, obj => set(obj));
            return;
        }

        if (typeof(BehaviourComponent).IsAssignableFrom(type))
        {
            // Runs at once for null or a prefab template, and in Finish for a path. The component
            // is searched for here, when the object found already has its components.
            Reference(node, scope, what, obj =>
            {
                if (obj is null)
                {
                    set(null);
                    return;
                }

                var c = obj.FindComponent(type);
                if (c is null)
                    Fault(node, $"{what}: the object \"{obj.Path}\" has no {type.Name}");
                set(c);
            });
            return;
        }

        if (typeof(BoundEvent).IsAssignableFrom(type))
        {
            // A component's own event type (derived, adding nothing) is made as the one its field starts
            // with, so no constructor is looked up by reflection (trimmed builds keep none for it).
            var bound = type == typeof(BoundEvent) ? new BoundEvent() : (current as BoundEvent)?.EmptyCopy();
            // Elements of lists and arrays are converted without a current value, so a derived
            // event type there ends in this fault.
            if (bound is null)
                Fault(node, $"{what}: the component leaves its {type.Name} unset, so it cannot be filled");
            else
                Event(node, scope, what, set, bound);
            return;
        }

        if (type.IsArray && type.GetArrayRank() == 1)
        {
            var element = type.GetElementType()!;
            if (!IsList(node, what))
                return;
            var array = Array.CreateInstance(element, node.Items.Count);
            for (int i = 0; i < node.Items.Count; i++)
            {
                // The loop variable is shared by all the closures. A reference resolved in Finish
                // would see its final value, 3 for a list of three, and write past the end, so
                // each pass keeps its own copy.
                int index = i;
                Convert(node.Items[i], element, scope, v => array.SetValue(v, index), $"{what}[{i}]");
            }

            set(array);
            return;
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var element = type.GetGenericArguments()[0];
            if (!IsList(node, what))
                return;
            var list = (IList)Activator.CreateInstance(type)!;
            for (int i = 0; i < node.Items.Count; i++)
            {
                // The slot is added first so that a setter running later has a place to write to.
                // Value types need a real default, since such a list refuses null. The list can be
                // handed over before it is complete, because later writes reach the same object.
                int index = list.Add(element.IsValueType ? Activator.CreateInstance(element) : null);
                Convert(node.Items[i], element, scope, v => list[index] = v, $"{what}[{i}]");
            }

            set(list);
            return;
        }

        if (IsRecord(type))
        {
            Record(node, type, scope, set, what);
            return;
        }

        Fault(node, $"{what}: fields of type {type.Name} cannot be set from scene data");
    }

    private bool IsList(ContentNode node, string what)
    {
        if (node.Kind == NodeKind.Array)
            return true;
        Fault(node, $"{what}: expected a list, found {node.Describe()}");
        return false;
    }

    /// <summary>
    /// Accepts two groups: non-abstract types with a public parameterless constructor, and structs
    /// in general, since a struct without a declared constructor has none for reflection to find.
    /// Primitives and enums are kept out.
    /// </summary>
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Record types of component fields are kept with them.")]
    private static bool IsRecord(Type type) =>
        (type.IsClass || (type.IsValueType && !type.IsPrimitive)) && !type.IsAbstract && type.GetConstructor(Type.EmptyTypes) is not null
        || (type.IsValueType && !type.IsPrimitive && !type.IsEnum);

    [UnconditionalSuppressMessage("Trimming", "IL2067", Justification = "Record types of component fields are kept with them.")]
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Record types of component fields are kept with them.")]
    private void Record(ContentNode node, Type type, Scope scope, Action<object?> set, string what)
    {
        if (node.Kind == NodeKind.Null)
        {
            set(null);
            return;
        }

        if (node.Kind != NodeKind.Object)
        {
            Fault(node, $"{what}: expected a record {type.Name} written as an object, found {node.Describe()}");
            return;
        }

        var record = Activator.CreateInstance(type)!;
        foreach (var (key, value) in node.Properties)
        {
            // Finds public instance fields by exact name; properties do not count.
            var field = type.GetField(key, BindingFlags.Public | BindingFlags.Instance);
            if (field is null)
            {
                Fault(value, $"{what}: the record {type.Name} has no field \"{key}\"");
                continue;
            }

            Convert(value, field.FieldType, scope, v => field.SetValue(record, v), $"{what}.{key}", field.GetValue(record));
        }

        // Setting a struct copies it out of its box, so references filled in afterwards would be
        // lost. Its inner references were queued by the loop above and so run first: for one path
        // field the queue is "find the path", then "set the record". A class record is shared, not
        // copied, and can be set now.
        if (type.IsValueType)
            resolutions.Add(() => set(record)); // boxed struct: hand it over once its references are in
        else
            set(record);
    }

    /// <summary>
    /// Accepts null, a prefab template or a path string. The first two are set at once, while a
    /// path waits for Finish.
    /// </summary>
    private void Reference(ContentNode node, Scope scope, string what, Action<SceneObject?> set)
    {
        if (node.Kind == NodeKind.Null)
        {
            set(null);
            return;
        }

        // "prefab" must be the only key, so an object with further keys falls through to the fault
        // below. The template is built but joins neither the scene nor a scope, and templateStack
        // lets Prefab notice one that contains itself.
        if (node.Kind == NodeKind.Object && node["prefab"] is { Kind: NodeKind.String } prefab && node.Properties.Count == 1)
        {
            // A template kept outside the scene, to be copied by the component.
            set(Prefab(prefab.Text!, prefab, templateStack));
            return;
        }

        if (node.Kind != NodeKind.String)
        {
            Fault(node, $"{what}: expected an object path or {{\"prefab\": NAME}}, found {node.Describe()}");
            return;
        }

        // A path that leads nowhere records a fault and sets null.
        resolutions.Add(() =>
        {
            var found = scope.Find(node.Text!, out var error);
            if (found is null)
                Fault(node, $"{what}: {error}");
            set(found);
        });
    }

    /// <summary>
    /// The empty event is set before the node is checked, so null or a wrong kind of value leaves
    /// an event without bindings rather than no event.
    /// </summary>
    private void Event(ContentNode node, Scope scope, string what, Action<object?> set, BoundEvent bound)
    {
        set(bound);
        if (node.Kind == NodeKind.Null)
            return;
        if (!IsList(node, what))
            return;
        foreach (var entry in node.Items)
            BindingEntry(entry, scope, bound, what);
    }

    private void BindingEntry(ContentNode entry, Scope scope, BoundEvent bound, string what)
    {
        if (entry.Kind != NodeKind.Object || entry["target"] is not { Kind: NodeKind.String } target ||
            entry["operation"] is not { Kind: NodeKind.String } operation)
        {
            Fault(entry, $"{what}: expected a binding {{\"target\": PATH, \"component\": TYPE, \"operation\": NAME, \"argument\": VALUE}}");
            return;
        }

        foreach (var p in entry.Properties)
            if (p.Key is not ("target" or "component" or "operation" or "argument"))
                Fault(p.Value, $"{what}: unknown key \"{p.Key}\" in a binding");
        string op = operation.Text!;
        var componentNode = entry["component"];
        var argumentNode = entry["argument"];
        // Reserves a position now and replaces its content in Finish, so bindings keep the order
        // of the file. The count before adding is the index of the new entry. If the resolution
        // fails, the reserved entry stays, but its fault makes Finish throw.
        int slot = bound.Bindings.Count;
        bound.Add(new Binding(null, BindingAction.RunOperation));
        resolutions.Add(() =>
        {
            var obj = scope.Find(target.Text!, out var error);
            if (obj is null)
            {
                Fault(target, $"{what}: binding target: {error}");
                return;
            }

            // The "or" joins the two names inside the pattern, so the null test applies to both.
            // If a component is given, the same words are looked up as operations of that
            // component.
            if (componentNode is null && op is "activate" or "deactivate")
            {
                Replace(bound, slot, new Binding(obj, op == "activate" ? BindingAction.Activate : BindingAction.Deactivate));
                return;
            }

            if (componentNode is not { Kind: NodeKind.String })
            {
                Fault(entry, $"{what}: a binding of \"{op}\" needs a \"component\" (only activate and deactivate go without)");
                return;
            }

            var type = loader.Components.Find(componentNode.Text!);
            var component = type is null ? null : obj.FindComponent(type.Type);
            if (type is null || component is null)
            {
                Fault(componentNode, $"{what}: the object \"{obj.Path}\" has no component {componentNode.Text}");
                return;
            }

            var info = type.Operation(op);
            if (info is null)
            {
                Fault(operation, $"{what}: {type.Name} has no bindable operation \"{op}\"");
                return;
            }

            if (info.ArgumentType is null)
            {
                if (argumentNode is not null)
                    Fault(argumentNode, $"{what}: {type.Name}.{op} takes no argument");
                Replace(bound, slot, new Binding(obj, BindingAction.RunOperation, component, info));
                return;
            }

            if (argumentNode is null)
            {
                Fault(entry, $"{what}: {type.Name}.{op} takes an argument of type {info.ArgumentType.Name}");
                return;
            }

            // An object argument is a path and needs the scope, which converters do not receive.
            if (info.ArgumentType == typeof(SceneObject))
            {
                var argObj = argumentNode.Kind == NodeKind.String ? scope.Find(argumentNode.Text!, out var argError) : null;
                if (argObj is null)
                    Fault(argumentNode, $"{what}: argument of {type.Name}.{op}: expected an object path");
                Replace(bound, slot, new Binding(obj, BindingAction.RunOperation, component, info, argObj));
                return;
            }

            // Arguments of other types need a registered converter. The enum, list and record
            // handling of Convert does not apply here.
            if (loader.Converters.TryGet(info.ArgumentType, out var converter) && converter(argumentNode, out var argument, out var expected))
                Replace(bound, slot, new Binding(obj, BindingAction.RunOperation, component, info, argument));
            else
                Fault(argumentNode, $"{what}: argument of {type.Name}.{op}: expected {info.ArgumentType.Name}, found {argumentNode.Describe()}");
        });
    }

    private static void Replace(BoundEvent bound, int slot, Binding binding) => bound.ReplaceAt(slot, binding);

    /// <summary>
    /// A converter for T must be registered; it is used with bool, Vector3 and Quaternion. On a
    /// mismatch it records a fault and returns the default, such as false or a zero vector, which
    /// callers may assign because Finish will throw anyway.
    /// </summary>
    private T Value<T>(ContentNode node)
    {
        loader.Converters.TryGet(typeof(T), out var converter);
        if (converter(node, out var value, out var expected))
            return (T)value!;
        Fault(node, $"expected {expected}, found {node.Describe()}");
        return default!;
    }

    /// <summary>
    /// An absent node gives the fallback silently. A node of another kind, JSON null included,
    /// gives it with a fault.
    /// </summary>
    private string? String(ContentNode? node, string? fallback)
    {
        if (node is null)
            return fallback;
        if (node.Kind == NodeKind.String)
            return node.Text;
        Fault(node, $"expected a string, found {node.Describe()}");
        return fallback;
    }

    /// <summary>
    /// Returns a usable name so that the object is still built and its other faults are found.
    /// </summary>
    private string Missing(ContentNode node, string key)
    {
        Fault(node, $"expected a \"{key}\"");
        return "(unnamed)";
    }

    private void Fault(ContentNode node, string what) => faults.Add($"{node.Place}: {what}");

    // References resolve once every object exists: the index of names is built at the first one.
    private sealed record Scope(List<SceneObject> Roots)
    {
        /// <summary>
        /// Prefab makes a new Scope each time it builds, so two instances of one prefab resolve the
        /// same path to their own objects.
        /// </summary>
        private PathIndex? index;

        public SceneObject? Find(string path, out string? error) => (index ??= new PathIndex(Roots)).Find(path, out error);
    }
}
