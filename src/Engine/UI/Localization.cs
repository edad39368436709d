using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Where localized labels get their texts: the game supplies the running host's
/// <see cref="Lookup"/>. A key the lookup does not know (or no lookup at all) shows the key
/// itself, so a gap is visible.
/// </summary>
public static class Localization
{
    public const string ChangedMessage = "OnLocalize";

    /// <summary>Gives the text of a key in the current language, or null when it has none.</summary>
    public static Func<string, string?>? Lookup
    {
        get => UIWorld.Current.TextLookup;
        set => UIWorld.Current.TextLookup = value;
    }

    public static string Get(string key) => Lookup?.Invoke(key) ?? key;

    /// <summary>Tells every active interface tree the language changed, with the message "OnLocalize".</summary>
    public static void NotifyChanged()
    {
        foreach (var root in UIRoot.ActiveRoots())
            root.SceneObject.BroadcastMessage(ChangedMessage, null, SendMessageOptions.DontRequireReceiver);
    }
}
