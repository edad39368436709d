using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>
/// Runs the real longshot executable, in a virtual display unless told to run headless, always
/// with a fresh data directory (unless the caller names one) so a run never touches the player's saves.
/// </summary>
internal static class LongshotProcess
{
    public const string Screen = "-screen 0 1280x720x24";

    public static (int ExitCode, string Output) Run(params string[] args) => RunInLanguage(null, args);

    /// <summary>Runs with the given LANG (and no other locale variable), as a player's desktop would set it.</summary>
    public static (int ExitCode, string Output) RunInLanguage(string? lang, params string[] args)
    {
        var game = Path.Combine(AppContext.BaseDirectory, "longshot.dll");
        var headless = args.Contains("--headless");
        var start = new ProcessStartInfo(headless ? "dotnet" : "xvfb-run")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        if (lang is not null)
        {
            start.Environment["LANG"] = lang;
            start.Environment.Remove("LC_ALL");
            start.Environment.Remove("LC_MESSAGES");
        }
        if (!headless)
        {
            foreach (var a in new[] { "-a", "-s", Screen, "dotnet" }) start.ArgumentList.Add(a);
        }
        start.ArgumentList.Add(game);
        foreach (var a in args) start.ArgumentList.Add(a);
        // A caller that names its own data directory keeps it between runs; otherwise each run gets a throwaway one.
        var data = args.Contains("--data-dir") ? null : Path.Combine(Path.GetTempPath(), "longshot-run-" + Guid.NewGuid().ToString("N"));
        if (data is not null)
        {
            start.ArgumentList.Add("--data-dir");
            start.ArgumentList.Add(data);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("longshot did not start");
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(4)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("longshot did not finish within four minutes");
        }
        if (data is not null && Directory.Exists(data)) Directory.Delete(data, recursive: true);
        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
