using Engine;
using Engine.Core;
using Engine.UI;

/// <summary>
/// A bar in two layers: the value shows at once, and a trailing layer closes the gap of the last
/// change in one real second, so a hit reads clearly whatever the game's time scale.
/// </summary>
public class FillProgressBar : Component
{
    public SpriteWidget? _fill;
    public SpriteWidget? _fillContent;

    private float _maxNum;
    private float _curNum;
    private float _num;
    private float _interval;

    public void Refresh(float cur, float max)
    {
        if (_fill.IsAlive()) _fill.FillAmount = cur / max;
        _maxNum = max;
        _curNum = cur;
        if (cur == max)
        {
            _num = max;
            if (_fillContent.IsAlive()) _fillContent.FillAmount = 1f;
        }
        _interval = _num - _curNum;
    }

    protected override void Update()
    {
        var step = _interval * Time.UnscaledDeltaTime;
        _num = _num > _curNum ? Math.Max(_curNum, _num - Math.Abs(step)) : Math.Min(_curNum, _num + Math.Abs(step));
        if (_fillContent.IsAlive() && _maxNum != 0f) _fillContent.FillAmount = _num / _maxNum;
    }
}
