using Engine.Core;
using Engine.UI;

namespace Menu;

/// <summary>
/// The choice of the country shown beside the player's name. Every opening starts from the stored
/// country; a pick only marks the flag, and the confirm button is what saves it, so closing the
/// popup leaves the stored country as it was.
/// </summary>
public class PVPCountryFlag : PopupWindow
{
    public List<PVPCountryFlagItem> countryFlagItems = [];
    public string _selectCountry = "";

    private bool _refreshPending;

    [ByName]
    public void ToggleValueChanged()
    {
        if (Toggle.Current is not { } toggle || countryFlagItems.Find(item => item.Toggle == toggle) is not { } item) return;
        // The chosen country cannot be switched off: there is always one flag to confirm.
        if (item._country == _selectCountry)
        {
            toggle.Set(true, notify: false);
            return;
        }
        if (!toggle.Value) return;
        _selectCountry = item._country;
        RefreshCountryFlag();
    }

    public void RefreshCountryFlag()
    {
        foreach (var item in countryFlagItems)
        {
            var chosen = item._country == _selectCountry;
            item.BeSelect = chosen;
            // The toggles follow the choice, so only the chosen one reads as on.
            item.Toggle?.Set(chosen, notify: false);
        }
    }

    [ByName]
    public void OnClickToSelect()
    {
        PVPDataManager.Instance?.SetPVPCountry(_selectCountry);
        Dismiss();
    }

    protected override void Awake()
    {
        base.Awake();
        countryFlagItems = [.. GetComponentsInChildren<PVPCountryFlagItem>(includeInactive: false)];
        foreach (var item in countryFlagItems) item.Toggle?.Changed.Add(ToggleValueChanged);
    }

    protected override void OnWillShow()
    {
        _selectCountry = PVPDataManager.Instance?.GetPVPCountry() ?? "";
        // The items show the stored choice from the next frame, once they have all woken.
        _refreshPending = true;
        base.OnWillShow();
    }

    protected override void Update()
    {
        if (_refreshPending)
        {
            _refreshPending = false;
            RefreshCountryFlag();
        }
        base.Update();
    }
}
