using System.Globalization;
using Engine.Bridge;
using Engine.Core;
using Engine.Rendering;

public sealed partial class App
{
    /// <summary>
    /// A head picture: the big one for type 1, the normal one for type 0; any other type, and an
    /// index without an entry, fall back to entry 0 (big for type 1, else normal).
    /// </summary>
    public static Texture? GetHeadIcon(int index, int type)
    {
        var icons = Instance?.HeadIcons ?? [];
        if (index >= 0 && index < icons.Count && type is 0 or 1)
            return type == 1 ? icons[index]._headBigPic : icons[index]._headNomalPic;
        return type == 1 ? icons[0]._headBigPic : icons[0]._headNomalPic;
    }

    /// <summary>A duration as hours, minutes and seconds of two digits at least; hours do not wrap.</summary>
    public static string AdjustTimeByHour(int seconds)
    {
        var hours = seconds / 3600;
        var minutes = seconds / 60 - 60 * hours;
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1}:{2}",
            hours.ToString("D2", CultureInfo.InvariantCulture),
            minutes.ToString("D2", CultureInfo.InvariantCulture),
            (seconds % 60).ToString("D2", CultureInfo.InvariantCulture));
    }

    /// <summary>For type 1 the localized soft-currency text around the number; else the plain number.</summary>
    public static string GetIntNumberToString(int type, int number) =>
        type == 1
            ? string.Format(CultureInfo.CurrentCulture, Localization.Get("SoftCurrency"), number)
            : number.ToString(CultureInfo.InvariantCulture);

    /// <summary>"-" without a user id; else its first eight characters with "-" after the fourth.</summary>
    public static string UserIdShort
    {
        get
        {
            var id = UserId;
            if (id.Length == 0) return "-";
            var head = id[..Math.Min(8, id.Length)];
            return head.Length > 4 ? head[..4] + "-" + head[4..] : head + "-";
        }
    }

    /// <summary>A new random id: 32 lower-case hexadecimal digits.</summary>
    public static string CreateUserId() => Guid.NewGuid().ToString("N");

    public static string GetUniqueUserId() => CreateUserId();

    /// <summary>Makes a new id and keeps nothing.</summary>
    public static void ResetUserId() => CreateUserId();

    /// <summary>Keeps nothing: the player's id is not set in this edition, so saves keep the default key.</summary>
    public static void SetUserId(string userId)
    {
    }

    /// <summary>Does nothing: this edition connects to no social platform.</summary>
    public static void SocialConnect()
    {
    }

    public const string JavaTimeZoneClass = "com.quorel.framework.JavaTimeZone";

    /// <summary>
    /// The device locale's language and country codes, and the time-zone name the Java side
    /// reports (empty when it answers nothing).
    /// </summary>
    public static void GetRegionalInfo(out string language, out string country, out string timeZone)
    {
        // The default locale Java reports is the device's, which is the culture the game runs under.
        var culture = CultureInfo.CurrentCulture;
        var named = culture.Name.Length > 0;
        language = named ? culture.TwoLetterISOLanguageName : "";
        country = named && !culture.IsNeutralCulture ? new RegionInfo(culture.Name).TwoLetterISORegionName : "";
        timeZone = JavaBridge.CallStatic<string>(JavaTimeZoneClass, "GetTimeZone") ?? "";
    }

    /// <summary>The first live T in the open scenes, else a new object named after T with a T on it.</summary>
    public static T CreateUnique<T>()
        where T : Component
    {
        var found = EngineObject.FindObjectOfType<T>();
        if (found is not null) return found;
        return new SceneObject(typeof(T).FullName!).AddComponent<T>();
    }
}
