namespace Showcase.Platform.Hosting;

/// <summary>The desktop systems whose conventions decide where the data directory lives.</summary>
public enum HostPlatform
{
    Linux,
    Windows,
    MacOS,
}
