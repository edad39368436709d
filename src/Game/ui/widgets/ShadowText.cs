using Engine.Core;
using Engine.UI;

/// <summary>Stretches its object sideways with the length of a label's text, up to <see cref="_maxSize"/> when set.</summary>
public class ShadowText : Component
{
    public Label? _targetLabel;
    public float _sizeMultiplier = 1f;

    /// <summary>Largest horizontal scale; 0 for no cap.</summary>
    public float _maxSize;

    protected override void Update()
    {
        var width = _sizeMultiplier * (_targetLabel?.Text?.Length ?? 0);
        if (_maxSize != 0f) width = MathF.Min(width, _maxSize);
        // Written only when it changed: a steady strip must not count as an interface change every frame.
        if (Transform.LocalScale.X != width) Transform.LocalScale = Transform.LocalScale with { X = width };
    }
}
