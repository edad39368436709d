using System.Numerics;
using Engine.Core;
using Engine.UI;

/// <summary>
/// A row or column whose length grows with the number of children: the children spread evenly
/// over <see cref="Size"/> from the start offset, and the background stretches along with them.
/// </summary>
public class UIList : Component
{
    public enum Arrangement
    {
        Horizontal = 0,
        Vertical = 1,
    }

    public enum Alignment
    {
        Start = 0,
        /// <summary>Children are laid in the negative direction.</summary>
        End = 1,
    }

    /// <summary>Length of the list with one child.</summary>
    public float _minSize;
    public float _sizeScale;
    public float _sizePow = 1f;
    public Arrangement _arrangement = Arrangement.Horizontal;
    public Alignment _alignment = Alignment.Start;
    public bool repositionNow;
    public Widget? _background;
    public float _backgroundBorder;
    public float _minBackGroundSize;
    public float _baseOffset;

    /// <summary>Per child count: entry n-1 replaces the base offset when the list has n children.</summary>
    public float[]? _customOffset;

    public float Size => _minSize + _sizeScale * MathF.Pow(Transform.ChildCount - 1, _sizePow);

    public void Reposition()
    {
        var n = Transform.ChildCount;
        if (n == 0) return;
        var size = Size;
        var step = n >= 2 ? size / (n - 1) : 0f;
        if (_alignment == Alignment.End) step = -step;
        var start = _customOffset is { } offsets && offsets.Length > n - 1 ? offsets[n - 1] : _baseOffset;
        for (var i = 0; i < n; i++)
        {
            var child = Transform.GetChild(i);
            var along = start + step * i;
            child.LocalPosition = _arrangement == Arrangement.Horizontal ? new Vector3(along, 0, 0) : new Vector3(0, along, 0);
            if (child.SceneObject.GetComponent<Widget>() is { } widget) widget.Depth = i;
        }
        if (_background is null) return;
        var length = (int)(size + _backgroundBorder);
        // The designer's background may be scaled: its length is given before that scale (x for both axes).
        length = (int)(MathF.Max(_minBackGroundSize, length) / _background.Transform.LocalScale.X);
        if (_arrangement == Arrangement.Horizontal) _background.Width = length;
        else _background.Height = length;
    }

    protected override void Start() => Reposition();
}
