/*
 * Shows how far the content of the selected Wanted card has downloaded, polled each frame for as
 * long as that card is not cached. The SelectedCard setter and Update both go through UpdateUI,
 * which toggles the root and hands the current state to Show; Show then brings up either the
 * progress side or the error side. FormatBytes depends only on its arguments and supplies the
 * progress text.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;
using Wanted;
using Status = Bundles.BundlesDownloadState.Status;

/// <summary>The Wanted screen's wait for the card's content: progress while it downloads, the reason when it cannot.</summary>
public class WantedDownloadStatus : Component
{
    /// <summary>
    /// Each limit is half of the next unit, so a total moves up a unit from its half: 512 is half a
    /// KB, 524,288 half a MB and 536,870,912 half a GB.
    /// </summary>
    private const long KiloLimit = 512;
    private const long MegaLimit = 524_288;
    private const long GigaLimit = 536_870_912;

    [Serialized] internal SceneObject? _root;
    [Serialized] internal SceneObject? _progressRoot;
    [Serialized] internal SceneObject? _errorRoot;
    [Serialized] internal ProgressBar? _progressBar;
    [Serialized] internal Label? _progressLabel;
    [Serialized] internal SceneObject? _errorNoConnectionLabel;
    [Serialized] internal SceneObject? _errorDownloadLabel;

    private WantedCardData? _selectedCard;

    public WantedCardData? SelectedCard
    {
        get => _selectedCard;
        set
        {
            if (ReferenceEquals(value, _selectedCard)) return;
            _selectedCard = value;
            UpdateUI();
        }
    }

    public bool IsShowingError => _errorRoot is { ActiveSelf: true };

    protected override void Update() => UpdateUI();

    private void UpdateUI()
    {
        var waiting = _selectedCard is { IsCached: false };
        _root?.SetActive(waiting);
        if (waiting) Show(App.Bundles?.GetMostWantedDownloadState() ?? new Bundles.BundlesDownloadState(Status.ErrorNoBundles, 0, 0));
    }

    internal void Show(Bundles.BundlesDownloadState state)
    {
        var failed = state.CurrentStatus < 0;
        _progressRoot?.SetActive(!failed);
        _errorRoot?.SetActive(failed);
        if (failed)
        {
            _errorNoConnectionLabel?.SetActive(state.CurrentStatus == Status.ErrorNoInternetConnection);
            _errorDownloadLabel?.SetActive(state.CurrentStatus != Status.ErrorNoInternetConnection);
            return;
        }
        // With a total of zero the bar stays empty and Progress is not read.
        if (_progressBar is not null) _progressBar.Value = state.TotalSize > 0 ? state.Progress : 0f;
        if (_progressLabel is not null) _progressLabel.Text = FormatBytes(state.AvailableSize, state.TotalSize);
    }

    /// <summary>"done / total" in the unit the total calls for, in the invariant culture; no text for a negative size.</summary>
    public static string FormatBytes(long done, long total)
    {
        if (done < 0 || total < 0) return "";
        var c = CultureInfo.InvariantCulture;
        if (total < KiloLimit) return string.Format(c, "{0} / {1} B", done, total);
        if (total < MegaLimit) return string.Format(c, "{0:0.00} / {1:0.0} KB", done / 1024f, total / 1024f);
        // The first division is on whole numbers and drops part kilobytes before the float step:
        // 786,432 of 1,572,864 becomes 768 / 1024f and 1536 / 1024f, giving "0.75 / 1.5 MB".
        if (total < GigaLimit) return string.Format(c, "{0:0.00} / {1:0.0} MB", done / 1024 / 1024f, total / 1024 / 1024f);
        return string.Format(c, "{0:0.00} / {1:0.00} GB", done / 1_048_576 / 1024f, total / 1_048_576 / 1024f);
    }
}
