using System.Globalization;
using Engine.Core;
using Engine.Maths;
using Engine.UI;

namespace Menu;

/// <summary>
/// The daily bonus's calendar: a card for each day with its prize, the days already collected
/// dimmed, today's lit. Collect takes today's prize and lists it in the reward popup; afterwards
/// the button says the day is collected until the next trusted day. A weapon prize turns up on its
/// card in a small weapon view.
/// </summary>
public class DailyBonusPopup : PopupWindow
{
    public static readonly Color Collected = new(0.2f, 0.24f, 0.31f);
    public static readonly Color Today = new(0.98f, 0.62f, 0.2f);
    public static readonly Color Ahead = new(0.26f, 0.31f, 0.41f);

    public List<TextureWidget> _dayFaces = [];
    public List<Label> _dayPrizes = [];
    public List<WeaponView> _dayWeapons = [];
    public Label? _collectCaption;
    public Button? _collectButton;
    public GetRewardPopup? _getRewardPopup;

    private DailyBonus? _bonus;

    protected override void OnEnable()
    {
        base.OnEnable();
        _bonus = App.DailyBonus;
        if (_bonus is not null) _bonus.Changed += Refresh;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (_bonus.IsAlive()) _bonus.Changed -= Refresh;
        _bonus = null;
        base.OnDisable();
    }

    [ByName]
    public void OnClickCollect()
    {
        if (App.DailyBonus?.Collect() is not { } reward) return;
        Dismiss();
        _getRewardPopup?.Show([reward], null, false, false, false, false);
    }

    public void Refresh()
    {
        if (App.DailyBonus is not { Calendar: { Days: > 0 } calendar } bonus) return;
        var canCollect = bonus.CanCollect;
        // Once today's prize is taken, the lit card is the one just collected (the week's last
        // when the calendar has come round).
        var today = canCollect ? bonus.DayToCollect : (bonus.DayToCollect + calendar.Days - 1) % calendar.Days;
        for (var day = 0; day < _dayFaces.Count && day < calendar.Days; day++)
        {
            _dayFaces[day].Color = day < today || (!canCollect && day == today) ? Collected : day == today ? Today : Ahead;
            var prize = calendar.Prize(day)!;
            if (day < _dayPrizes.Count) _dayPrizes[day].Text = PrizeText(prize);
            if (day < _dayWeapons.Count) ShowWeapon(_dayWeapons[day], DailyBonusCalendar.Weapon(prize));
        }
        if (_collectButton is not null) _collectButton.IsEnabled = canCollect;
        if (_collectCaption is not null) _collectCaption.Text = Localization.Get(canCollect ? "DailyBonusCollect" : "DailyBonusCollected");
    }

    // A card keeps the model it has while its weapon stays the same.
    private static void ShowWeapon(WeaponView view, WeaponData? weapon)
    {
        view.SceneObject.SetActive(weapon is not null);
        if (weapon is not null && !ReferenceEquals(view.Weapon, weapon)) view.Weapon = weapon;
    }

    /// <summary>A prize as a card reads it: a weapon by its name, anything else as its count and kind.</summary>
    public static string PrizeText(KivItemData prize) => DailyBonusCalendar.Weapon(prize) is { } weapon ? weapon.Title
        : prize.Count.ToString(CultureInfo.CurrentCulture) + " " + Localization.Get(prize.itemId switch
        {
            ItemID.Diamond => "DiamondName",
            ItemID.Energy => "EnergyName",
            _ => "CoinName",
        }).Trim();
}
