using System.Globalization;
using Engine;
using Engine.Core;
using Engine.UI;
using Framework;

namespace Menu;

/// <summary>
/// What the title screens of both interfaces do alike: the player's id line, the video bonus and
/// the share reward, the top city's picture, and the start button that gives way to the first
/// mission's download bar while its content arrives.
/// </summary>
public abstract class TitleScreen : Window
{
    private const WatchVideoSite MenuVideoSite = WatchVideoSite.Cover;
    private const int ShareGems = 10;

    public Label? _UID;
    public SceneObject? _facebookButton;
    public SceneObject? _watchVideoButton;
    public SceneObject? _btnStart;
    public SceneObject? _loadProgressBar;
    public SpriteWidget? _loadProgress;
    public Label? _loadProgressText;
    public SceneObject? btnExit;
    public SceneObject? btnRestore;

    private float _progressNum;
    private LevelData? _loadLevelData;
    private bool _homePictureSet;

    /// <summary>The shown download progress, 0 to 1.</summary>
    public float ProgressNum => _progressNum;

    internal static string UIDText => string.Format(CultureInfo.CurrentCulture, Localization.Get("UID"), MenuSdkCalls.UID);

    /// <summary>The menu video bonus: the diamond video, whose rewards show only once it was watched.</summary>
    internal static void PlayMenuVideo(Func<GetRewardPopup?> popup) =>
        ADControl.instance.SetControlWatchVideo(WatchVideoType.CoverDiamonds, MenuVideoSite, false, success =>
        {
            if (success) popup()?.Show(ADControl.instance.GetWatchVideoReward(WatchVideoType.CoverDiamonds), null, true, false, false, false);
        }, false, true);

    /// <summary>The share reward: ten diamonds for a share that went out; the share button then goes for good.</summary>
    internal static void ShareForReward(Func<GetRewardPopup?> popup, SceneObject? shareButton) => MenuSdkCalls.ShareFacebook("", shared =>
    {
        if (!shared || App.User is not { } user) return;
        user.HardCurrency += ShareGems;
        popup()?.Show([new KivItemData(ItemID.Diamond, ShareGems)], null, false, false, false, false);
        shareButton?.SetActive(false);
        ADControl.BeHasFacebook = true;
    });

    /// <summary>
    /// Creeps up by a hundredth a frame but never past what has really arrived; only a ready level
    /// reaches the end, so a download that stalls or fails shows 99 rather than a false 100.
    /// </summary>
    internal static float NextProgress(float progress, LevelData level)
    {
        var user = App.User;
        progress += 0.01f;
        if (user is not null && App.Bundles is { } bundles
            && bundles.GetRegionDownloadState(user.Regions.Selected).Progress is var arrived && float.IsFinite(arrived))
            progress = Math.Min(progress, arrived);
        if (level.Region is { } region && region.IsReadyLevel(level)) return 1f;
        return progress >= 1f ? 0.99f : progress;
    }

    /// <summary>
    /// Swaps the start button for the download bar of <paramref name="level"/> (or back); only the
    /// first call of a run counts, as told by <paramref name="usedThisRun"/>, so a later tutorial
    /// step cannot bring the bar back. True when the call counted.
    /// </summary>
    private protected bool SwapStartForDownload(RunValue<bool> usedThisRun, bool beLoad, LevelData? level)
    {
        if (usedThisRun.Value) return false;
        usedThisRun.Value = true;
        _btnStart?.SetActive(!beLoad);
        _loadProgressBar?.SetActive(beLoad);
        _loadLevelData = level;
        return true;
    }

    /// <summary>Each show starts with the start button up and an empty bar put away.</summary>
    protected void ResetLoadProgress()
    {
        _btnStart?.SetActive(true);
        _loadProgressBar?.SetActive(false);
        if (_loadProgress is not null) _loadProgress.FillAmount = 0f;
        _progressNum = 0f;
        _loadLevelData = null;
    }

    protected void AdvanceLoadProgress()
    {
        if (_loadProgressBar is not { ActiveInHierarchy: true } || _loadLevelData is not { } level || _loadProgress is null) return;
        _progressNum = NextProgress(_progressNum, level);
        _loadProgress.FillAmount = _progressNum;
        if (_loadProgressText is not null)
            _loadProgressText.Text = string.Format(CultureInfo.CurrentCulture, Localization.Get("LoadingBarLabel"), (int)(_loadProgress.FillAmount * 100f));
    }

    protected void WriteUID()
    {
        if (_UID is not null) _UID.Text = UIDText;
    }

    /// <summary>The top region's own title picture comes with its content, asked for once per screen.</summary>
    protected void QueueHomePicture()
    {
        if (!_homePictureSet && App.User?.Regions.Top is { HasCustomHomePicture: true } top) top.Cache();
        _homePictureSet = true;
    }
}
