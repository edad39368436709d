using Engine;
using Engine.Platform;

public sealed partial class App
{
    public const string LocalizationLanguageKey = "LocalizationLanguage";

    /// <summary>
    /// The player's stored choice, taken as it is; else the device's language (Chinese in the
    /// domestic editions) when the texts support it, Chinese for any Chinese variant; else English.
    /// </summary>
    private void SelectLanguage()
    {
        var chosen = UPlayerUtils.GetString(LocalizationLanguageKey, "");
        if (chosen.Length > 0)
        {
            Localization.language = chosen;
            return;
        }

        var language = UserAppraiseScoreManager.AppVersion is APP_Version.DomesticAndroid or APP_Version.DomesticAndroidPromo
            ? SystemLanguage.Chinese
            : PlatformServices.Device.SystemLanguage;
        Log.Info(language.ToString());
        var isChinese = language is SystemLanguage.Chinese or SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional;
        foreach (var supported in LocalizationLanguages)
        {
            Log.Info(supported.ToString());
            if (supported == language || (supported == SystemLanguage.Chinese && isChinese))
            {
                Localization.language = supported.ToString();
                return;
            }
        }
        Localization.language = nameof(SystemLanguage.English);
    }
}
