using System.Numerics;
using Engine.Core;

namespace Engine.UI.Events;

/// <summary>What the interface knows about one finger (the left mouse button is finger 0).</summary>
public sealed class UITouch
{
    internal UITouch(int fingerId) => FingerId = fingerId;

    public int FingerId { get; }

    /// <summary>Screen pixels, y up.</summary>
    public Vector2 Position { get; internal set; }

    public Vector2 Delta { get; internal set; }

    public Vector2 StartPosition { get; internal set; }

    /// <summary>The touchable object the finger went down on, if any.</summary>
    public SceneObject? Start { get; internal set; }

    /// <summary>The object that heard the press (the nearest press handler from <see cref="Start"/> up).</summary>
    public SceneObject? Pressed { get; internal set; }

    /// <summary>The object a release over the same place clicks.</summary>
    public SceneObject? ClickTarget { get; internal set; }

    /// <summary>The object under the finger now.</summary>
    public SceneObject? Current { get; internal set; }

    /// <summary>The object receiving this finger's drag, once it moved past the threshold.</summary>
    public SceneObject? DragTarget { get; internal set; }

    public bool IsDragging { get; internal set; }
}
