using System.Globalization;
using Engine.Core;
using Engine.UI;
using Status = Bundles.BundlesDownloadState.Status;

/// <summary>
/// The progress and error display of a weapon whose content is still on its way. It hides once
/// the content is cached and then tells its listeners, each of them once.
/// </summary>
public class WeaponDownloadStatus : Component
{
    private const long KiloLimit = 512;
    private const long MegaLimit = 524_288;
    private const long GigaLimit = 536_870_912;

    [Serialized] internal SceneObject? _root;
    [Serialized] internal SceneObject? _progressRoot;
    [Serialized] internal ProgressBar? _progressBar;
    [Serialized] internal Label? _progressLabel;
    [Serialized] internal SceneObject? _errorRoot;
    [Serialized] internal SceneObject? _errorNoConnectionLabel;
    [Serialized] internal SceneObject? _errorDownloadLabel;

    private WeaponData? _selectedWeapon;

    /// <summary>Raised by the 3D viewer for a weapon marked ready that has no model; the widget then holds still.</summary>
    public bool beShowError;

    private event Action? DownloadDone;

    /// <summary>Each subscription is called at most once: the list empties when it fires.</summary>
    public event Action? OnDownloadDone
    {
        add => DownloadDone += value;
        remove => DownloadDone -= value;
    }

    public WeaponData? SelectedWeapon
    {
        get => _selectedWeapon;
        set
        {
            if (ReferenceEquals(value, _selectedWeapon)) return;
            beShowError = false;
            _selectedWeapon = value;
            UpdateUI();
        }
    }

    public void UpdateUI()
    {
        if (beShowError)
        {
            // The widget keeps its root and progress area up and changes nothing else.
            _root?.SetActive(true);
            _progressRoot?.SetActive(true);
            return;
        }

        if (_selectedWeapon is null || _selectedWeapon.IsCached)
        {
            _root?.SetActive(false);
            var done = DownloadDone;
            DownloadDone = null;
            done?.Invoke();
            return;
        }

        var state = App.Bundles?.GetWeaponDownloadState(_selectedWeapon) ?? new Bundles.BundlesDownloadState(Status.ErrorNoBundles, 0, 0);
        var failed = state.CurrentStatus < 0;
        _progressRoot?.SetActive(!failed);
        _errorRoot?.SetActive(failed);
        if (failed)
        {
            _errorNoConnectionLabel?.SetActive(state.CurrentStatus == Status.ErrorNoInternetConnection);
            _errorDownloadLabel?.SetActive(state.CurrentStatus != Status.ErrorNoInternetConnection);
        }
        else
        {
            if (_progressBar is not null) _progressBar.Value = state.TotalSize > 0 ? state.Progress : 0f;
            if (_progressLabel is not null) _progressLabel.Text = FormatBytes(state.AvailableSize, state.TotalSize);
        }
        _root?.SetActive(true);
    }

    /// <summary>"done / total" in the unit that suits the total; negative sizes give no text.</summary>
    public static string FormatBytes(long done, long total)
    {
        if (done < 0 || total < 0) return "";
        var c = CultureInfo.CurrentCulture;
        if (total < KiloLimit) return string.Format(c, "{0} / {1} B", done, total);
        if (total < MegaLimit) return string.Format(c, "{0:0.00} / {1:0.00} KB", done / 1024f, total / 1024f);
        if (total < GigaLimit) return string.Format(c, "{0:0.00} / {1:0.00} MB", done / 1024 / 1024f, total / 1024 / 1024f);
        return string.Format(c, "{0:0.00} / {1:0.00} GB", done / 1_048_576 / 1024f, total / 1_048_576 / 1024f);
    }

    protected override void Update() => UpdateUI();
}
