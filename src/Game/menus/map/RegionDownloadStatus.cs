using Engine.Core;
using Engine.UI;
using Status = Bundles.BundlesDownloadState.Status;

/// <summary>
/// Shows where a region's content stands: nothing once cached, progress while it arrives, an
/// error line when it fails, or a button while the download waits for the player. It reads the
/// bundle manager every frame, so it needs no notifications; retrying is its owner's job.
/// </summary>
public class RegionDownloadStatus : Component
{
    [Serialized] internal SceneObject? _root;
    [Serialized] internal Label? _titleLabel;
    [Serialized] internal SceneObject? _progressRoot;
    [Serialized] internal ProgressBar? _progressBar;
    [Serialized] internal Label? _progressLabel;
    [Serialized] internal SceneObject? _errorRoot;
    [Serialized] internal SceneObject? _errorNoConnectionLabel;
    [Serialized] internal SceneObject? _errorDownloadLabel;
    [Serialized] internal SceneObject? _downloadButton;

    private RegionData? _selectedRegion;

    public RegionData? SelectedRegion
    {
        get => _selectedRegion;
        set
        {
            if (ReferenceEquals(value, _selectedRegion)) return;
            _selectedRegion = value;
            UpdateUI();
        }
    }

    public bool ShowDownloadButton
    {
        get => _downloadButton is not null && _downloadButton.ActiveSelf;
        set
        {
            _downloadButton?.SetActive(value);
            _root?.SetActive(true);
            UpdateUI();
        }
    }

    public bool IsDownloading => _root is not null && _root.ActiveSelf && _progressRoot is not null && _progressRoot.ActiveSelf;

    public bool ErrorShowing => _errorRoot is not null && _errorRoot.ActiveInHierarchy;

    public static string FormatBytes(long done, long total) => WeaponDownloadStatus.FormatBytes(done, total);

    public void OnDownloadPressed()
    {
        if (_selectedRegion is null) return;
        if (TestController.Instance is { beRequestSet: true }) App.Bundles?.RequestRegion(_selectedRegion, null);
        else _selectedRegion.Cache();
        // The mark stamps the last-played time, so the request holds for its lifetime.
        _selectedRegion.IsRequested = true;
        _downloadButton?.SetActive(false);
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (_selectedRegion is null || _selectedRegion.IsCached)
        {
            _root?.SetActive(false);
            return;
        }

        if (ShowDownloadButton)
        {
            // The button's setter has shown the root already.
            _errorRoot?.SetActive(false);
            _progressRoot?.SetActive(false);
            if (_titleLabel is not null) _titleLabel.Text = Localization.Get("NotDownloadedRegionText");
            return;
        }

        var state = App.Bundles?.GetRegionDownloadState(_selectedRegion) ?? new Bundles.BundlesDownloadState(Status.ErrorNoBundles, 0, 0);
        if (state.CurrentStatus < 0)
        {
            _progressRoot?.SetActive(false);
            _errorRoot?.SetActive(true);
            _errorNoConnectionLabel?.SetActive(state.CurrentStatus == Status.ErrorNoInternetConnection);
            _errorDownloadLabel?.SetActive(state.CurrentStatus != Status.ErrorNoInternetConnection);
        }
        else
        {
            if (_progressBar is not null) _progressBar.Value = state.TotalSize > 0 ? state.Progress : 0f;
            if (_progressLabel is not null) _progressLabel.Text = FormatBytes(state.AvailableSize, state.TotalSize);
            _progressRoot?.SetActive(true);
            _errorRoot?.SetActive(false);
            if (_titleLabel is not null) _titleLabel.Text = Localization.Get("DownloadingRegionText");
        }
        _root?.SetActive(true);
    }

    protected override void Update() => UpdateUI();
}
