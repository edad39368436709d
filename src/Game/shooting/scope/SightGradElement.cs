using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Player;

/// <summary>One mark of the scope's distance or wind scale: shows the value the mark stands for.</summary>
public class SightGradElement : Component
{
    [Serialized] private string _unit = "";
    [Serialized] private bool _usePlus;
    [Serialized] private Label? _text;

    private float _value;

    /// <summary>Wires the label when the mark is built in code rather than loaded.</summary>
    public void Connect(Label? text, string unit, bool usePlus)
    {
        (_text, _unit, _usePlus) = (text, unit, usePlus);
    }

    public float Value
    {
        get => _value;
        set
        {
            _value = value;
            if (_text is null) return;
            var sign = value > 0f && _usePlus ? "+" : "";
            _text.Text = sign + value.ToString("G", CultureInfo.CurrentCulture) + _unit;
        }
    }
}
