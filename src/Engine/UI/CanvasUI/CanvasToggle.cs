namespace Engine.UI.CanvasUI;

/// <summary>The second system's toggle over the toolkit toggle; changes also arrive with the new value.</summary>
public class CanvasToggle : Toggle
{
    public bool IsOn
    {
        get => Value;
        set => Value = value;
    }

    public event Action<bool>? OnValueChanged;

    protected override void Awake()
    {
        base.Awake();
        Changed.Add(() => OnValueChanged?.Invoke(Value));
    }
}
