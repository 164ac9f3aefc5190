/*
 * Starts a .NET program as a child of the test run and lets the test read its output, kill it or
 * wait for it to end. Start launches the dotnet host with the probe's path; ReadLine then follows
 * the child's progress, and either Kill or WaitForExit ends it. Dispose kills a child that is
 * still running, so a failed test leaves none behind.
 */
using System.Diagnostics;
using System.Reflection;

namespace Showcase.Platform.Tests.TestSupport;

/// <summary>Runs the SettingsKillProbe program as a child process and reads its output line by line.</summary>
public sealed class ProbeProcess : IDisposable
{
    private static readonly TimeSpan LineTimeout = TimeSpan.FromSeconds(30);

    private readonly Process process;

    private ProbeProcess(Process process) => this.process = process;

    public static ProbeProcess Start(params string[] args)
    {
        var info = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        // The host takes its first argument as the program to run; what follows goes to the probe.
        info.ArgumentList.Add(ProbePath());
        foreach (var arg in args)
            info.ArgumentList.Add(arg);
        return new ProbeProcess(Process.Start(info) ?? throw new InvalidOperationException("The probe did not start."));
    }

    /// <summary>The next line of standard output; fails the test on end of output or timeout.</summary>
    public string ReadLine()
    {
        // Read asynchronously so that the wait can be bounded; a plain ReadLine would hang on a
        // silent child.
        var read = process.StandardOutput.ReadLineAsync();
        if (!read.Wait(LineTimeout))
            throw new TimeoutException("The probe printed nothing for 30 s.");
        return read.Result ?? throw new InvalidOperationException(
            $"The probe ended without the expected output; its errors: {process.StandardError.ReadToEnd()}");
    }

    /// <summary>Kills at once: SIGKILL on Unix, so nothing in the child runs any more.</summary>
    public void Kill()
    {
        process.Kill();
        // Kill only requests the end; waiting means the child is gone when the caller reopens its
        // files.
        process.WaitForExit();
    }

    public int WaitForExit()
    {
        // Closing standard input gives the child an end of input before the wait of at most 30 s.
        process.StandardInput.Close();
        if (!process.WaitForExit(LineTimeout))
            throw new TimeoutException("The probe did not exit.");
        return process.ExitCode;
    }

    public void Dispose()
    {
        if (!process.HasExited)
            Kill();
        process.Dispose();
    }

    private static string DotnetHost() => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host
        ? host
        : "dotnet";

    private static string ProbePath()
    {
        // Single throws unless exactly one metadata attribute of the test assembly carries this
        // key.
        var path = typeof(ProbeProcess).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == "SettingsKillProbe").Value!;
        return File.Exists(path) ? path : throw new FileNotFoundException("The probe was not built next to the tests.", path);
    }
}
