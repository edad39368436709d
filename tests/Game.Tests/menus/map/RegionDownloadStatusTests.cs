/*
 * Checks which parts RegionDownloadStatus shows for a region, using a bare widget put together
 * from loose scene objects. Each test starts an InGame for the user's regions and the bundles,
 * builds a Widget, assigns SelectedRegion and then reads the active flags of the parts. No test
 * steps the game, so the status has to bring its parts up to date within the property setters and
 * OnDownloadPressed.
 */
using Engine.Core;
using Engine.UI;
using Game.Tests.Data;

namespace Game.Tests.Menus;

public sealed class RegionDownloadStatusTests
{
    private sealed class Widget
    {
        public readonly SceneObject Root = new("Root");
        public readonly SceneObject Progress = new("Progress");
        public readonly SceneObject Error = new("Error");
        public readonly SceneObject NoConnection = new("NoConnection");
        public readonly SceneObject Failed = new("Failed");
        public readonly SceneObject Button = new("Button");
        public readonly Label Title;
        public readonly RegionDownloadStatus Status;

        public Widget()
        {
            Status = new SceneObject("Status").AddComponent<RegionDownloadStatus>();
            Title = new SceneObject("Title").AddComponent<Label>();
            Button.SetActive(false);
            (Status._root, Status._progressRoot, Status._errorRoot, Status._errorNoConnectionLabel, Status._errorDownloadLabel, Status._downloadButton, Status._titleLabel) =
                (Root, Progress, Error, NoConnection, Failed, Button, Title);
        }
    }

    [Fact]
    public void A_cached_region_hides_the_widget_and_an_unfetched_one_with_its_button_shows_only_the_title()
    {
        using var game = new InGame();
        var widget = new Widget();

        widget.Status.SelectedRegion = InGame.User.Regions[0];
        Assert.False(widget.Root.ActiveSelf);

        var far = InGame.User.Regions[1];
        // Guards the premise: if this region were cached, the widget would hide as it did for the
        // first one.
        Assert.False(far.IsCached);
        widget.Status.SelectedRegion = far;
        widget.Status.ShowDownloadButton = true;

        Assert.True(widget.Root.ActiveSelf);
        Assert.False(widget.Progress.ActiveSelf);
        Assert.False(widget.Error.ActiveSelf);
        Assert.Equal(Localization.Get("NotDownloadedRegionText"), widget.Title.Text);
        Assert.False(widget.Status.IsDownloading);
    }

    [Fact]
    public void Pressing_download_marks_the_region_requested_hides_the_button_and_shows_a_state()
    {
        using var game = new InGame();
        var widget = new Widget();
        var far = InGame.User.Regions[1];
        // Cleared first, so that a true value below can only come from the press.
        far.IsRequested = false;
        widget.Status.SelectedRegion = far;
        widget.Status.ShowDownloadButton = true;

        widget.Status.OnDownloadPressed();

        Assert.True(far.IsRequested);
        Assert.False(widget.Status.ShowDownloadButton);
        // Either the download runs or it failed: exactly one of the two parts shows.
        Assert.NotEqual(widget.Progress.ActiveSelf, widget.Error.ActiveSelf);
        Assert.True(widget.Root.ActiveSelf);
    }

    [Fact]
    public void Missing_bundles_show_the_download_failed_line_not_the_no_connection_line()
    {
        using var game = new InGame();
        var widget = new Widget();
        // The manifest is private, hence the reflection. It has to go before a region is selected,
        // because the status judges the region as soon as it is assigned.
        typeof(Bundles).GetField("_manifest", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!
            .SetValue(global::App.Bundles, null);
        var far = InGame.User.Regions[1];

        // Without a manifest no region counts as cached, so the widget stays up with the error.
        widget.Status.SelectedRegion = far;

        // ShowDownloadButton is not set and nothing is pressed here, so choosing the region is
        // enough to bring up the error.
        Assert.True(widget.Status.ErrorShowing);
        Assert.True(widget.Failed.ActiveSelf);
        Assert.False(widget.NoConnection.ActiveSelf);
        Assert.False(widget.Progress.ActiveSelf);
    }
}
