/*
 * Drives the country flag popup in the booted menus and compares three things: the item marked as
 * chosen, the toggle that is on, and the country stored by PVPDataManager. Open shows the popup
 * and runs half a second before anything is checked. Taps move only the marker and the toggle;
 * OnClickToSelect writes the stored country and raises the change event, which the constructor
 * counts in _changes.
 */
using Game.Tests.Menus;
using Menu;

namespace Game.Tests.Pvp;

/// <summary>The flag choice in the booted menus: what it shows, what a tap does and when it saves.</summary>
public sealed class PVPCountryFlagTests : IDisposable
{
    private readonly MenusFixture _menus = new();
    private int _changes;

    /// <summary>
    /// The menus fixture is a field initialiser and so has booted the game before this line, which
    /// needs PVPDataManager.Instance to exist.
    /// </summary>
    public PVPCountryFlagTests() => PVPDataManager.Instance!.ChangePlayerCountyAC += () => _changes++;

    public void Dispose() => _menus.Dispose();

    private static PVPCountryFlag Popup => PanelControl.Instance!._pvpCountryFlag!;

    private static PVPCountryFlagItem Item(string code) => Popup.countryFlagItems.Single(i => i._country == code);

    /// <summary>
    /// Joins the codes of all marked items, so two marks at once would read like "CN,JP" and fail
    /// the comparison.
    /// </summary>
    private static string Chosen => string.Join(",", Popup.countryFlagItems.Where(i => i._select!.ActiveSelf).Select(i => i._country));

    private static string On => string.Join(",", Popup.countryFlagItems.Where(i => i.Toggle!.Value).Select(i => i._country));

    private void Open()
    {
        Popup.Show();
        _menus.Host.Step(0.5);
    }

    [Fact]
    public void Every_item_shows_its_countrys_name_and_flag_and_the_stored_country_opens_chosen()
    {
        Open();
        Assert.Equal(25, Popup.countryFlagItems.Count);
        var france = Item("FR");
        Assert.Equal(Localization.Get("Country_FR"), france._countryName!.Text);
        Assert.Same(CountryManager.GetCountryFlag("FR"), france._countryFlag!.MainTexture);
        // The check before it would also pass if both pictures were null.
        Assert.NotNull(france._countryFlag.MainTexture);
        Assert.Equal(("CN", "CN"), (Chosen, On));
        Assert.True(Item("CN")._countryFlag1!.SceneObject.ActiveSelf);
        Assert.False(france._countryFlag1!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Tapping_the_chosen_flag_keeps_it_on_and_another_flag_moves_the_choice()
    {
        Open();
        // A tap on a toggle that is on could switch it off and leave no country chosen.
        Item("CN").Toggle!.OnClick();
        Assert.Equal(("CN", "CN"), (Chosen, On));

        Item("JP").Toggle!.OnClick();
        Assert.Equal(("JP", "JP"), (Chosen, On));
        Item("JP").Toggle!.OnClick();
        Item("CN").Toggle!.OnClick();
        Assert.Equal(("CN", "CN"), (Chosen, On));
    }

    [Fact]
    public void Only_confirm_saves_the_choice_and_each_opening_starts_from_the_stored_country()
    {
        Open();
        Item("DE").Toggle!.OnClick();
        // Closing without confirming drops the choice of DE, so the stored country stays CN and no
        // listener is called.
        Popup.Dismiss();
        _menus.Host.Step(0.5);
        Assert.Equal(("CN", 0), (PVPDataManager.Instance!.GetPVPCountry(), _changes));

        Open();
        Assert.Equal("CN", Chosen);
        Item("SE").Toggle!.OnClick();
        Popup.OnClickToSelect();
        _menus.Host.Step(0.5);
        Assert.Equal(("SE", 1), (PVPDataManager.Instance.GetPVPCountry(), _changes));
        Assert.Equal("SE", UPlayerUtils.GetString(PVPDataManager.CountryKey, ""));
        Assert.False(Popup.SceneObject.ActiveSelf);

        Open();
        Assert.Equal(("SE", "SE"), (Chosen, On));
    }
}
