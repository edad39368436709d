using System.Numerics;
using Engine.Core;
using Engine.Maths;

namespace Engine.UI.CanvasUI;

/// <summary>A copy of the text on the same object drawn under it in <see cref="EffectColor"/>, moved by <see cref="EffectDistance"/> (y up).</summary>
public class Shadow : Component
{
    public Color EffectColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    public Vector2 EffectDistance { get; set; } = new(1f, -1f);
}
