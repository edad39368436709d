/*
 * Shows one weapon as a list row and reports when its toggle changes. Setting Data or Value
 * redraws the row through UpdateUI, which reads the weapon and the toggle state afresh. A change
 * of the toggle redraws first and then raises ToggleChanged for the list's owner. Update rewrites
 * just the countdown text, while UpdateUI decides whether that text is visible.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Menu;

/// <summary>One arsenal list entry: title and tier in a selected and a plain look, the owned, discount, limited and VIP marks, and the discount's countdown.</summary>
public class ArsenalWeaponToggle : Component
{
    public Label? _titleLabel;
    public Label? _titleLabel_UnS;
    public Label? _tierLabel;
    public Label? _tierLabel_UnS;
    public string _tierText = "ArsenalTier";
    public Label? _discountLabel;
    public string _discountText = "ArsenalDiscount";
    public Label? _discountTimeLabel;
    public SceneObject? _ownedObject;
    public SceneObject? _ownedObject_Select;
    public SceneObject? _discountGroup;
    public SceneObject? _limitedAvailabilityGroup;
    public SceneObject? _discountBG;
    public SceneObject? _selectBG;
    public SceneObject? _vip;

    private WeaponData? _data;
    private Toggle? _toggle;

    public event Action<ArsenalWeaponToggle>? ToggleChanged;

    public WeaponData? Data
    {
        get => _data;
        set
        {
            // The same object is ignored even if its contents changed, so after a purchase, for
            // example, UpdateUI has to be called directly.
            if (ReferenceEquals(value, _data)) return;
            _data = value;
            UpdateUI();
        }
    }

    public bool Value
    {
        get => Switch?.Value ?? false;
        set
        {
            Switch?.Set(value, false);
            // Redrawn here directly, so the look does not depend on the toggle raising Changed.
            UpdateUI();
        }
    }

    public void UpdateUI()
    {
        if (_data is not { } weapon) return;
        var on = Value;
        var tier = string.Format(CultureInfo.CurrentCulture, Localization.Get(_tierText), weapon.Tier);
        Look(_titleLabel, _titleLabel_UnS, weapon.Title, on);
        Look(_tierLabel, _tierLabel_UnS, tier, on);
        _ownedObject?.SetActive(weapon.Owned && !on);
        _ownedObject_Select?.SetActive(weapon.Owned && on);
        // A discount of 30 with Amount 0 shows the tag; with Amount 1 it stays hidden.
        var discounted = weapon.Discount > 0f && weapon.Amount == 0;
        _discountGroup?.SetActive(discounted);
        if (_discountLabel is not null) _discountLabel.Text = string.Format(CultureInfo.CurrentCulture, Localization.Get(_discountText), weapon.Discount);
        // An expiry of zero ticks counts as no time limit, here and in Update.
        _discountTimeLabel?.SceneObject.SetActive(weapon.DiscountExpireDate.Ticks > 0 && !weapon.Owned);
        var limited = weapon.ShowLimitedLabel && !weapon.Owned;
        _limitedAvailabilityGroup?.SetActive(limited);
        _discountBG?.SetActive(limited || discounted);
        _selectBG?.SetActive(on);
        _vip?.SetActive(weapon.IsWeaponVIP);
    }

    // Entries are filled before their object first wakes, so the toggle is found on first use.
    private Toggle? Switch
    {
        // The handler is added together with the first successful lookup, and the cached field
        // keeps it from being added twice. Without a Toggle the lookup repeats on each call and
        // Value reads false.
        get
        {
            if (_toggle is not null) return _toggle;
            _toggle = GetComponent<Toggle>();
            _toggle?.Changed.Add(OnToggle);
            return _toggle;
        }
    }

    protected override void Awake() => _ = Switch;

    protected override void Update()
    {
        // The pattern also fails for null data, so an empty row stops here.
        if (_data is not { Owned: false } weapon || weapon.DiscountExpireDate.Ticks <= 0 || _discountTimeLabel is null) return;
        var now = AppDateTime.UtcNow.ToLocalTime();
        // The expiry is compared with local time, hence the conversion above. At the exact moment
        // of expiry a zero span is still formatted; the last chance text follows after it.
        _discountTimeLabel.Text = now > weapon.DiscountExpireDate
            ? Localization.Get("LastChance")
            : Utils.FormatTimeSpan(weapon.DiscountExpireDate - now);
    }

    /// <summary>
    /// Reads the field and not Switch, so destruction never looks up and subscribes a toggle.
    /// </summary>
    protected override void OnDestroy() => _toggle?.Changed.Remove(OnToggle);

    private void OnToggle()
    {
        // Redrawn before the event, so listeners find the row already in its new look.
        UpdateUI();
        ToggleChanged?.Invoke(this);
    }

    private static void Look(Label? selected, Label? plain, string text, bool on)
    {
        if (selected is not null)
        {
            selected.Text = text;
            selected.SceneObject.SetActive(on);
        }
        if (plain is not null)
        {
            plain.Text = text;
            plain.SceneObject.SetActive(!on);
        }
    }
}
