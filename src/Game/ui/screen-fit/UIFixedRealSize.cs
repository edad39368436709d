using System.Numerics;
using Engine;
using Engine.Core;

/// <summary>Scales an element so it keeps about the same physical size on every screen density.</summary>
public class UIFixedRealSize : Component
{
    public float _realSizeFactor = 1f;
    public float _power = 1f;

    public void Apply()
    {
        // A screen that does not know its density keeps the designed size.
        var dpi = Screen.Dpi;
        var height = Screen.Height;
        var factor = dpi == 0f || height <= 0 ? 1f : MathF.Pow(2f * _realSizeFactor * dpi / height, _power);
        var scale = new Vector3(factor);
        // Written only when it changed: a steady element must not count as an interface change every frame.
        if (Transform.LocalScale != scale) Transform.LocalScale = scale;
    }

    protected override void Start() => Apply();

    protected override void Update() => Apply();
}
