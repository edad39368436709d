using Engine.Core;
using Engine.UI;

/// <summary>
/// One country of the flag choice: its flag and name, a toggle to pick it, and a mark and a raised
/// copy of the flag that show while it is the one picked.
/// </summary>
public class PVPCountryFlagItem : Component
{
    public string _country = "";
    public Label? _countryName;
    public TextureWidget? _countryFlag;
    public TextureWidget? _countryFlag1;
    public SceneObject? _select;
    private Toggle? _toggle;

    /// <summary>The item's toggle, from its own object; the popup may ask before the item wakes.</summary>
    public Toggle? Toggle => _toggle ??= GetComponent<Toggle>();

    public bool BeSelect
    {
        set
        {
            if (_select.IsAlive()) _select.SetActive(value);
            if (_countryFlag1.IsAlive()) _countryFlag1.SceneObject.SetActive(value);
        }
    }

    protected override void Awake()
    {
        _toggle ??= GetComponent<Toggle>();
        if (_countryName.IsAlive()) _countryName.Text = CountryManager.GetCountryName(_country);
        var flag = CountryManager.GetCountryFlag(_country);
        if (_countryFlag.IsAlive()) _countryFlag.MainTexture = flag;
        if (_countryFlag1.IsAlive()) _countryFlag1.MainTexture = flag;
    }
}
