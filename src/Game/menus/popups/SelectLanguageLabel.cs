using Engine.Core;
using Engine.Platform;
using Engine.UI;

namespace Menu;

/// <summary>One entry of the options' language list: a language of the text table and its toggle.</summary>
public class SelectLanguageLabel : Component
{
    public SystemLanguage _language;
    public Label? _languageLabel;
    public string _languageLabelName = "";

    /// <summary>The language as the text table's header names it.</summary>
    public string Language => _language.ToString();

    public Label? LanguageLabel => _languageLabel;

    public Toggle? Toggle => GetComponent<Toggle>();
}
