using Engine.Core;
using Engine.Rendering;
using Engine.UI.CanvasUI;

/// <summary>
/// Keeps a canvas (and effect renderers) of the second system just above the canvas it belongs
/// to: sorting order = the target's + <see cref="intervalOrderNum"/>, optionally for every
/// renderer and canvas below it too.
/// </summary>
public class SetSortOrderController : Component
{
    /// <summary>Align on every enable.</summary>
    public bool beSetOrderSelf;

    /// <summary>The object whose canvas is followed; without it, the nearest canvas above.</summary>
    public SceneObject? targetObj;
    public Canvas? mCanvas;
    public MeshRenderer? mRenderer;
    public bool beSetChildren;
    public int intervalOrderNum;

    public void SetSortOrder()
    {
        // The search starts above the own object: finding the own canvas would add the interval
        // to its own order again on every call.
        var target = targetObj is not null
            ? targetObj.GetComponent<Canvas>()
            : Transform.Parent?.SceneObject.GetComponentInParent<Canvas>(includeInactive: true);
        SetSortOrder(target?.SortingOrder ?? 0);
    }

    public void SetSortOrder(int layer)
    {
        var v = layer + intervalOrderNum;
        if (mCanvas is not null) mCanvas.SortingOrder = v;
        if (mRenderer is not null) mRenderer.SortingOrder = v;
        if (!beSetChildren) return;
        foreach (var renderer in SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true)) renderer.SortingOrder = v;
        foreach (var canvas in SceneObject.GetComponentsInChildren<Canvas>(includeInactive: true)) canvas.SortingOrder = v;
    }

    protected override void Awake()
    {
        mCanvas ??= GetComponent<Canvas>();
        mRenderer ??= GetComponent<MeshRenderer>();
    }

    protected override void OnEnable()
    {
        if (beSetOrderSelf) SetSortOrder();
    }
}
