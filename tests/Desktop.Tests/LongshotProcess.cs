using System.Diagnostics;
using System.Globalization;

namespace Desktop.Tests;

/// <summary>
/// Runs the real longshot executable, in a virtual display of its own unless told to run headless,
/// always with a fresh data directory (unless the caller names one) so a run never touches the
/// player's saves. Window runs go side by side, as many at once as the machine's cores can draw.
/// </summary>
internal static class LongshotProcess
{
    public const string Screen = "-screen 0 1280x720x24";

    /// <summary>
    /// The software rasteriser's threads in each window run: none, it draws on the game's own
    /// thread. A fixed-step run is not paced, so it keeps its core busy; helper threads would
    /// only add their hand-overs (measured: the same picture for a fifth less processor time).
    /// </summary>
    public const int RendererThreads = 0;

    // Each window run keeps one core busy: more of them at once than there are cores only makes
    // each slower. ProcessorCount follows the process's CPU affinity (taskset).
    private static readonly SemaphoreSlim _windowSlots = new(WindowSlots, WindowSlots);

    // Each window run asks for its own display number, spread by this process's id so that two
    // test runs on one machine start from different numbers; xvfb-run moves on past a taken one.
    private static readonly int _firstDisplay = 100 + Environment.ProcessId % 300 * 100;
    private static int _displays;

    /// <summary>How many window runs go at once on this machine: one a core.</summary>
    public static int WindowSlots => Math.Max(1, Environment.ProcessorCount / (1 + RendererThreads));

    public static (int ExitCode, string Output) Run(params string[] args) => RunInLanguage(null, args);

    /// <summary>
    /// Runs headless as a player starts the game, with no --data-dir: the player's own folder is
    /// "longshot" under <paramref name="dataHome"/> (their XDG_DATA_HOME).
    /// </summary>
    public static (int ExitCode, string Output) RunAsPlayer(string dataHome, params string[] args) =>
        Start(null, ["--headless", .. args], headless: true, dataHome);

    /// <summary>Runs with the given LANG (and no other locale variable), as a player's desktop would set it.</summary>
    public static (int ExitCode, string Output) RunInLanguage(string? lang, params string[] args)
    {
        var headless = args.Contains("--headless");
        if (headless) return Start(lang, args, headless: true);
        _windowSlots.Wait();
        try
        {
            return Start(lang, args, headless: false);
        }
        finally
        {
            _windowSlots.Release();
        }
    }

    private static (int ExitCode, string Output) Start(string? lang, string[] args, bool headless, string? dataHome = null)
    {
        var game = Path.Combine(AppContext.BaseDirectory, "longshot.dll");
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
        if (dataHome is not null)
        {
            start.Environment["XDG_DATA_HOME"] = dataHome;
            start.Environment.Remove(Engine.Storage.AppPaths.DataDirectoryVariable);
        }
        if (!headless)
        {
            var display = _firstDisplay + Interlocked.Increment(ref _displays) % 100;
            start.Environment["LP_NUM_THREADS"] = RendererThreads.ToString(CultureInfo.InvariantCulture);
            foreach (var a in new[] { "-n", display.ToString(CultureInfo.InvariantCulture), "-a", "-s", Screen, "dotnet" })
                start.ArgumentList.Add(a);
        }
        start.ArgumentList.Add(game);
        foreach (var a in args) start.ArgumentList.Add(a);
        // A caller that names its own data directory keeps it between runs; otherwise each run gets a throwaway one.
        var data = args.Contains("--data-dir") || dataHome is not null ? null : Path.Combine(Path.GetTempPath(), "longshot-run-" + Guid.NewGuid().ToString("N"));
        if (data is not null)
        {
            start.ArgumentList.Add("--data-dir");
            start.ArgumentList.Add(data);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("longshot did not start");
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        // Only a run that never ends is stopped: with every core busy the longest roads take minutes.
        if (!process.WaitForExit(TimeSpan.FromMinutes(10)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("longshot did not finish within ten minutes");
        }
        if (data is not null && Directory.Exists(data)) Directory.Delete(data, recursive: true);
        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
