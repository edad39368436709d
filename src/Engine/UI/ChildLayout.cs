using Engine.Core;

namespace Engine.UI;

/// <summary>What grids and tables share: which children take part, in what order, and when they are laid out again.</summary>
public abstract class ChildLayout : Component
{
    public ChildSorting Sorting { get; set; }

    /// <summary>The comparison used with <see cref="ChildSorting.Custom"/>; a negative result puts the first child first.</summary>
    public Comparison<Transform>? OnCustomSort { get; set; }

    /// <summary>Inactive children take no place.</summary>
    public bool HideInactive { get; set; } = true;

    /// <summary>Set to lay the children out again on the next frame.</summary>
    public bool RepositionNow { get; set; }

    public event Action? Repositioned;

    /// <summary>The children that take part, in layout order.</summary>
    public List<Transform> GetChildList()
    {
        var children = Transform.Children.Where(c => !HideInactive || c.SceneObject.ActiveSelf).ToList();
        IComparer<Transform>? comparer = Sorting switch
        {
            ChildSorting.Alphabetic => Comparer<Transform>.Create(static (a, b) => string.CompareOrdinal(a.SceneObject.Name, b.SceneObject.Name)),
            ChildSorting.Horizontal => Comparer<Transform>.Create(static (a, b) => a.LocalPosition.X.CompareTo(b.LocalPosition.X)),
            ChildSorting.Vertical => Comparer<Transform>.Create(static (a, b) => b.LocalPosition.Y.CompareTo(a.LocalPosition.Y)),
            ChildSorting.Custom when OnCustomSort is { } custom => Comparer<Transform>.Create(custom),
            _ => null,
        };
        // A stable order, so children the comparison finds equal keep their sibling order.
        return comparer is null ? children : children.Order(comparer).ToList();
    }

    /// <summary>Lays the children out now.</summary>
    public void Reposition()
    {
        RepositionNow = false;
        Arrange(GetChildList());
        Repositioned?.Invoke();
    }

    protected abstract void Arrange(List<Transform> children);

    protected override void Start() => Reposition();

    protected override void Update()
    {
        if (RepositionNow) Reposition();
    }
}
