using Engine.Core;
using Engine.UI;

/// <summary>
/// Keeps a sub-panel just above (or below) the panel it belongs to: it takes the target's sorting
/// order and its depth plus <see cref="intervalOrderNum"/>. The window manager calls it on every
/// follower under a popup whose depth it has just set.
/// </summary>
public class SetPanelDepth : Component
{
    /// <summary>Align on every enable.</summary>
    public bool beSetOrderSelf;

    /// <summary>The panel followed; found among the ancestors when not set.</summary>
    public Panel? targetObj;

    public int intervalOrderNum;

    [Serialized] private Panel? _uiPanel;

    /// <summary>The follower's own panel; taken from its object when not set.</summary>
    public Panel? UIPanel
    {
        get => _uiPanel ??= GetComponent<Panel>();
        set => _uiPanel = value;
    }

    public void SetSortOrder()
    {
        // The search starts above the own object: finding the own panel would add the interval
        // to its own depth again on every call.
        targetObj ??= Transform.Parent?.SceneObject.GetComponentInParent<Panel>(includeInactive: true);
        if (targetObj is null || UIPanel is not { } own) return;
        own.SortingOrder = targetObj.SortingOrder;
        own.Depth = targetObj.Depth + intervalOrderNum;
    }

    protected override void OnEnable()
    {
        if (beSetOrderSelf) SetSortOrder();
    }
}
