namespace Engine.UI.CanvasUI;

/// <summary>The second system's slider over the toolkit slider, with a value between a minimum and a maximum.</summary>
public class CanvasSlider : Slider
{
    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1f;

    public bool WholeNumbers { get; set; }

    /// <summary>The value between <see cref="MinValue"/> and <see cref="MaxValue"/>.</summary>
    public float RangeValue
    {
        get
        {
            var v = MinValue + (MaxValue - MinValue) * Value;
            return WholeNumbers ? MathF.Round(v) : v;
        }
        set => Value = MaxValue == MinValue ? 0f : (value - MinValue) / (MaxValue - MinValue);
    }

    public event Action<float>? OnValueChanged;

    protected override void Awake()
    {
        base.Awake();
        Changed.Add(() => OnValueChanged?.Invoke(RangeValue));
    }
}
