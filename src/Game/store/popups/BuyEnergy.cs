using Engine.Core;

namespace Menu;

/// <summary>The buy-energy popup: it offers its energy pack in its buy panel and refreshes it as the profile's energy changes.</summary>
public class BuyEnergy : PopupWindow
{
    [Serialized] internal BuyPanel? _buyPanel;
    [Serialized] internal StoreItemPackData? _energyPack;
    private UserSelf.Profile? _profile;

    protected override void OnEnable()
    {
        if (_buyPanel is not null) _buyPanel.Item = _energyPack;
        _profile = App.User;
        if (_profile is not null) _profile.EnergyChanged += EnergyChanged;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (App.Instance.IsAlive() && _profile is not null) _profile.EnergyChanged -= EnergyChanged;
        _profile = null;
    }

    // A full bar may no longer be refilled, so the panel asks again.
    private void EnergyChanged(int old, int now) => _buyPanel?.Refresh();
}
