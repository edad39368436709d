using Engine.Core;

namespace Engine.UI;

/// <summary>Shows the text of <see cref="Key"/> in the label on its object, fetched again on "OnLocalize".</summary>
public class Localize : Component
{
    [Serialized] private string _key = string.Empty;

    public string Key
    {
        get => _key;
        set
        {
            _key = value ?? string.Empty;
            if (IsActiveAndEnabled) OnLocalize();
        }
    }

    [ByName]
    public void OnLocalize()
    {
        if (_key.Length == 0 || GetComponent<Label>() is not { } label) return;
        label.Text = Localization.Get(_key);
    }

    protected override void OnEnable() => OnLocalize();
}
