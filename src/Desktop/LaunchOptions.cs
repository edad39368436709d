using System.Globalization;

namespace Desktop;

/// <summary>The command line of the desktop build.</summary>
public sealed record LaunchOptions
{
    public const string Usage =
        "usage: longshot [--headless] [--frames N] [--screenshot PATH] [--data-dir DIR] [--seed N] [--scene NAME] [--fixed-dt SECONDS] [--clock UTC-TIME] [--replay FILE] [--editor] [--screen NAME] [--ads KEY=VALUE,...] [--store KEY=VALUE,...] [--content-delay SECONDS] [--switch NAME]...";

    public bool Headless { get; init; }

    public int? Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    /// <summary>The folder for the run's saves and preferences; without one, see <see cref="RunDataFolder"/>.</summary>
    public string? DataDirectory { get; init; }

    public int? Seed { get; init; }

    public string Scene { get; init; } = "Main";

    /// <summary>Each frame lasts exactly this long on a virtual clock, so a window run repeats itself exactly.</summary>
    public double? FixedFrameSeconds { get; init; }

    /// <summary>Where the virtual clock starts (UTC), so a run can be played on any date.</summary>
    public DateTime? ClockStartUtc { get; init; }

    /// <summary>A file of clicks and keys to play at given frames through the window's input (see the README).</summary>
    public string? ReplayPath { get; init; }

    /// <summary>The developer's editor run: the platform layers answer from their fixed test values, not the simulated Android side.</summary>
    public bool Editor { get; init; }
    /// <summary>The menus screen to open once the menus are up (its name under the navigator's screens, such as "Hub").</summary>
    public string? Screen { get; init; }

    /// <summary>Overrides of the simulated ad networks' settings for this run, such as "fillRate=0.2,videoSeconds=3".</summary>
    public string? AdsSettings { get; init; }

    /// <summary>Overrides of the simulated store's settings for this run, such as "paidAnswerDelay=60".</summary>
    public string? StoreSettings { get; init; }

    /// <summary>Real seconds each bundle from the local content folder takes to arrive in this run.</summary>
    public double? ContentDelaySeconds { get; init; }

    /// <summary>Developer switches to turn on for the run, by name (see the README).</summary>
    public IReadOnlyList<string> Switches { get; init; } = [];

    /// <summary>Parses the arguments; on a bad one returns null and says why in <paramref name="error"/>.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new LaunchOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? Value()
            {
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }
            switch (arg)
            {
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--editor":
                    options = options with { Editor = true };
                    break;
                case "--frames":
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames <= 0)
                    {
                        error = "--frames needs a positive whole number";
                        return null;
                    }
                    options = options with { Frames = frames };
                    break;
                case "--seed":
                    if (!int.TryParse(Value(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
                    {
                        error = "--seed needs a whole number";
                        return null;
                    }
                    options = options with { Seed = seed };
                    break;
                case "--fixed-dt":
                    if (!double.TryParse(Value(), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var step) || !double.IsFinite(step) || step <= 0)
                    {
                        error = "--fixed-dt needs a positive number of seconds";
                        return null;
                    }
                    options = options with { FixedFrameSeconds = step };
                    break;
                case "--content-delay":
                    if (!double.TryParse(Value(), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var delay) || !double.IsFinite(delay))
                    {
                        error = "--content-delay needs a number of seconds";
                        return null;
                    }
                    options = options with { ContentDelaySeconds = delay };
                    break;
                case "--clock":
                    if (!DateTime.TryParse(Value(), CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var start))
                    {
                        error = "--clock needs a date and time, such as 2027-12-28T12:00:00Z";
                        return null;
                    }
                    options = options with { ClockStartUtc = start };
                    break;
                case "--switch":
                    var name = Value();
                    if (name is null || !TestController.IsLaunchSwitch(name))
                    {
                        error = "--switch needs one of: " + TestController.LaunchSwitches;
                        return null;
                    }
                    options = options with { Switches = [.. options.Switches, name] };
                    break;
                case "--screenshot":
                case "--data-dir":
                case "--scene":
                case "--replay":
                case "--screen":
                case "--ads":
                case "--store":
                    var value = Value();
                    if (string.IsNullOrWhiteSpace(value))
                    {
                        error = arg + " needs a value";
                        return null;
                    }
                    options = arg switch
                    {
                        "--screenshot" => options with { ScreenshotPath = value },
                        "--data-dir" => options with { DataDirectory = value },
                        "--replay" => options with { ReplayPath = value },
                        "--screen" => options with { Screen = value },
                        "--ads" => options with { AdsSettings = value },
                        "--store" => options with { StoreSettings = value },
                        _ => options with { Scene = value },
                    };
                    break;
                default:
                    error = "unknown argument " + arg;
                    return null;
            }
        }
        if (options.AdsSettings is { } ads && new SimulatedAndroid.SimulatedAdsData().With(ads, out var adsError) is null)
        {
            error = "--ads: " + adsError;
            return null;
        }
        if (options.StoreSettings is { } store && new SimulatedAndroid.SimulatedStoreData().With(store, out var storeError) is null)
        {
            error = "--store: " + storeError;
            return null;
        }
        if (options.Headless && options.ScreenshotPath is not null)
        {
            error = "--screenshot needs the window; it cannot be used with --headless";
            return null;
        }
        if (options.ClockStartUtc is not null && !options.Headless && options.FixedFrameSeconds is null)
        {
            error = "--clock sets the virtual clock; it needs --fixed-dt or --headless";
            return null;
        }
        if (options.Headless && options.ReplayPath is not null)
        {
            error = "--replay plays through the window's input; it cannot be used with --headless";
            return null;
        }
        return options;
    }
}
