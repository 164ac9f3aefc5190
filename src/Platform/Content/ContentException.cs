namespace Showcase.Platform.Content;

/// <summary>A content file that cannot be used: every fault names the file, the place in it and what was expected.</summary>
public sealed class ContentException : Exception
{
    private const int FaultsInMessage = 20;

    public ContentException(IReadOnlyList<string> faults)
        : base(Summary(faults)) => Faults = faults;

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

    // A file with a thousand copies of one fault should not print a thousand lines into the log.
    private static string Summary(IReadOnlyList<string> faults) =>
        faults.Count <= FaultsInMessage
            ? string.Join(Environment.NewLine, faults)
            : string.Join(Environment.NewLine, faults.Take(FaultsInMessage)) + $"{Environment.NewLine}… and {faults.Count - FaultsInMessage} more";
}
