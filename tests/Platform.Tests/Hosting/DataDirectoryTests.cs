/*
 * Pins where the data directory lies by default on each platform, how an override is resolved and
 * how the folder is made. DefaultFor takes the platform, the environment lookup and the home
 * folder as arguments, so the rules of all three platforms are tested on whichever machine runs
 * this.
 */
using Showcase.Platform.Hosting;
using Showcase.Platform.Tests.TestSupport;

namespace Showcase.Platform.Tests.Hosting;

public sealed class DataDirectoryTests
{
    private const string Home = "/home/ada";

    /// <summary>
    /// The columns are platform, XDG_DATA_HOME, LOCALAPPDATA and the expected path. The macOS row
    /// sets the XDG value to show that it has no effect there.
    /// </summary>
    public static TheoryData<HostPlatform, string?, string?, string> Defaults => new()
    {
        { HostPlatform.Linux, "/data/xdg", null, "/data/xdg/showcase" },
        { HostPlatform.Linux, null, null, "/home/ada/.local/share/showcase" },
        { HostPlatform.Linux, "", null, "/home/ada/.local/share/showcase" },
        // The XDG rules say a relative value is invalid and ignored.
        { HostPlatform.Linux, "relative/dir", null, "/home/ada/.local/share/showcase" },
        { HostPlatform.MacOS, "/data/xdg", null, "/home/ada/Library/Application Support/showcase" },
        { HostPlatform.Windows, null, WindowsLocal, WindowsLocal + "/showcase" },
        { HostPlatform.Windows, null, null, "/home/ada/AppData/Local/showcase" },
    };

    /// <summary>
    /// A drive path is absolute only on Windows, so other machines get a rooted path with forward
    /// slashes.
    /// </summary>
    private static string WindowsLocal => OperatingSystem.IsWindows() ? @"C:\Users\ada\AppData\Local" : "/c/Users/ada/AppData/Local";

    [Theory]
    [MemberData(nameof(Defaults))]
    public void The_default_follows_the_platforms_conventions(HostPlatform platform, string? xdg, string? localAppData, string expected)
    {
        // Any other name reads as unset, so the result cannot depend on the machine's real
        // variables.
        string? Environment(string name) => name switch
        {
            "XDG_DATA_HOME" => xdg,
            "LOCALAPPDATA" => localAppData,
            _ => null,
        };

        Assert.Equal(Normal(expected), Normal(DataDirectory.DefaultFor(platform, Environment, Home)));
    }

    [Fact]
    public void An_override_wins_and_is_made_absolute()
    {
        Assert.Equal(Path.GetFullPath("saves"), DataDirectory.Resolve("saves"));
        // A blank override is an error, while null means that none was given and yields an
        // absolute default.
        Assert.Throws<ArgumentException>(() => DataDirectory.Resolve("  "));
        Assert.True(Path.IsPathFullyQualified(DataDirectory.Resolve(null)));
    }

    [Fact]
    public void Create_makes_missing_parents_and_names_a_folder_it_cannot_make()
    {
        using var temp = new TempDirectory();
        var nested = Path.Join(temp.Path, "a", "b");
        DataDirectory.Create(nested);
        Assert.True(Directory.Exists(nested));

        // A plain file cannot hold a folder, so creating "sub" under it fails whatever the user's
        // permissions.
        var blocker = temp.File("file");
        File.WriteAllText(blocker, "");
        var error = Assert.Throws<IOException>(() => DataDirectory.Create(Path.Join(blocker, "sub")));
        Assert.Contains(Path.Join(blocker, "sub"), error.Message, StringComparison.Ordinal);
    }

    private static string Normal(string path) => path.Replace('\\', '/');
}
