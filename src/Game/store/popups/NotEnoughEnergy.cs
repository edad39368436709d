using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Menu;

/// <summary>
/// The out-of-energy popup: it offers the energy refill pack for diamonds and closes once the bar is
/// full, so the contract the player wanted can start, and a video that adds a few points. Where the
/// unlimited-energy video applies, that offer opens instead.
/// </summary>
public class NotEnoughEnergy : PopupWindow
{
    public BuyPanel? _buyPanel;
    public Label? _refillCaption;

    public bool BeSelf { get; private set; }

    public int ShowType { get; private set; }

    /// <summary>Opens the unlimited-energy offer when it applies; else remembers the show type and opens the refill.</summary>
    public void Show(bool beSelf, int showType)
    {
        if (UnlimitedEnergy.Instance?.CheckCanUnlimitedEnergy() == true && PanelControl.Instance?._watchUnlimitedEnergy is { } video)
        {
            video.Show(false);
            return;
        }
        (BeSelf, ShowType) = (beSelf, showType);
        Show();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_buyPanel is null) return;
        _buyPanel.Item = StorePacks.EnergyRefill();
        _buyPanel.Refresh();
        var price = _buyPanel.Item?.HardCurrencyCost;
        if (_refillCaption is not null && price is { } diamonds)
            _refillCaption.Text = string.Format(CultureInfo.CurrentCulture, Localization.Get("NotEnoughEnergyRefill"), diamonds);
    }

    /// <summary>Buys the refill; a full bar closes the popup, a shortfall of diamonds opens the diamond packs.</summary>
    [ByName]
    public void OnClickToRefill() => _buyPanel?.BuyAny(result =>
    {
        if (result > 0) Dismiss();
    });

    /// <summary>Plays the energy video; the points it pays may fill the bar, which closes the popup.</summary>
    [ByName]
    public void OnClickToWatchVideo() => StoreVideo.Watch(WatchVideoType.RefillEnergy, WatchVideoSite.NotEnoughEnergy, () =>
    {
        if (App.User?.IsEnergyFull == true && SceneObject.ActiveSelf) Dismiss();
    });
}
