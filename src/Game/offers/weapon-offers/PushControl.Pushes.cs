/*
 * Remembers in saved player values the places where each weapon offer was made. The setters record
 * a place through Add, the checks look it up through Has, and the count kept beside each list is
 * what Allows holds against the rule's MaxDisplays.
 */
using System.Globalization;

public partial class PushControl
{
    public const string WeaponOfferKey = "PushWeaponOffer";
    public const string WeaponPushDialogKey = "PushWeaponDialog";
    private const string CountSuffix = "Count";

    public bool CheckHasPushWeaponOffer(int region, int level, LevelData.Type type) => Has(WeaponOfferKey, region, level, type);

    public void SetPushWeaponOffer(int region, int level, LevelData.Type type) => Add(WeaponOfferKey, region, level, type);

    public bool CheckHasWeaponPushDialog(int region, int level, LevelData.Type type) => Has(WeaponPushDialogKey, region, level, type);

    public void SetWeaponPushDialog(int region, int level, LevelData.Type type) => Add(WeaponPushDialogKey, region, level, type);

    // Each place is "region_level_type" in a ";"-joined saved list, so a place is offered once per
    // installation; each new place counts one more display.
    private static string Place(int region, int level, LevelData.Type type) =>
        string.Create(CultureInfo.InvariantCulture, $"{region}_{level}_{(int)type}");

    /// <summary>
    /// Whole entries are compared, so place 1_2_0 is not found inside 11_2_0; an empty list splits
    /// into one empty entry, which equals no place.
    /// </summary>
    private static bool Has(string key, int region, int level, LevelData.Type type) =>
        UPlayerUtils.GetString(key, "").Split(';').Contains(Place(region, level, type));

    private static void Add(string key, int region, int level, LevelData.Type type)
    {
        // Without this stop, a repeated place would raise the count and use up the display cap.
        if (Has(key, region, level, type)) return;
        var list = UPlayerUtils.GetString(key, "");
        UPlayerUtils.Save(key, list.Length == 0 ? Place(region, level, type) : list + ";" + Place(region, level, type));
        UPlayerUtils.Save(key + CountSuffix, Displays(key) + 1);
    }
}
