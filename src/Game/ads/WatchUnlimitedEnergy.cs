/*
 * Offers either normal or PVP energy, chosen by the flag passed to Show. OnEnable shows the
 * matching text, and a successful video dismisses the popup and grants that kind.
 */
using Engine.Core;
using Engine.UI;

namespace Menu;

/// <summary>The offer of unlimited energy (normal or PVP) for one video.</summary>
public class WatchUnlimitedEnergy : PopupWindow
{
    public SceneObject? _nomalEnergy;
    public SceneObject? _pvpEnergy;
    public Label? _unlimitedEnergyTitle;
    public Label? _unlimitedEnergyTip;

#pragma warning disable IDE1006 // the designer's own field name
    public bool bePvpUnlimitedEnergy { get; private set; }
#pragma warning restore IDE1006

    public void Show(bool bePvpUnlimitedEnergy)
    {
        // Set before Show(), because OnEnable reads the flag to choose the text.
        this.bePvpUnlimitedEnergy = bePvpUnlimitedEnergy;
        Show();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _nomalEnergy?.SetActive(!bePvpUnlimitedEnergy);
        _pvpEnergy?.SetActive(bePvpUnlimitedEnergy);
    }

    [ByName]
    public void OnClickToWatch()
    {
        if (!ADControl.instance.IsVideoReady())
        {
            TipsManager.Instance?.ShowTips(Localization.Get("ResourceReplenishment"));
            return;
        }
        // Copied so the callback grants the kind offered at the click, even if Show changes the
        // property meanwhile.
        var pvp = bePvpUnlimitedEnergy;
        ADControl.instance.SetWatchVideo((int)WatchVideoSite.UnlimitedEnergy, success =>
        {
            // A failed video leaves the popup open and grants nothing.
            if (!success) return;
            Dismiss();
            TipsManager.Instance?.ShowTips(Localization.Get("UnlimitedEnergyTip"));
            UnlimitedEnergy.SetUnlimitedEnergy(pvp);
        }, false);
    }

    [ByName]
    public void OnClickToClose()
    {
        Dismiss();
        DoClose();
    }
}
