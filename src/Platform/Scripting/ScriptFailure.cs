namespace Showcase.Platform.Scripting;

/// <summary>A script line that cannot run or an expectation that did not hold; the message says what was found.</summary>
public sealed class ScriptFailure : Exception
{
    public ScriptFailure(string message)
        : base(message)
    {
    }

    public ScriptFailure()
    {
    }

    public ScriptFailure(string message, Exception inner)
        : base(message, inner)
    {
    }
}
