using Showcase.Platform.Logging;

namespace Showcase.Platform.Content;

/// <summary>
/// The faults of the content files a library has read, each logged once as it is found; a read
/// that fails with a <see cref="ContentException"/> is recorded here and gives null.
/// </summary>
public sealed class ContentFaults
{
    private readonly List<string> faults = [];
    private readonly Log? log;

    public ContentFaults(Log? log) => this.log = log;

    public IReadOnlyList<string> All => faults;

    public T? Guard<T>(Func<T> read)
        where T : class
    {
        try
        {
            return read();
        }
        catch (ContentException e)
        {
            foreach (var fault in e.Faults)
                Report(fault);
            return null;
        }
    }

    public void Report(string fault)
    {
        faults.Add(fault);
        log?.Warn(fault);
    }
}
