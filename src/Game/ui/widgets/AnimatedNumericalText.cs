using System.Globalization;
using Engine;
using Engine.Core;
using Engine.UI;

/// <summary>A number label that counts from its last value to a goal over a set time, optionally ending with a "+ extra" tail.</summary>
public class AnimatedNumericalText : Component
{
    public string _stringFormat = "{0}";
    public Label? _myLabel;
    private float _currentValue;
    private float _goalValue;
    private float _extraValue;
    private float _animationTime;
    private float _currentAnimationTime;
    private bool _animating;
    private float _labelValue;

    public float CurrentValue => _labelValue;

    /// <summary>Shows the value at once; a running count keeps going (callers set the value before they count).</summary>
    public void SetNonAnimatedValue(int setValue)
    {
        _myLabel ??= GetComponent<Label>();
        _currentValue = _labelValue = setValue;
        Show(Format((float)setValue));
    }

    public void SetValue(float setValue, float animationTime, float extraValue)
    {
        _extraValue = extraValue;
        _animationTime = animationTime;
        _goalValue = setValue;
        _currentAnimationTime = 0f;
        _animating = true;
    }

    // The count steps by the fixed step, not the frame time, as the result screens were tuned to.
    protected override void Update()
    {
        if (!_animating) return;
        var t = _currentAnimationTime + Time.FixedDeltaTime;
        _currentAnimationTime = t;
        if (t < _animationTime)
        {
            var n = MathF.Round(_currentValue + (_goalValue - _currentValue) * (t / _animationTime), MidpointRounding.ToEven);
            _labelValue = n;
            Show(Format((int)n));
            return;
        }

        _currentValue = _goalValue;
        var text = Format(_goalValue);
        if (_extraValue != 0f) text += " + " + Format(_extraValue);
        Show(text);
        _animating = false;
    }

    private string Format(object value) => string.Format(CultureInfo.CurrentCulture, _stringFormat, value);

    private void Show(string text)
    {
        if (_myLabel is not null) _myLabel.Text = text;
    }
}
