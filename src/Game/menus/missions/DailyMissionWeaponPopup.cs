using System.Globalization;
using Engine.UI;

namespace Menu;

/// <summary>
/// The loaner-weapon popup over a daily mission's or the first repeatable mission's briefing: the
/// daily run's number, a few words that change with the mission's seed, and the weapon lent for it.
/// The start of the mission dismisses it.
/// </summary>
public class DailyMissionWeaponPopup : PopupWindow
{
    /// <summary>How many worded variants the daily mission's content key has ("DailyMissionPopContent0" and on).</summary>
    public const int ContentVariants = 3;

    public Label? _title;
    public Label? _content;
    public Label? _weaponName;

    public DailyMissionData? Mission { get; private set; }

    public WeaponData? Weapon { get; private set; }

    public string Title { get; private set; } = "";

    public string Content { get; private set; } = "";

    /// <summary>The daily run's texts when <paramref name="mission"/> is one; a repeatable mission's words come from <see cref="SetInfo(string, string)"/>.</summary>
    public void SetInfo(DailyMissionData? mission, WeaponData? weapon)
    {
        Mission = mission;
        Weapon = weapon;
        if (_weaponName is not null) _weaponName.Text = weapon?.Name ?? "";
        if (mission is null) return;
        var shown = CultureInfo.CurrentCulture;
        var variant = ((mission.RepetitionSeed % ContentVariants) + ContentVariants) % ContentVariants;
        Fill(string.Format(shown, Localization.Get("DailyMissionPopTitle"), mission.NumberOfWins + 1),
            string.Format(shown, Localization.Get("DailyMissionPopContent" + variant.ToString(CultureInfo.InvariantCulture)), weapon?.Name ?? ""));
    }

    public void SetInfo(string titleKey, string contentKey) => Fill(Localization.Get(titleKey), Localization.Get(contentKey));

    private void Fill(string title, string content)
    {
        (Title, Content) = (title, content);
        if (_title is not null) _title.Text = title;
        if (_content is not null) _content.Text = content;
    }
}
