/*
 * Pins down the text format of BuildInfo in both directions. The parsing tests feed short texts to
 * the constructor and compare the properties, covering line endings, trimming, duplicate keys and
 * bad flags. The printing tests go through ToString and expect a fixed key order that can be
 * parsed again. The last test loads the resource shipped with the build and checks that its keys
 * are filled in.
 */
using Engine.Content;
using Engine.Hosting;
using Framework;

namespace Game.Tests.App;

public class BuildInfoTests
{
    /// <summary>
    /// The keys stand in the order ToString prints them, because the round trip compares the whole
    /// text.
    /// </summary>
    private const string Full =
        "[BuildInfo]\nAppVersion: 1.2.3\nBuildNumber: 42\nBuildDate: 2024-01-31 09:05:00\nIsRetail: True\n" +
        "IsEngineDevelopment: False\nCompanyName: Maker\nProductName: Longshot\niPhoneBundleIdentifier: com.example.game\n";

    /// <summary>
    /// Keys must match exactly, so "AppVersion : 1.0" and "appversion: 1.0" both leave the version
    /// null. A repeated key keeps its last value, and a key with nothing after the colon gives an
    /// empty string, not null.
    /// </summary>
    public static TheoryData<string, string?, string?, string?, bool> Parses => new()
    {
        // text, version, build number, build date, retail
        { "[BuildInfo]\nAppVersion: 1.0", "1.0", null, null, false },
        { "[BuildInfo]\r\nAppVersion:1.0\r\nBuildNumber:  7  \r\n", "1.0", "7", null, false },
        { "[BuildInfo]\rAppVersion: 1.0\rIsRetail: TRUE", "1.0", null, null, true },
        { "[BuildInfo]\n\nAppVersion : 1.0\nno colon here\nColour: red\nIsRetail: tRuE", null, null, null, true },
        { "[BuildInfo]\nBuildNumber: 1\nBuildNumber: 2\nIsRetail: true\nIsRetail: false", null, "2", null, false },
        { "[BuildInfo]\nBuildDate: 2024-01-31 09:05:00", null, null, "2024-01-31 09:05:00", false },
        { "[BuildInfo]\nappversion: 1.0\nBuildDate:", null, null, "", false },
    };

    [Theory]
    [MemberData(nameof(Parses))]
    public void Parses_keys_exactly_and_values_trimmed(string text, string? version, string? build, string? date, bool retail)
    {
        var info = new BuildInfo(text);

        Assert.Equal(version, info.AppVersion);
        Assert.Equal(build, info.BuildNumber);
        Assert.Equal(date, info.BuildDate);
        Assert.Equal(retail, info.IsRetail);
    }

    /// <summary>
    /// The header must be the whole first line: other casing, a leading space, trailing text or a
    /// blank line before it is refused.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("AppVersion: 1.0")]
    [InlineData("[buildinfo]\nAppVersion: 1.0")]
    [InlineData(" [BuildInfo]\nAppVersion: 1.0")]
    [InlineData("[BuildInfo] x\nAppVersion: 1.0")]
    [InlineData("\n[BuildInfo]\nAppVersion: 1.0")]
    public void Refuses_text_without_the_header_line(string text)
    {
        var failure = Assert.Throws<InvalidDataException>(() => new BuildInfo(text));
        Assert.Equal("Not a BuildInfo", failure.Message);
    }

    /// <summary>
    /// An empty flag fails too, although an empty text value is accepted.
    /// </summary>
    [Theory]
    [InlineData("IsRetail: yes")]
    [InlineData("IsEngineDevelopment: 1")]
    [InlineData("IsRetail:")]
    public void A_flag_that_is_not_a_boolean_fails(string line) =>
        Assert.Throws<FormatException>(() => new BuildInfo("[BuildInfo]\n" + line));

    [Fact]
    public void Header_only_prints_nine_lines_of_defaults()
    {
        var printed = new BuildInfo("[BuildInfo]").ToString();

        // Keys that were not set print as empty values, and the last line also ends with a line
        // break.
        var nl = Environment.NewLine;
        Assert.Equal(
            $"[BuildInfo]{nl}AppVersion: {nl}BuildNumber: {nl}BuildDate: {nl}IsRetail: False{nl}IsEngineDevelopment: False{nl}" +
            $"CompanyName: {nl}ProductName: {nl}iPhoneBundleIdentifier: {nl}", printed);
    }

    [Fact]
    public void Printing_a_full_record_gives_the_text_back()
    {
        var printed = new BuildInfo(Full).ToString();

        // ToString uses the platform's line break while Full uses "\n", so the two are brought
        // together before comparing.
        Assert.Equal(Full, printed.Replace(Environment.NewLine, "\n"));
        Assert.Equal(printed, new BuildInfo(printed).ToString());
    }

    [Fact]
    public void The_build_ships_a_resource_with_every_key()
    {
        using var host = new TestHost();

        var text = Resources.Load<TextAsset>("BuildInfo")?.Text;

        Assert.NotNull(text);
        var info = new BuildInfo(text);
        Assert.False(string.IsNullOrEmpty(info.AppVersion));
        Assert.False(string.IsNullOrEmpty(info.BuildNumber));
        // The shipped date has no time part, though the parser itself keeps any text.
        Assert.Matches(@"^\d{4}-\d{2}-\d{2}$", info.BuildDate);
        Assert.False(string.IsNullOrEmpty(info.CompanyName));
        Assert.False(string.IsNullOrEmpty(info.ProductName));
        Assert.False(string.IsNullOrEmpty(info.iPhoneBundleIdentifier));
        // A missing flag would read as false without an error, so its presence is checked in the
        // text itself.
        foreach (var key in new[] { "IsRetail", "IsEngineDevelopment" })
            Assert.Contains($"\n{key}: ", text.Replace("\r\n", "\n"));
    }
}
