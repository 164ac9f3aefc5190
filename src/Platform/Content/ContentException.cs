namespace Showcase.Platform.Content;

/// <summary>A content file that cannot be used: every fault names the file, the place in it and what was expected.</summary>
public sealed class ContentException : Exception
{
    public ContentException(IReadOnlyList<string> faults)
        : base(string.Join(Environment.NewLine, faults)) => Faults = faults;

    public ContentException(string fault)
        : this([fault])
    {
    }

    public ContentException()
        : this("content error")
    {
    }

    public ContentException(string message, Exception inner)
        : base(message, inner) => Faults = [message];

    public IReadOnlyList<string> Faults { get; }
}
