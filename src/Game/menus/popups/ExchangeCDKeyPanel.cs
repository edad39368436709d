using Engine.Core;
using Engine.UI;

namespace Menu;

/// <summary>
/// The gift-code panel of the title screen: the player types a code and redeems it through the
/// publisher layer, which grants the reward and tells the player what came of it. The panel closes on
/// a code that was taken and stays open for another try on one that was not.
/// </summary>
public sealed class ExchangeCDKeyPanel : PopupWindow
{
    public const string ObjectName = "ExchangeCDKeyPanel";

    public InputField? _codeField;
    private bool _waiting;

    /// <summary>Shows the panel over the menus' popups, building it the first time.</summary>
    public static ExchangeCDKeyPanel? Open()
    {
        if (PanelControl.Instance?.quitConfirm?.Transform.Parent is not { } popups) return null;
        var panel = popups.SceneObject.GetComponentInChildren<ExchangeCDKeyPanel>(includeInactive: true) ?? Build(popups);
        panel.Show();
        return panel;
    }

    [ByName]
    public void OnRedeem()
    {
        var code = _codeField?.Value.Trim() ?? "";
        if (code.Length == 0 || _waiting) return;
        // One request at a time: the layer answers only the code it is waiting for.
        _waiting = true;
        RARUDodav.UCommon.GetCDKeyData(code, (ok, _) =>
        {
            _waiting = false;
            if (!ok || !SceneObject.IsAlive()) return;
            if (_codeField is not null) _codeField.Value = "";
            Dismiss();
        });
    }

    private static ExchangeCDKeyPanel Build(Transform parent)
    {
        var root = PopupParts.Child(ObjectName, parent, active: false);
        root.AddComponent<Panel>();
        PopupParts.Backdrop(root.Transform);
        var frame = PopupParts.Child("Frame", root.Transform).Transform;
        PopupParts.Panel("Card", frame, 620f, 330f);
        WindowTransitions.ScaleAndFadeIn(root, frame.SceneObject);
        Localized(PopupParts.Caption("Title", frame, "", 0f, 110f, 32f), "ExchangeCDKeyTitle");
        var well = PopupParts.Block("CodeField", frame, 0f, 20f, 440f, 56f, PopupParts.Shade, depth: 3);
        var text = PopupParts.Caption("Text", well.Transform, "", 0f, 0f, 26f, width: 420f);
        var field = well.SceneObject.AddComponent<InputField>();
        (field.Label, field.CharacterLimit) = (text, 24);
        field.DefaultText = Localization.Get("ExchangeCDKeyHint");
        Localized(PopupParts.Button("Redeem", frame, "", 130f, -100f, PopupParts.Confirm, root, nameof(OnRedeem)), "ExchangeCDKeyRedeem");
        Localized(PopupParts.Button("Close", frame, "", -130f, -100f, PopupParts.Quiet, root, nameof(Dismiss)), "TopBarClose");
        var panel = root.AddComponent<ExchangeCDKeyPanel>();
        panel._codeField = field;
        return panel;
    }

    private static void Localized(Label label, string key) => label.SceneObject.AddComponent<Localize>().Key = key;
}
