/*
 * Show fills the labels, keeps the caller's callback and opens the window; OnCollect closes it and
 * runs that callback. The window grants nothing itself, so handing over the prize is up to the
 * callback. While it is enabled the object in _rifleView is hidden, and disabling brings it back.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Menu;

/// <summary>A tournament prize: diamonds, coins, the place reached and a weapon, collected with one button.</summary>
public class TournamentRewardView : Window
{
    [Serialized] internal WeaponView? _weaponView;
    [Serialized] internal Label? _labelDiamonds;
    [Serialized] internal Label? _labelCoins;
    [Serialized] internal Label? _labelPosition;
    [Serialized] internal Label? _labelWeapon;
    [Serialized] internal SceneObject? _rifleView;

    public Action? OnCollectAction { get; private set; }

    public void Show(int diamonds, int coins, int position, WeaponData? weapon, Action? onCollect)
    {
        OnCollectAction = onCollect;
        if (weapon is not null)
        {
            if (_weaponView is not null) _weaponView.Weapon = weapon;
            if (_labelWeapon is not null) _labelWeapon.Text = weapon.Title;
        }
        if (_labelCoins is not null) _labelCoins.Text = Format("SoftCurrency", coins);
        if (_labelDiamonds is not null) _labelDiamonds.Text = Format("HardCurrency", diamonds);
        if (_labelPosition is not null) _labelPosition.Text = Format("TournamentPosition", position);
        // Called last, so the texts are in place before the window opens.
        Show();
    }

    [ByName]
    public void OnCollect()
    {
        // Closing comes first, so a callback that shows this window again is not undone by the
        // dismissal.
        Dismiss();
        OnCollectAction?.Invoke();
    }

    // The prize has its own weapon view; the menus' turntable would show through it.
    protected override void OnEnable() => _rifleView?.SetActive(false);

    protected override void OnDisable()
    {
        base.OnDisable();
        _rifleView?.SetActive(true);
    }

    /// <summary>
    /// The localized text is the pattern: "Place {0}" with 3 gives "Place 3".
    /// </summary>
    private static string Format(string key, int value) => string.Format(CultureInfo.CurrentCulture, Localization.Get(key), value);
}
