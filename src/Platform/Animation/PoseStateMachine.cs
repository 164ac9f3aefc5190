using Showcase.Platform.Components;

namespace Showcase.Platform.Animation;

/// <summary>
/// Runs a pose graph from content/animators on a <see cref="ClipPlayer"/> (its own, or the one on
/// its object): the start state plays on the first frame; every frame after, the first transition
/// whose conditions hold is taken (from any state first, then from the current one), cross-fading
/// the player to the new state's clip. A transition from any state never leads back into the
/// state already running.
/// <para>
/// Triggers: <see cref="Fire"/> sets a trigger until the machine next looks at its transitions
/// (its next frame, or this frame when fired before the machine's turn). The transition that
/// tests it is then taken and the trigger is used up; when none is taken on it, it lapses, so a
/// trigger never sets off a transition later and out of context. Firing again fires again.
/// </para>
/// Setting a parameter the graph lacks (or of another kind) does nothing: one warning per name.
/// </summary>
public sealed class PoseStateMachine : BehaviourComponent
{
    /// <summary>The graph's file name in content/animators, without ".json".</summary>
    public string Graph = "";

    [SetByComponent]
    public ClipPlayer? Player;

    private PoseGraph? graph;
    private bool looked;
    private float[] numbers = [];
    private int[] wholes = [];
    private bool[] flags = [];
    private bool[] fired = [];
    private HashSet<string>? warned;
    private int state = -1;
    private float stateTime;

    /// <summary>The running state's name; empty before the first frame or without a graph.</summary>
    public string CurrentState => graph is not null && state >= 0 ? graph.States[state].Name : "";

    public void SetNumber(string name, float value)
    {
        int i = Slot(name, ParameterKind.Number);
        if (i >= 0)
            numbers[i] = value;
    }

    public void SetWhole(string name, int value)
    {
        int i = Slot(name, ParameterKind.Whole);
        if (i >= 0)
            wholes[i] = value;
    }

    public void SetFlag(string name, bool value)
    {
        int i = Slot(name, ParameterKind.Flag);
        if (i >= 0)
            flags[i] = value;
    }

    /// <summary>Sets the trigger of that name (see the class notes for how long it lasts).</summary>
    public void Fire(string name)
    {
        int i = Slot(name, ParameterKind.Trigger);
        if (i >= 0)
            fired[i] = true;
    }

    public float Number(string name) => Read(name, ParameterKind.Number) is int i and >= 0 ? numbers[i] : 0f;

    public int Whole(string name) => Read(name, ParameterKind.Whole) is int i and >= 0 ? wholes[i] : 0;

    public bool Flag(string name) => Read(name, ParameterKind.Flag) is int i and >= 0 && flags[i];

    public bool IsFired(string name) => Read(name, ParameterKind.Trigger) is int i and >= 0 && fired[i];

    protected override void OnFirstFrame()
    {
        if (!Ensure())
            return;
        var start = graph!.States[graph.Start];
        state = graph.Start;
        stateTime = 0f;
        Player?.Play(start.Clip, start.Speed);
    }

    protected override void OnFrame()
    {
        if (graph is null || state < 0)
            return;
        stateTime += FrameSeconds * graph.States[state].Speed * (Player?.Speed ?? 1f);
        var taken = First(graph.FromAny) ?? First(graph.From(state));
        Array.Clear(fired);
        if (taken is null)
            return;
        var next = graph.States[taken.To];
        state = taken.To;
        stateTime = 0f;
        Player?.CrossFade(next.Clip, taken.Blend, next.Speed);
    }

    private GraphTransition? First(GraphTransition[] transitions)
    {
        for (int i = 0; i < transitions.Length; i++)
        {
            var t = transitions[i];
            if (t.From == GraphTransition.AnyState && t.To == state)
                continue;
            // The tolerance lets summed frame times reach an exit time they meet exactly.
            if (t.ExitTime is { } exit && Progress() + 1e-6f < exit)
                continue;
            if (Holds(t.Conditions))
                return t;
        }

        return null;
    }

    private bool Holds(GraphCondition[] conditions)
    {
        for (int i = 0; i < conditions.Length; i++)
        {
            var c = conditions[i];
            int p = c.Parameter;
            bool holds = c.Test switch
            {
                ConditionTest.Greater => Value(p) > c.Operand,
                ConditionTest.Less => Value(p) < c.Operand,
                ConditionTest.Equals => Value(p) == c.Operand,
                ConditionTest.NotEquals => Value(p) != c.Operand,
                ConditionTest.True => flags[p],
                ConditionTest.Set => fired[p],
                ConditionTest.False => !flags[p],
                _ => false,
            };
            if (!holds)
                return false;
        }

        return true;
    }

    // Whole numbers compare as doubles: exact for every 32-bit value.
    private double Value(int p) => graph!.Parameters[p].Kind == ParameterKind.Whole ? wholes[p] : numbers[p];

    private float Progress()
    {
        float length = Player?.LengthOf(graph!.States[state].Clip) ?? 0f;
        return length > 0f ? stateTime / length : 0f;
    }

    private bool Ensure()
    {
        if (looked)
            return graph is not null;
        looked = true;
        Player ??= Object.FindComponent<ClipPlayer>();
        if (Player is null)
            Engine.Log.Warn($"PoseStateMachine on {Object.Path}: no ClipPlayer on the object; the graph runs without showing");
        graph = Engine.System<AnimationLibrary>()?.Graph(Graph);
        if (graph is null)
        {
            Engine.Log.Warn($"PoseStateMachine on {Object.Path}: no pose graph \"{Graph}\" in animators/ (missing, or faulty as logged)");
            return false;
        }

        int n = graph.Parameters.Count;
        numbers = new float[n];
        wholes = new int[n];
        flags = new bool[n];
        fired = new bool[n];
        for (int i = 0; i < n; i++)
        {
            var p = graph.Parameters[i];
            numbers[i] = p.Kind == ParameterKind.Number ? p.Default : 0f;
            wholes[i] = p.Kind == ParameterKind.Whole ? (int)p.Default : 0;
            flags[i] = p.Kind == ParameterKind.Flag && p.Default != 0f;
        }

        return true;
    }

    private int Slot(string name, ParameterKind kind)
    {
        int i = Read(name, kind);
        if (i < 0 && (warned ??= new HashSet<string>(StringComparer.Ordinal)).Add(name))
            Engine.Log.Warn($"PoseStateMachine on {Object.Path}: the graph \"{Graph}\" has no {kind} parameter \"{name}\"; setting it does nothing");
        return i;
    }

    private int Read(string name, ParameterKind kind)
    {
        if (!Ensure())
            return -1;
        int i = graph!.ParameterIndex(name);
        return i >= 0 && graph.Parameters[i].Kind == kind ? i : -1;
    }
}
