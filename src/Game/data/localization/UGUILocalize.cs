using Engine.Core;
using Engine.UI.CanvasUI;

/// <summary>
/// Localizes the second UI system's text on its object: by <see cref="key"/>, or by the label's
/// own text when no key is set; again on "OnLocalize" and each time it is enabled after starting.
/// </summary>
public class UGUILocalize : Component
{
    public string key = "";

    private bool _started;

    /// <summary>Puts a non-empty text on the label as it is, without a lookup.</summary>
    public string value
    {
        set
        {
            if (string.IsNullOrEmpty(value) || GetComponent<CanvasText>() is not { } label) return;
            label.Text = value;
            label.Relayout();
        }
    }

    [ByName]
    public void OnLocalize()
    {
        var label = GetComponent<CanvasText>();
        if (string.IsNullOrEmpty(key)) key = label?.Text ?? "";
        if (key.Length == 0 || label is null) return;
        var text = Localization.Get(key);
        if (text.Length == 0) return;
        label.Text = text;
        label.Relayout();
    }

    protected override void Start()
    {
        _started = true;
        OnLocalize();
    }

    protected override void OnEnable()
    {
        if (_started) OnLocalize();
    }
}
