namespace Showcase.Platform.Settings;

/// <summary>The settings store could not be opened or started afresh; the message names the file.</summary>
public sealed class SettingsStoreException : Exception
{
    public SettingsStoreException(string path, string problem, Exception? inner = null)
        : base($"Cannot open the settings store '{path}': {problem}", inner) => Path = path;

    public string Path { get; }
}
