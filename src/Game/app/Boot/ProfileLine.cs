using System.Globalization;
using Engine.Core;
using Engine.UI;

/// <summary>
/// The player's standing in one localized line on the menus placeholder: coins, diamonds, energy
/// and the time to its next unit, XP level, top region and the weapon a level would use. The text
/// is rebuilt only when something shown changes, at most once a second for the countdown.
/// </summary>
public sealed class ProfileLine : Component
{
    private Label? _label;
    private (int Soft, int Hard, int Energy, long Seconds, int Level, RegionData? Region, WeaponData? Weapon, string Language) _shown;

    protected override void Awake() => _label = GetComponent<Label>();

    protected override void Update()
    {
        if (_label is null || global::App.Instance is null || global::App.User is not { } user) return;
        var toNext = user.IsEnergyFull ? TimeSpan.Zero : user.TimeToNextEnergy;
        (int Soft, int Hard, int Energy, long Seconds, int Level, RegionData? Region, WeaponData? Weapon, string Language) now =
            (user.SoftCurrency, user.HardCurrency, user.Energy, (long)Math.Ceiling(toNext.TotalSeconds), user.XPLevel,
                user.Regions.Top, user.SelectedWeapon ?? user.TutorialWeapon, Localization.language);
        if (now == _shown && _label.Text.Length > 0) return;
        _shown = now;
        var countdown = user.IsEnergyFull ? Localization.Get("MenusEnergyFull") : Utils.FormatTimeSpanShorter(toNext);
        _label.Text = string.Format(CultureInfo.CurrentCulture, Localization.Get("MenusProfileLine"),
            now.Soft, now.Hard, now.Energy, user.MaxEnergy, countdown, now.Level, now.Region?.Title ?? "", now.Weapon?.Title ?? "");
    }
}
