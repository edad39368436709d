/*
 * Checks how LaunchOptions.Parse reads the command line and which message it gives when it refuses
 * one. The cases cover missing values, values out of range and options that cannot be combined.
 * Most tests read the result through a null-conditional, so a refused line, which gives no
 * options, compares as null and the error text tells why.
 */
namespace Desktop.Tests;

public class LaunchOptionsTests
{
    [Theory]
    [InlineData("0.0167", 0.0167)]
    [InlineData(".05", 0.05)]
    [InlineData("0", null)]
    [InlineData("-0.02", null)]
    [InlineData("0,02", null)]
    [InlineData("NaN", null)]
    [InlineData("Infinity", null)]
    [InlineData(null, null)]
    public void A_fixed_frame_step_must_be_a_positive_finite_number_of_seconds(string? value, double? expected)
    {
        // A null value stands for the option being last on the line with nothing after it.
        // Otherwise --frames follows, and reading 3 from it shows that parsing went on past the
        // step.
        string[] args = value is null ? ["--fixed-dt"] : ["--fixed-dt", value, "--frames", "3"];
        var options = LaunchOptions.Parse(args, out var error);

        Assert.Equal(expected, options?.FixedFrameSeconds);
        // One message serves each refusal: zero, negative, comma decimal, NaN, infinite and
        // missing.
        if (expected is null) Assert.Equal("--fixed-dt needs a positive number of seconds", error);
        else Assert.Equal(3, options!.Frames);
    }

    [Theory]
    [InlineData(new[] { "--replay", "menus.replay" }, "menus.replay", null)]
    [InlineData(new[] { "--replay" }, null, "--replay needs a value")]
    [InlineData(new[] { "--headless", "--replay", "menus.replay" }, null, "--replay plays through the window's input; it cannot be used with --headless")]
    public void A_replay_names_its_script_and_needs_the_window(string[] args, string? path, string? expectedError)
    {
        var options = LaunchOptions.Parse(args, out var error);

        // Path and error are compared as a pair, so an accepted line must also leave the error
        // null, and a refused one must give no path.
        Assert.Equal((path, expectedError), (options?.ReplayPath, error));
    }

    [Theory]
    [InlineData(new[] { "--ads", "fillRate=0.2,videoSeconds=3" }, "fillRate=0.2,videoSeconds=3", null)]
    [InlineData(new[] { "--ads" }, null, "--ads needs a value")]
    [InlineData(new[] { "--ads", "fillRate=3" }, null, "--ads: ads setting 'fillRate=3' is not one of")]
    public void Ads_settings_are_checked_before_the_run(string[] args, string? settings, string? errorStart)
    {
        var options = LaunchOptions.Parse(args, out var error);

        Assert.Equal(settings, options?.AdsSettings);
        // Only the start of the message is fixed, because the refusal of an unknown setting goes
        // on after "is not one of".
        if (errorStart is null) Assert.Null(error);
        else Assert.StartsWith(errorStart, error, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(new[] { "--store", "paidAnswerDelay=60,answerDelay=0.1", "--content-delay", "6" }, "paidAnswerDelay=60,answerDelay=0.1", 6d, null)]
    [InlineData(new[] { "--store", "paidAnswerDelay=-2" }, null, null, "--store: store setting 'paidAnswerDelay=-2' is not one of")]
    [InlineData(new[] { "--store", "price=0" }, null, null, "--store: store setting 'price=0' is not one of")]
    [InlineData(new[] { "--content-delay", "soon" }, null, null, "--content-delay needs a number of seconds")]
    public void Store_settings_and_the_content_delay_are_checked_before_the_run(string[] args, string? store, double? delay, string? errorStart)
    {
        var options = LaunchOptions.Parse(args, out var error);

        // In the first case both options stand on one line and both must be read; in the refused
        // ones neither value may come back.
        Assert.Equal((store, delay), (options?.StoreSettings, options?.ContentDelaySeconds));
        if (errorStart is null) Assert.Null(error);
        else Assert.StartsWith(errorStart, error, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(new[] { "--fixed-dt", "0.02", "--clock", "2027-12-28T12:00:00Z" }, "2027-12-28T12:00:00", null)]
    [InlineData(new[] { "--headless", "--clock", "2027-12-28 14:00:00+02:00" }, "2027-12-28T12:00:00", null)]
    [InlineData(new[] { "--fixed-dt", "0.02", "--clock", "28th of December" }, null, "--clock needs a date and time, such as 2027-12-28T12:00:00Z")]
    [InlineData(new[] { "--clock", "2027-12-28T12:00:00Z" }, null, "--clock sets the virtual clock; it needs --fixed-dt or --headless")]
    public void The_clock_starts_at_a_utc_time_and_only_on_the_virtual_clock(string[] args, string? start, string? expectedError)
    {
        var options = LaunchOptions.Parse(args, out var error);

        // The offset is applied before comparing: 14:00 at +02:00 is 12:00 UTC. The "s" format
        // prints no zone, so the kind needs its own check below.
        Assert.Equal((start, expectedError), (options?.ClockStartUtc?.ToString("s", System.Globalization.CultureInfo.InvariantCulture), error));
        if (options?.ClockStartUtc is { } utc) Assert.Equal(DateTimeKind.Utc, utc.Kind);
    }

    [Theory]
    [InlineData(new[] { "--switch", "BeUnlockEquipment", "--switch", "BeUnlockSinglePVP" }, "BeUnlockEquipment BeUnlockSinglePVP")]
    [InlineData(new[] { "--switch", "noSuchSwitch" }, null)]
    [InlineData(new[] { "--switch" }, null)]
    public void Developer_switches_are_named_one_per_option_and_only_known_ones(string[] args, string? expected)
    {
        var options = LaunchOptions.Parse(args, out var error);
        if (expected is null)
        {
            Assert.Null(options);
            // An unknown name and a missing one get the same message, which goes on to list the
            // choices.
            Assert.StartsWith("--switch needs one of: ", error, StringComparison.Ordinal);
            return;
        }
        // The option may be repeated, and the names are kept in the order given.
        Assert.Equal(expected, string.Join(' ', options!.Switches));
    }
}
