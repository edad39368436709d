using Engine.Core;
using Engine.UI;

/// <summary>A number shown one digit per label: entry 0 is the units digit, then the tens, and so on, with leading zeros.</summary>
public class SplitDigitUILabel : Component
{
    public static readonly string[] DigitTable = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

    public List<Label> _digits = [];
    private int _value;

    public int Value
    {
        get => _value;
        set
        {
            var i = 0;
            // Digits beyond the last label are dropped rather than written past the list.
            for (var v = value; v > 0 && i < _digits.Count; v /= 10, i++) _digits[i].Text = DigitTable[v % 10];
            for (; i < _digits.Count; i++) _digits[i].Text = DigitTable[0];
            _value = value;
        }
    }

    public void Set(int index, int digit) => _digits[index].Text = DigitTable[digit];
}
