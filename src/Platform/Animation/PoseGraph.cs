namespace Showcase.Platform.Animation;

/// <summary>
/// A pose state machine's definition, from content/animators: parameters with defaults, states,
/// and transitions. Transitions from any state are tried before those of the current state, each
/// group in file order; the first that holds is taken.
/// </summary>
public sealed class PoseGraph
{
    private readonly Dictionary<string, int> parameterIndex = new(StringComparer.Ordinal);
    private readonly GraphTransition[][] byState;

    public PoseGraph(string name, GraphParameter[] parameters, GraphState[] states, GraphTransition[] transitions, int start)
    {
        Name = name;
        Parameters = parameters;
        States = states;
        Start = start;
        for (int i = 0; i < parameters.Length; i++)
            parameterIndex[parameters[i].Name] = i;

        var any = new List<GraphTransition>();
        var lists = new List<GraphTransition>[states.Length];
        for (int i = 0; i < lists.Length; i++)
            lists[i] = [];
        foreach (var t in transitions)
            (t.From == GraphTransition.AnyState ? any : lists[t.From]).Add(t);
        FromAny = [.. any];
        byState = new GraphTransition[states.Length][];
        for (int i = 0; i < lists.Length; i++)
            byState[i] = [.. lists[i]];
    }

    public string Name { get; }

    public IReadOnlyList<GraphParameter> Parameters { get; }

    public IReadOnlyList<GraphState> States { get; }

    public int Start { get; }

    public GraphTransition[] FromAny { get; }

    public GraphTransition[] From(int state) => byState[state];

    /// <summary>The parameter's index, or -1.</summary>
    public int ParameterIndex(string name) => parameterIndex.GetValueOrDefault(name, -1);
}
