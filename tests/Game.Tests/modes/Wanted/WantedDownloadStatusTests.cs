/*
 * Checks how the bundle download panel writes sizes and which of its parts it shows. FormatBytes
 * is called directly with byte counts, while Show is given a download state on a panel whose parts
 * are built and assigned by hand.
 */
using Engine.Core;
using Engine.UI;
using Status = Bundles.BundlesDownloadState.Status;

namespace Game.Tests.Modes.Wanted;

public sealed class WantedDownloadStatusTests
{
    /// <summary>
    /// The total picks the unit for both numbers and moves up at half of the next one: 511 stays in
    /// bytes, while 512 becomes 0.5 KB. 1536 of 2048 is divided by 1024 to give 1.50 and 2.0. The
    /// total has one decimal in KB and MB but two in GB, and a negative number on either side gives
    /// an empty text.
    /// </summary>
    [Theory]
    [InlineData(5, 100, "5 / 100 B")]
    [InlineData(0, 511, "0 / 511 B")]
    [InlineData(256, 512, "0.25 / 0.5 KB")]
    [InlineData(1536, 2048, "1.50 / 2.0 KB")]
    [InlineData(262_144, 524_287, "256.00 / 512.0 KB")]
    [InlineData(262_144, 524_288, "0.25 / 0.5 MB")]
    [InlineData(1_048_576 + 1023, 536_870_911, "1.00 / 512.0 MB")]
    [InlineData(268_435_456, 536_870_912, "0.25 / 0.50 GB")]
    [InlineData(-1, 100, "")]
    [InlineData(5, -1, "")]
    public void Sizes_are_written_in_the_unit_of_the_total_whatever_the_player_s_culture(long done, long total, string text)
    {
        var before = System.Globalization.CultureInfo.CurrentCulture;
        // German writes a decimal comma, so the points in the expected texts show that the culture
        // is not used.
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        try
        {
            Assert.Equal(text, WantedDownloadStatus.FormatBytes(done, total));
        }
        finally
        {
            // Put back even when the check fails, so that the German culture does not leak into
            // later tests.
            System.Globalization.CultureInfo.CurrentCulture = before;
        }
    }

    [Theory]
    [InlineData(Status.ErrorNoInternetConnection, true, true, false)]
    [InlineData(Status.ErrorNoBundles, true, false, true)]
    [InlineData(Status.Downloading, false, false, false)]
    [InlineData(Status.Cached, false, false, false)]
    public void The_panel_shows_progress_or_the_reason_it_cannot_download(Status status, bool error, bool noConnection, bool failed)
    {
        using var host = new Engine.Hosting.TestHost();
        SceneObject Part(string name) => new(name);
        var panel = new SceneObject("Download").AddComponent<WantedDownloadStatus>();
        (panel._root, panel._progressRoot, panel._errorRoot) = (Part("Root"), Part("Progress"), Part("Error"));
        (panel._errorNoConnectionLabel, panel._errorDownloadLabel) = (Part("NoConnection"), Part("Failed"));
        panel._progressLabel = new SceneObject("Bytes").AddComponent<Label>();

        panel.Show(new Bundles.BundlesDownloadState(status, 1536, 2048));

        Assert.Equal(error, panel.IsShowingError);
        Assert.Equal(!error, panel._progressRoot.ActiveSelf);
        // The two reason labels matter just while the error part is shown; otherwise the byte text
        // is checked.
        if (error) Assert.Equal((noConnection, failed), (panel._errorNoConnectionLabel.ActiveSelf, panel._errorDownloadLabel.ActiveSelf));
        else Assert.Equal("1.50 / 2.0 KB", panel._progressLabel.Text);
    }
}
