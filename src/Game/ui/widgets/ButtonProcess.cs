using Engine.Core;
using Engine.Maths;
using Engine.UI;

/// <summary>A button with a busy state: the spinner shows, the button is off and the caption takes the busy colour.</summary>
public class ButtonProcess : Component
{
    public Label? _label;
    public SceneObject? _loading;
    public Color _idleLabelColor = Color.White;
    public Color _processingLabelColor = Color.White;
    private Button? _button;

    public bool Processing
    {
        set
        {
            _loading?.SetActive(value);
            if (_button is not null) _button.IsEnabled = !value;
            if (_label is not null) _label.Color = value ? _processingLabelColor : _idleLabelColor;
        }
    }

    public string Text
    {
        get => _label?.Text ?? "";
        set
        {
            if (_label is not null) _label.Text = value;
        }
    }

    protected override void Awake()
    {
        _button = GetComponent<Button>();
        _loading?.SetActive(false);
        if (_label is not null) _label.Color = _idleLabelColor;
    }
}
