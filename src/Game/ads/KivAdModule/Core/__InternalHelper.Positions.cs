using System.Globalization;
using UCommonModule;

namespace KivAdModule.Core;

public static partial class __InternalHelper
{
    /// <summary>Whether the pool's position control admits <paramref name="pos"/>: "all" or nothing admits every position, "none" none.</summary>
    public static bool checkCanShowAdEnter(AdType type, int pos)
    {
        try
        {
            var control = PushDataManager.getPosStr(type);
            if (control.Length == 0 || control == "all") return true;
            if (control == "none") return false;
            return control.Split(',').Any(part => ParsePosition(part) == pos);
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>The controlled positions as a JSON array, each made negative (the video sites' sign).</summary>
    public static string getDisplayPosInfo(AdType type)
    {
        var positions = PushDataManager.getPosStr(type).Split(',')
            .Select(part => ParsePosition(part) is var value && value > 0 ? -value : value)
            .Select(value => (object?)value)
            .ToList();
        return Json.Serialize(positions);
    }

    // A part that is not a number counts as position 0, as the control's authors expect.
    private static int ParsePosition(string part) =>
        int.TryParse(part.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
}
