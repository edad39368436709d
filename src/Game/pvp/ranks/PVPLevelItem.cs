using System.Globalization;
using Engine.Core;
using Engine.UI;

/// <summary>
/// A PVP level card: number, name, badge and experience bar. The top level needs nothing more,
/// so its card reads the last need with a full bar.
/// </summary>
public class PVPLevelItem : Component
{
    public Label? _level;
    public Label? _levelName;
    public Label? _levelExp;
    public TextureWidget? _levelTexture;
    public SpriteWidget? _levelProgress;

    public void RefreshLevelInfo(int lv, int exp)
    {
        var info = CountryManager.GetPVPLevelInfo(lv);
        var pvp = PVPDataManager.Instance;
        var needs = pvp?.PVPUpgradeEXP ?? [];
        var top = lv >= (pvp?.PVPMaxLv ?? 0) || lv >= needs.Length;
        var need = needs.Length == 0 ? 0 : needs[Math.Clamp(lv, 0, needs.Length - 1)];
        if (top) exp = need;
        if (_level.IsAlive()) _level.Text = (lv + 1).ToString(CultureInfo.CurrentCulture);
        if (_levelName.IsAlive() && info is not null) _levelName.Text = info.PVPLevelName;
        if (_levelTexture.IsAlive() && info?._pvpLevelTexture.Load() is { } badge) _levelTexture.MainTexture = badge;
        if (_levelExp.IsAlive()) _levelExp.Text = string.Format(CultureInfo.CurrentCulture, "{0}/{1}", exp, need);
        if (_levelProgress.IsAlive()) _levelProgress.FillAmount = need <= 0 ? 1f : (float)exp / need;
    }
}
