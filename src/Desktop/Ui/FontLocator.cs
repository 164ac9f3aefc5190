using System.Diagnostics;

namespace Showcase.Desktop.Ui;

/// <summary>
/// Finds a TrueType font on the system through fontconfig's <c>fc-match</c>, started in the
/// background at start-up so the first frame does not wait for it. Null when there is none.
/// </summary>
public sealed class FontLocator
{
    private readonly Task<string?> lookup;

    private readonly Showcase.Platform.Logging.Log? log;

    public FontLocator(string pattern = "sans-serif", Showcase.Platform.Logging.Log? log = null)
    {
        this.log = log;
        lookup = Task.Run(() => Find(pattern));
    }

    /// <summary>Says once, in the game's log, that the interface falls back to raylib's built-in font.</summary>
    public void ReportFallback(string why) =>
        log?.Warn($"{why}: the interface uses raylib's built-in font");

    /// <summary>The font file, waiting for the lookup if it is still running (at most two seconds).</summary>
    public string? Path => lookup.Wait(TimeSpan.FromSeconds(2)) ? lookup.Result : null;

    public static string? Find(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("--format=%{file}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process is null)
                return null;
            string file = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(2000))
            {
                process.Kill();
                return null;
            }

            return IsTrueType(file) && File.Exists(file) ? file : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or IOException or InvalidOperationException)
        {
            return null; // no fontconfig here
        }
    }

    private static bool IsTrueType(string file) =>
        file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || file.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);
}
