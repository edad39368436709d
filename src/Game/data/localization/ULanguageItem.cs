using Engine.Core;
using Engine.UI.CanvasUI;

/// <summary>Shows the language pack's text of <see cref="key"/> on a text of the second UI system.</summary>
public class ULanguageItem : Component
{
    public string key = "";

    /// <summary>The text it fills; a text among its children when none is set.</summary>
    public CanvasText? component;

    /// <summary>Shows the text again.</summary>
    public void UpdateText()
    {
        if (!component.IsAlive()) component = GetComponentInChildren<CanvasText>();
        if (component is null || key.Length == 0) return;
        component.Text = ULanguageManager.GetString(key);
    }

    protected override void Start() => UpdateText();
}
