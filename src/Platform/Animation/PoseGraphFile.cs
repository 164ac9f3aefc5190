using Showcase.Platform.Content;

namespace Showcase.Platform.Animation;

/// <summary>
/// Reads a pose graph file (content/animators/NAME.json):
/// <c>{ "parameters": [ { "name", "kind": "Number" | "Whole" | "Flag" | "Trigger", "default" } ],
/// "start": STATE, "states": [ { "name", "clip", "speed" (1) } ],
/// "transitions": [ { "from": STATE | "any", "to": STATE, "when": [ { "parameter", "is", "value" } ],
/// "blend" (0.3 s), "exitTime" } ] }</c>. A condition "is" Greater, Less, Equals or NotEquals a
/// "value" (numbers and whole numbers), True or False (flags), or Set (triggers). A transition
/// needs conditions, an exit time, or both.
/// </summary>
public static class PoseGraphFile
{
    public const float DefaultBlend = 0.3f;

    /// <summary>
    /// These lists go to fields.Object with the node they describe, so a key newly read below
    /// belongs in its list too.
    /// </summary>
    private static readonly string[] FileKeys = ["parameters", "start", "states", "transitions"];
    private static readonly string[] ParameterKeys = ["name", "kind", "default"];
    private static readonly string[] StateKeys = ["name", "clip", "speed"];
    private static readonly string[] TransitionKeys = ["from", "to", "when", "blend", "exitTime"];
    private static readonly string[] ConditionKeys = ["parameter", "is", "value"];

    public static PoseGraph Read(string path, string display, string name) => Parse(ContentReader.ReadFile(path, display), name, null);

    /// <summary>Reads the file, and tells <paramref name="missingClip"/> the place of every state's clip name that <paramref name="hasClip"/> does not know.</summary>
    public static PoseGraph Read(string path, string display, string name, Func<string, bool> hasClip, Action<string> missingClip) =>
        Parse(ContentReader.ReadFile(path, display), name, (clip, node) =>
        {
            // An unknown clip is passed to the callback and not recorded as a fault, so the graph
            // still loads.
            if (!hasClip(clip))
                missingClip($"{node.Place}: \"clip\": no clip named \"{clip}\" in clips/; the state plays nothing");
        });

    public static PoseGraph Parse(string json, string display, string name) => Parse(ContentReader.Parse(json, display), name, null);

    private static PoseGraph Parse(ContentNode root, string name, Action<string, ContentNode>? clipNamed)
    {
        var fields = new ContentFields();
        // Without a usable root object there is nothing further to read, so this fault is thrown
        // at once instead of being gathered.
        if (!fields.Object(root, "a pose graph", FileKeys))
            fields.ThrowIfFaulty();

        var parameters = new List<GraphParameter>();
        foreach (var node in fields.List(root, "parameters", required: false))
            if (ReadParameter(node, fields) is { } p)
            {
                // The first of two equal names stays, which keeps each name tied to one index;
                // conditions store that index, so the list order must carry through to the graph
                // unchanged.
                if (parameters.Exists(q => q.Name == p.Name))
                    fields.Fault(node, $"a second parameter named \"{p.Name}\"");
                else
                    parameters.Add(p);
            }

        var states = new List<GraphState>();
        var stateNodes = fields.List(root, "states", required: true);
        // Only an array that is present and empty is faulted here; a missing or mistyped "states"
        // is left to the required List call above.
        if (stateNodes.Count == 0 && root["states"] is { Kind: NodeKind.Array } emptyStates)
            fields.Fault(emptyStates, "\"states\": expected at least one state");
        foreach (var node in stateNodes)
            if (ReadState(node, fields) is { } s)
            {
                // Runs before the duplicate check, so the clip of a repeated state is looked up
                // too. The "clip" node exists here, since ReadState returns a state only when it
                // got the clip's text.
                clipNamed?.Invoke(s.Clip, node["clip"]!);
                if (states.Exists(q => q.Name == s.Name))
                    fields.Fault(node, $"a second state named \"{s.Name}\"");
                else
                    states.Add(s);
            }

        // Without a "start", the first state in the file is the start. With states idle and walk,
        // "start": "walk" gives 1.
        int start = 0;
        if (root["start"] is { } startNode)
        {
            start = states.FindIndex(s => startNode.Kind == NodeKind.String && s.Name == startNode.Text);
            if (start < 0)
                fields.Fault(startNode, $"\"start\": expected the name of a state, found {startNode.Describe()}");
        }

        var transitions = new List<GraphTransition>();
        // A state that could not be read is absent from the list, so a transition naming it adds a
        // fault of its own.
        foreach (var node in fields.List(root, "transitions", required: false))
            if (ReadTransition(node, states, parameters, fields) is { } t)
                transitions.Add(t);

        fields.ThrowIfFaulty();
        return new PoseGraph(name, [.. parameters], [.. states], [.. transitions], start);
    }

    private static GraphParameter? ReadParameter(ContentNode node, ContentFields fields)
    {
        if (!fields.Object(node, "a parameter", ParameterKeys))
            return null;
        string? name = fields.Text(node, "name", required: true);
        // The missing kind is faulted here because Choice below is given Number to fall back on.
        if (node["kind"] is null)
            fields.Fault(node, $"expected a \"kind\" ({string.Join(", ", Enum.GetNames<ParameterKind>())})");
        var kind = fields.Choice(node, "kind", ParameterKind.Number);
        float value = 0f;
        if (node["default"] is { } d)
        {
            // Each kind takes only its own JSON type, and a mismatch drops to the last case: 2.5
            // for a Whole is faulted, while true for a Flag is stored as 1.
            switch (kind)
            {
                case ParameterKind.Flag when d.Kind == NodeKind.Bool:
                    value = d.Bool ? 1f : 0f;
                    break;
                case ParameterKind.Number when d.Kind == NodeKind.Number:
                    value = (float)d.Number;
                    break;
                case ParameterKind.Whole when IsWhole(d):
                    value = (float)d.Number;
                    break;
                case ParameterKind.Trigger:
                    fields.Fault(d, "\"default\": a trigger has no default (it starts unset)");
                    break;
                default:
                    fields.Fault(d, $"\"default\": expected {Expected(kind)}, found {d.Describe()}");
                    break;
            }
        }

        // Only a missing name drops the parameter. One with a bad kind or default is still
        // returned, so conditions can find it and don't report it as unknown; the recorded fault
        // stops the graph anyway.
        return name is null ? null : new GraphParameter(name, kind, value);
    }

    private static GraphState? ReadState(ContentNode node, ContentFields fields)
    {
        if (!fields.Object(node, "a state", StateKeys))
            return null;
        string? name = fields.Text(node, "name", required: true);
        string? clip = fields.Text(node, "clip", required: true);
        float speed = fields.Number(node, "speed", 1f, min: 0f);
        return name is null || clip is null ? null : new GraphState(name, clip, speed);
    }

    private static GraphTransition? ReadTransition(ContentNode node, List<GraphState> states, List<GraphParameter> parameters, ContentFields fields)
    {
        if (!fields.Object(node, "a transition", TransitionKeys))
            return null;
        // Faults are counted from here so that only this transition's own mistakes drop it: with 2
        // recorded before and 3 after, it returns null.
        int faults = fields.Faults.Count;
        int from = StateRef(node, "from", states, fields, allowAny: true);
        int to = StateRef(node, "to", states, fields, allowAny: false);
        float blend = fields.Number(node, "blend", DefaultBlend, min: 0f);
        // Null and 0 differ: null means no exit test at all, while 0 is an exit time already met
        // when the state begins.
        float? exitTime = node["exitTime"] is null ? null : fields.Number(node, "exitTime", 0f, min: 0f);

        var conditions = new List<GraphCondition>();
        foreach (var c in fields.List(node, "when", required: false))
            if (ReadCondition(c, parameters, fields) is { } condition)
                conditions.Add(condition);
        // The state machine counts an empty condition list as holding, hence the demand for a
        // condition or an exit time. Conditions that were written but failed to read are not
        // reported again here.
        if (node["when"] is null && exitTime is null)
            fields.Fault(node, "expected \"when\" conditions, an \"exitTime\", or both (a transition with neither would be taken at once)");
        else if (node["when"] is { Kind: NodeKind.Array, Items.Count: 0 } emptyWhen && exitTime is null)
            fields.Fault(emptyWhen, "\"when\": expected at least one condition when there is no \"exitTime\"");

        return fields.Faults.Count > faults ? null : new GraphTransition(from, to, [.. conditions], blend, exitTime);
    }

    /// <summary>
    /// Gives the state's index, 0 for a missing key and -1 for a name not found. AnyState is also
    /// -1, so only the recorded fault tells an unknown name from "any".
    /// </summary>
    private static int StateRef(ContentNode node, string key, List<GraphState> states, ContentFields fields, bool allowAny)
    {
        var at = node[key];
        if (at is null)
        {
            fields.Fault(node, $"expected a \"{key}\" state{(allowAny ? " (or \"any\")" : "")}");
            return 0;
        }

        // Tested before the state names, so in "from" the word "any" wins over a state that has
        // that name.
        if (allowAny && at is { Kind: NodeKind.String, Text: "any" })
            return GraphTransition.AnyState;
        int index = at.Kind == NodeKind.String ? states.FindIndex(s => s.Name == at.Text) : -1;
        if (index < 0)
            fields.Fault(at, $"\"{key}\": expected the name of a state{(allowAny ? " or \"any\"" : "")}, found {at.Describe()}");
        return index;
    }

    private static GraphCondition? ReadCondition(ContentNode node, List<GraphParameter> parameters, ContentFields fields)
    {
        if (!fields.Object(node, "a condition", ConditionKeys))
            return null;
        int faults = fields.Faults.Count;
        string? name = fields.Text(node, "parameter", required: true);
        int index = name is null ? -1 : parameters.FindIndex(p => p.Name == name);
        if (name is not null && index < 0)
            fields.Fault(node["parameter"]!, $"\"parameter\": no parameter named \"{name}\" in \"parameters\"");
        if (node["is"] is null)
            fields.Fault(node, $"expected an \"is\" ({string.Join(", ", Enum.GetNames<ConditionTest>())})");
        var test = fields.Choice(node, "is", ConditionTest.Set);
        // Stops before the kind is looked up, which needs a valid index, and before the fallback
        // Set could be reported as a second mistake.
        if (index < 0 || fields.Faults.Count > faults)
            return null;

        var kind = parameters[index].Kind;
        if (!Fits(kind, test))
        {
            fields.Fault(node["is"]!, $"\"is\": a {kind} parameter takes {Tests(kind)}, not {test}");
            return null;
        }

        bool wantsValue = test is ConditionTest.Greater or ConditionTest.Less or ConditionTest.Equals or ConditionTest.NotEquals;
        var valueNode = node["value"];
        // A stray "value" still yields a condition, but its fault makes ReadTransition drop the
        // whole transition.
        if (!wantsValue)
        {
            if (valueNode is not null)
                fields.Fault(valueNode, $"\"value\": {test} takes no value");
            return new GraphCondition(index, test, 0f);
        }

        if (valueNode is null)
        {
            fields.Fault(node, $"expected a \"value\" to compare {name} with");
            return null;
        }

        // A Number parameter may be compared with 2.5; a Whole one may not.
        if (valueNode.Kind != NodeKind.Number || (kind == ParameterKind.Whole && !IsWhole(valueNode)))
        {
            fields.Fault(valueNode, $"\"value\": expected {Expected(kind)}, found {valueNode.Describe()}");
            return null;
        }

        return new GraphCondition(index, test, (float)valueNode.Number);
    }

    /// <summary>
    /// Tests words these same pairings for the fault message, so the two must change together. The
    /// last arm serves triggers and would also catch any kind added later.
    /// </summary>
    private static bool Fits(ParameterKind kind, ConditionTest test) => kind switch
    {
        ParameterKind.Number or ParameterKind.Whole => test is ConditionTest.Greater or ConditionTest.Less or ConditionTest.Equals or ConditionTest.NotEquals,
        ParameterKind.Flag => test is ConditionTest.True or ConditionTest.False,
        _ => test == ConditionTest.Set,
    };

    private static string Tests(ParameterKind kind) => kind switch
    {
        ParameterKind.Number or ParameterKind.Whole => "Greater, Less, Equals or NotEquals",
        ParameterKind.Flag => "True or False",
        _ => "Set",
    };

    private static string Expected(ParameterKind kind) => kind switch
    {
        ParameterKind.Number => "a number",
        ParameterKind.Whole => "a whole number",
        ParameterKind.Flag => "true or false",
        _ => "nothing",
    };

    /// <summary>
    /// Whole is judged by value, so 3.0 passes and 2.5, which floors to 2, does not. The size limit
    /// is the same on both sides of zero: 3000000000 is refused.
    /// </summary>
    private static bool IsWhole(ContentNode node) =>
        node.Kind == NodeKind.Number && node.Number == Math.Floor(node.Number) && Math.Abs(node.Number) <= int.MaxValue;
}
