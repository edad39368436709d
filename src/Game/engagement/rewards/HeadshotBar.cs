using System.Globalization;
using Engine.Core;
using Engine.UI;
using Engine.UI.Tweening;

/// <summary>
/// The daily headshot goal's bar. While a won level's coins fly in it previews them on top of
/// the day's count; its coin flashes as each one lands, and each landed coin counts for the goal.
/// </summary>
public class HeadshotBar : Component
{
    /// <summary>Headshots that fill the bar.</summary>
    public int _goal = 10;

    public ProgressBar? _bar;
    public Label? _count;
    public TweenScale? _coinFlash;

    private int _previewIncrement;

    /// <summary>The bar is showing coins still on their way in.</summary>
    public bool PreviewingIncrement { get; set; }

    /// <summary>Coins previewed so far.</summary>
    public int PreviewIncrement
    {
        get => _previewIncrement;
        set
        {
            var landed = value - _previewIncrement;
            _previewIncrement = value;
            if (PreviewingIncrement && landed > 0) App.HeadshotRewardBoost?.CountHeadshots(landed);
            Redraw();
        }
    }

    public void FlashCoin()
    {
        if (_coinFlash is null) return;
        _coinFlash.ResetToBeginning();
        _coinFlash.PlayForward();
    }

    protected override void OnEnable() => Redraw();

    private void Redraw()
    {
        var shown = Math.Min(_previewIncrement, _goal);
        if (_bar is not null) _bar.Value = _goal > 0 ? (float)shown / _goal : 0f;
        if (_count is not null) _count.Text = shown.ToString(CultureInfo.CurrentCulture) + "/" + _goal.ToString(CultureInfo.CurrentCulture);
    }
}
