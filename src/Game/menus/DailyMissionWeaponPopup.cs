namespace Menu;

/// <summary>
/// The loaner-weapon popup over a daily mission's or the first repeatable mission's briefing.
/// For now it keeps what it was told to show; its layout comes with the daily missions.
/// </summary>
public class DailyMissionWeaponPopup : PopupWindow
{
    public DailyMissionData? Mission { get; private set; }

    public WeaponData? Weapon { get; private set; }

    public string Title { get; private set; } = "";

    public string Content { get; private set; } = "";

    public void SetInfo(DailyMissionData? mission, WeaponData? weapon)
    {
        Mission = mission;
        Weapon = weapon;
    }

    public void SetInfo(string titleKey, string contentKey)
    {
        Title = Localization.Get(titleKey);
        Content = Localization.Get(contentKey);
    }
}
