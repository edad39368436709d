using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Framework;

/// <summary>
/// The level-loading screen: while a level waits for its weapon's or its city's content, a bar and
/// the bytes that have arrived out of all there are. Nothing beneath can be touched meanwhile; the
/// back key stops the wait.
/// </summary>
public sealed class LevelLoadingScreen : Component
{
    [Serialized] private Widget? _fill;
    [Serialized] private Label? _bytes;
    [Serialized] private float _fullWidth;

    public Widget? Fill
    {
        get => _fill;
        set => (_fill, _fullWidth) = (value, value?.Width ?? 0f);
    }

    public Label? Bytes
    {
        get => _bytes;
        set => _bytes = value;
    }

    /// <summary>The share of the content that has arrived, 0 to 1; 0 while its size is unknown.</summary>
    public static float Share(Bundles.BundlesDownloadState state) =>
        state.TotalSize > 0 ? Math.Clamp((float)state.AvailableSize / state.TotalSize, 0f, 1f) : 0f;

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        var state = App.LoadingContent;
        if (_fill is not null) _fill.Width = _fullWidth * (state is { } s ? Share(s) : 0f);
        if (_bytes is null) return;
        _bytes.Text = state switch
        {
            { CurrentStatus: < 0 } => Localization.Get("LoadingContentStalled"),
            { TotalSize: > 0 } known => string.Format(CultureInfo.CurrentCulture, Localization.Get("LoadingContentBytes"),
                WeaponDownloadStatus.FormatBytes(known.AvailableSize, known.TotalSize)),
            _ => "",
        };
    }
}
