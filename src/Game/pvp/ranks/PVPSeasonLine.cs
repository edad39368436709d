using System.Globalization;
using Engine.UI;

/// <summary>
/// A lobby tab's line on what is left of the weekly season. It is asked every frame and writes
/// again only when the shown second changes, so a steady frame formats nothing.
/// </summary>
internal sealed class PVPSeasonLine(string key)
{
    private long _shownSeconds = -1;

    public void Write(Label? label)
    {
        if (label is null) return;
        var left = PVPDataManager.Instance?.GetPVPEndTime() ?? TimeSpan.Zero;
        var seconds = (long)left.TotalSeconds;
        if (seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        label.Text = string.Format(CultureInfo.CurrentCulture, Localization.Get(key), Utils.FormatTimeSpanByPVP(left));
    }
}
