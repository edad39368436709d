using Engine.Storage;
using Engine.UI;

namespace Menu;

/// <summary>
/// The news window: the text of the remote configuration's "News" section, or a localized line
/// when there is none. Whatever it shows is remembered as read, so the hub's mark goes out.
/// </summary>
public partial class News : Window
{
    public const string LastReadKey = "NewsLastReadText";

    public Label? _newsLabel;
    public string _emptyText = "NewsEmpty";

    private RemoteConfig? _listening;

    /// <summary>The last news text the player has seen; written to disk at once.</summary>
    public static string LastReadText
    {
        get => Preferences.GetString(LastReadKey, "");
        set
        {
            Preferences.SetString(LastReadKey, value);
            Preferences.Save();
        }
    }

    public static bool HasUnreadNews => GetConfig().Text is { Length: > 0 } text && text != LastReadText;

    public static Config GetConfig() => App.RemoteConfig?.Get<Config>("News") ?? Config.Default;

    protected override void OnWillShow()
    {
        Refresh();
        if (App.RemoteConfig is { } config && _listening is null)
        {
            _listening = config;
            config.Changed += Refresh;
        }
        base.OnWillShow();
    }

    protected override void OnDisable()
    {
        if (_listening is not null) _listening.Changed -= Refresh;
        _listening = null;
        base.OnDisable();
    }

    private void Refresh()
    {
        var text = GetConfig().Text;
        if (text.Length == 0)
        {
            if (_newsLabel is not null) _newsLabel.Text = Localization.Get(_emptyText);
            LastReadText = "";
            return;
        }
        if (_newsLabel is not null) _newsLabel.Text = text;
        LastReadText = text;
    }
}
