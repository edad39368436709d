using Engine;
using Engine.Core;
using Engine.UI;

namespace Framework;

/// <summary>
/// A ring of dots that a light runs round in real time, so it turns on while the game is held at a
/// time scale of 0: the sign that something is still on its way.
/// </summary>
public sealed class Spinner : Component
{
    private const float DimAlpha = 0.2f;

    [Serialized] private List<Widget> _dots = [];
    [Serialized] private float _stepsPerSecond = 10f;

    public List<Widget> Dots
    {
        get => _dots;
        set => _dots = value;
    }

    /// <summary>The dot the light is on at a real time; the ones behind it fade.</summary>
    public static int LitDot(double seconds, float stepsPerSecond, int count) =>
        count == 0 ? 0 : (int)(Math.Floor(seconds * stepsPerSecond) % count);

    protected override void Update()
    {
        var count = _dots.Count;
        var lit = LitDot(Time.RealtimeSinceStartupAsDouble, _stepsPerSecond, count);
        for (var i = 0; i < count; i++)
        {
            var behind = (lit - i + count) % count;
            _dots[i].Alpha = DimAlpha + (1f - DimAlpha) * (1f - (float)behind / count);
        }
    }
}
