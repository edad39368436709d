using System.Numerics;
using Engine.Core;
using Engine.UI.CanvasUI;

/// <summary>
/// Follows drags of a second-system scroll view. It reports a selection of 0 when a drag ends;
/// picking an entry by index is left to the screen that owns the list, so the select calls do nothing.
/// </summary>
public class ScrollViewControl : Component
{
    public int selectIndex;
    public int maxNum;
    public bool beOnDraging;

    private ScrollRect? _scrollRect;
    private RectTransform? _viewRectTF;
    private RectTransform? _contentRectTF;
    private Vector3 _initContentPos;

    public event Action<int>? SelectAction;

    public ScrollRect? ScrollView => _scrollRect;

    public RectTransform? Viewport => _viewRectTF;

    public RectTransform? Content => _contentRectTF;

    /// <summary>Where the content was anchored when the control was created (z 0).</summary>
    public Vector3 InitContentPos => _initContentPos;

    public void StartDrag() => beOnDraging = true;

    public void EndDrag()
    {
        beOnDraging = false;
        UpdateSelectIndex();
    }

    public void UpdateSelectIndex() => SelectAction?.Invoke(0);

    public void SelectIndex(int index, int max)
    {
    }

    public void ToSelectIndex(int index, int max)
    {
    }

    protected override void Awake()
    {
        _scrollRect = GetComponent<ScrollRect>();
        _viewRectTF = _scrollRect?.Viewport;
        _contentRectTF = _scrollRect?.Content;
        if (_contentRectTF is not null) _initContentPos = new Vector3(_contentRectTF.AnchoredPosition, 0f);
    }
}
