using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// A value from 0 to 1 shown by a foreground over a background: a filled sprite takes the value
/// as its fill amount, any other widget is sized along the bar (give it its pivot on the
/// starting side). An optional thumb moves along the background. Changes run the change list.
/// </summary>
public class ProgressBar : Component
{
    private readonly CallbackList _changed = new();
    [Serialized] private float _value = 1f;
    [Serialized] private Vector2? _foregroundFullSize;

    /// <summary>The widget the bar is measured on; the widget on the bar's object when unset.</summary>
    public Widget? Background { get; set; }

    public Widget? Foreground { get; set; }

    public Transform? Thumb { get; set; }

    public ProgressFill FillDirection { get; set; }

    /// <summary>Values snap to this many steps (0 or 1 for none).</summary>
    public int NumberOfSteps { get; set; }

    public CallbackList Changed => _changed;

    // Set only around a callback on the calling thread, so runs on other threads never see it.
    [ThreadStatic] private static ProgressBar? _current;

    /// <summary>The bar whose change list is running.</summary>
    public static ProgressBar? Current
    {
        get => _current;
        private set => _current = value;
    }

    public float Value
    {
        get => _value;
        set
        {
            var v = Math.Clamp(value, 0f, 1f);
            if (NumberOfSteps > 1) v = MathF.Round(v * (NumberOfSteps - 1)) / (NumberOfSteps - 1);
            if (v == _value) return;
            _value = v;
            ForceUpdate();
            var previous = Current;
            Current = this;
            try
            {
                _changed.Invoke();
            }
            finally
            {
                Current = previous;
            }
        }
    }

    protected bool IsHorizontal => FillDirection is ProgressFill.LeftToRight or ProgressFill.RightToLeft;

    protected bool IsInverted => FillDirection is ProgressFill.RightToLeft or ProgressFill.TopToBottom;

    /// <summary>Brings the foreground and thumb in line with the value.</summary>
    public void ForceUpdate()
    {
        if (Foreground is SpriteWidget { Type: SpriteType.Filled } filled)
        {
            filled.FillAmount = _value;
            filled.FillDirection = IsHorizontal ? UI.FillDirection.Horizontal : UI.FillDirection.Vertical;
            filled.InvertFill = IsInverted;
        }
        else if (Foreground.IsAlive())
        {
            _foregroundFullSize ??= Foreground.Size;
            var full = _foregroundFullSize.Value;
            if (IsHorizontal) Foreground.Width = full.X * _value;
            else Foreground.Height = full.Y * _value;
        }
        if (Thumb.IsAlive() && Bar() is { } bar)
        {
            var r = bar.LocalRect;
            var f = IsInverted ? 1f - _value : _value;
            var local = IsHorizontal
                ? new Vector3(r.XMin + r.Width * f, r.Center.Y, 0)
                : new Vector3(r.Center.X, r.YMin + r.Height * f, 0);
            var world = bar.Transform.TransformPoint(local);
            var position = Thumb.Parent is { } parent ? parent.InverseTransformPoint(world) : world;
            Thumb.LocalPosition = position with { Z = Thumb.LocalPosition.Z };
        }
    }

    protected Widget? Bar() => Background.IsAlive() ? Background : GetComponent<Widget>();

    protected override void Start() => ForceUpdate();
}
