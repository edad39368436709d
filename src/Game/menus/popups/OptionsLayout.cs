/*
 * Builds the options popup in code and wires it as it goes: Build adds the Options component to
 * the root, then stores the created labels, buttons and containers in its fields. Buttons carry
 * the root and a method name taken with nameof, so a click reaches Options or its window by name.
 * Row, Switch and LanguageList build the repeated pieces, while HelpAndAbout makes a nested popup
 * with a root of its own.
 */
using Engine.Core;
using Engine.Maths;
using Engine.Platform;
using Engine.UI;
using Menu;

/// <summary>
/// The options popup at 1280×720: the user id under the title, a row per switch with the button
/// that flips it, the language row whose list opens upwards over the rows, the help and about row
/// of the domestic editions in the language row's place, and confirm and close along the bottom.
/// Its help and about text popup sits inside it, over everything.
/// </summary>
internal static class OptionsLayout
{
    private const float RowX = -300f;
    private const float SwitchX = 200f;
    /// <summary>
    /// The list takes five depths from here, 20 to 24: border, face, entry, chosen bar and name.
    /// They must stay above the switch rows the open list covers.
    /// </summary>
    private const int ListDepth = 20;

    // Each entry names its language as the text table's header does, and shows it in its own script.
    private static readonly (SystemLanguage Language, string Name)[] _languages =
    [
        (SystemLanguage.English, "English"),
        (SystemLanguage.Chinese, "中文"),
    ];

    public static void Build(SceneObject root)
    {
        var frame = PopupTemplates.Frame(root, 760f, 520f);
        var options = root.AddComponent<Options>();
        MenusKit.Text("Title", frame, "TopBarOptions", 0f, 220f, 32f, PopupParts.Ink);
        options._uid = MenusKit.Text("Uid", frame, "", 0f, 178f, 18f, MenusKit.Dim);

        (options._audioOn, options._audioOff) = Switch(frame, root, "Sound", "speaker", "OptionsSound", 110f, nameof(Options.OnClickToAudioOn), nameof(Options.OnClickToAudioOff));
        (options._musicOn, options._musicOff) = Switch(frame, root, "Music", "note", "OptionsMusic", 40f, nameof(Options.OnClickToMusicOn), nameof(Options.OnClickToMusicOff));
        // The row gets a wrapper of its own so that Options holds one object covering icon,
        // caption and both buttons. The wrapper sits at the frame's origin, so the -30 below is
        // still measured from the frame.
        var kill = PopupParts.Child("KillEffect", frame);
        options._killEff = kill;
        (options._killEffOn, options._killEffOff) = Switch(kill.Transform, root, "KillEffect", "skull", "OptionsKillEffect", -30f, nameof(Options.OnClickToKillEffOn), nameof(Options.OnClickToKillEffOff));

        var language = PopupParts.Child("Language", frame, 0f, -100f);
        options._selectLanguageContent = language;
        Row(language.Transform, "globe", "OptionsLanguage", 0f);
        var (_, chosen) = MenusKit.Button("Choose", language.Transform, SwitchX, 0f, 220f, 56f, MenusKit.Quiet, root, nameof(Options.OnClickToChangeLanuage), "");
        options._selectLanguage = chosen;
        options._selectLanguagePop = LanguageList(language.Transform, options);

        // Shares y -100 with the language row, so the two overlap whenever both are active.
        var help = PopupParts.Child("HelpAndAbout", frame, 0f, -100f);
        options._helpAndAbout = help;
        MenusKit.Button("Help", help.Transform, -130f, 0f, 220f, 56f, MenusKit.Quiet, root, nameof(Options.OnClickToHelp), "OptionsHelp");
        MenusKit.Button("About", help.Transform, 130f, 0f, 220f, 56f, MenusKit.Quiet, root, nameof(Options.OnClickToAbout), "OptionsAbout");

        MenusKit.Button("Close", frame, -140f, -200f, 220f, 60f, MenusKit.Quiet, root, nameof(Window.Dismiss), "TopBarClose");
        MenusKit.Button("Confirm", frame, 140f, -200f, 220f, 60f, MenusKit.Accent, root, nameof(Options.OnClickToConfirm), "OptionsConfirm");

        // Hangs from the root instead of the frame, beside everything built so far.
        options._panelHelpAndAbout = HelpAndAbout(root.Transform);
        ULogPage.Mark(root, typeof(Options));
    }

    private static void Row(Transform parent, string icon, string captionKey, float y)
    {
        MenusKit.Sprite("Icon", parent, icon, RowX, y, 36f, 36f);
        // The left pivot makes x the start of the text: the icon ends at -282 and the caption
        // begins at -270, whatever its length.
        var caption = MenusKit.Text("Caption", parent, captionKey, RowX + 30f, y, 24f, PopupParts.Ink);
        (caption.Alignment, caption.Pivot) = (TextAlignment.Left, new System.Numerics.Vector2(0f, 0.5f));
    }

    // The "on" button reads Off: it is shown while the setting is off and turns it on.
    private static (SceneObject On, SceneObject Off) Switch(Transform parent, SceneObject root, string name, string icon, string captionKey, float y, string turnOn, string turnOff)
    {
        var row = PopupParts.Child(name, parent, 0f, y);
        Row(row.Transform, icon, captionKey, 0f);
        // Both buttons take the same place and size, so only one of the pair should be active at a
        // time.
        var (on, _) = MenusKit.Button("TurnOn", row.Transform, SwitchX, 0f, 160f, 52f, MenusKit.Quiet, root, turnOn, "OptionsOff");
        var (off, _) = MenusKit.Button("TurnOff", row.Transform, SwitchX, 0f, 160f, 52f, MenusKit.Go, root, turnOff, "OptionsOn");
        return (on, off);
    }

    private static SceneObject LanguageList(Transform parent, Options options)
    {
        var list = PopupParts.Child("List", parent, SwitchX, 0f, active: false);
        // Two languages give 2 * 56 + 12 = 124. The panel then spans y 34 to 158, six above the
        // top of the 56 high choose button, and each added language raises only its upper edge.
        var height = _languages.Length * 56f + 12f;
        var back = PopupParts.Block("Back", list.Transform, 0f, 34f + height / 2f, 236f, height, PopupParts.Edge, depth: ListDepth);
        PopupParts.Block("Face", back.Transform, 0f, 0f, 230f, height - 6f, MenusKit.Dark with { A = 1f }, depth: ListDepth + 1);
        for (var i = 0; i < _languages.Length; i++)
        {
            var (language, text) = _languages[i];
            // The first entry is the topmost: with two languages the centres are 124 and 68, which
            // leaves a margin of 9 at both ends of the panel.
            var y = 34f + height - 34f - i * 56f;
            var face = PopupParts.Block(language.ToString(), list.Transform, 0f, y, 220f, 50f, MenusKit.Quiet, depth: ListDepth + 2);
            var toggle = face.SceneObject.AddComponent<Toggle>();
            // One number shared by all the entries ties them into one group; it must differ from
            // other groups, such as the avatar grid's 56.
            toggle.Group = 55;
            toggle.ActiveSprite = PopupParts.Block("Chosen", face.Transform, -96f, 0f, 8f, 36f, MenusKit.Accent, depth: ListDepth + 3);
            var entry = face.SceneObject.AddComponent<SelectLanguageLabel>();
            var label = PopupParts.Caption("Name", face.Transform, text, 0f, 1f, 22f);
            label.Depth = ListDepth + 4;
            (entry._language, entry._languageLabel, entry._languageLabelName) = (language, label, text);
            // Entries are added in table order, so an index in this list matches the one in
            // _languages.
            options._selectLanguageList.Add(entry);
        }
        return list;
    }

    private static PanelHelpAndAbout HelpAndAbout(Transform parent)
    {
        // Starts hidden; PanelHelpAndAbout.Show opens it and fills the two captions left empty
        // here.
        var root = PopupParts.Child("HelpAndAbout", parent, active: false);
        var frame = PopupTemplates.Frame(root, 680f, 420f);
        var panel = root.AddComponent<PanelHelpAndAbout>();
        panel._title = PopupParts.Caption("Title", frame, "", 0f, 170f, 30f);
        panel._message = PopupParts.Caption("Message", frame, "", 0f, 40f, 22f, width: 600f);
        // The root here is the nested popup's own, so Dismiss closes just the text and leaves the
        // options open.
        MenusKit.Button("Close", frame, 0f, -160f, 220f, 60f, MenusKit.Accent, root, nameof(Window.Dismiss), "TopBarClose");
        return panel;
    }
}
