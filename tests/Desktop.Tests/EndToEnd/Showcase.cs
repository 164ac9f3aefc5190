/*
 * Starts the game as a child process, feeds it arguments and returns its exit code with the text
 * it printed. A test usually calls TempDir, then Script to write its commands there, then Run with
 * both paths.
 */
using System.Diagnostics;

namespace Showcase.Desktop.Tests.EndToEnd;

/// <summary>Runs the real game binary (built beside the tests) and collects what it printed.</summary>
internal static class Showcase
{
    public sealed record Result(int ExitCode, string Output, string Errors)
    {
        /// <summary>
        /// Standard output comes first and errors after it, so the order in which the lines were
        /// printed across the two is lost.
        /// </summary>
        public string All => Output + Errors;
    }

    public static Result Run(params string[] args) => Run(null, args);

    public static Result Run(IDictionary<string, string?>? environment, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "showcase.dll"));
        foreach (var a in args)
            start.ArgumentList.Add(a);
        if (environment is not null)
            foreach (var (k, v) in environment)
                start.Environment[k] = v;
        using var process = Process.Start(start)!;
        process.StandardInput.Close();
        // Both pipes are read while the game runs; if they were read after the wait, a full pipe
        // could block the child until the timeout.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(120)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("showcase " + string.Join(' ', args) + " did not finish");
        }

        return new Result(process.ExitCode, output.Result, errors.Result);
    }

    public static string TempDir() => Directory.CreateTempSubdirectory("showcase-e2e-").FullName;

    public static string Script(string dir, string text)
    {
        // The name is fixed, so a second script in the same directory replaces the first, and
        // error messages that tests compare begin with it.
        string path = Path.Combine(dir, "test.script");
        File.WriteAllText(path, text);
        return path;
    }
}
