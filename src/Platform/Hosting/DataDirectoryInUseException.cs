namespace Showcase.Platform.Hosting;

/// <summary>Another running game holds the data directory; this one must not touch it.</summary>
public sealed class DataDirectoryInUseException : Exception
{
    public DataDirectoryInUseException(string directory, Exception? inner = null)
        : base($"The data directory '{directory}' is in use by another running copy of the game.", inner) =>
        Directory = directory;

    public string Directory { get; }
}
