using Engine.Core;
using Engine.UI;

/// <summary>
/// A panel brought in and out by its tween players; the designers bind its operations to interface
/// events and tween callbacks. It hides itself on <see cref="CheckDismiss"/> once no tween runs.
/// </summary>
public class PanelBase : Component
{
    public string panelName = "";
    public PanelEnum panelEnum = PanelEnum.Base;
    public bool NotNeedReturn;
    public CallbackList returnFunction = new();
    public List<TweenPlayer> tweenerList = [];
    public Transform? thisTF;
    public int activeTweenerNum;

    public int ActiveTweenerNum => activeTweenerNum;

    public void OnWillShow()
    {
        foreach (var tween in tweenerList)
        {
            tween.Enabled = true;
            tween.PlayForward();
        }
    }

    public void OnWillDismiss()
    {
        foreach (var tween in tweenerList)
        {
            tween.Enabled = true;
            tween.PlayReverse();
        }
    }

    public void EndTweenFinish() => Count();

    public void CheckDismiss()
    {
        if (activeTweenerNum <= 0) SceneObject.SetActive(false);
    }

    public void CheckShow()
    {
    }

    protected override void Awake() => thisTF = Transform;

    protected override void Update() => Count();

    private void Count()
    {
        activeTweenerNum = 0;
        foreach (var tween in tweenerList)
            if (tween.Enabled && tween.SceneObject.ActiveInHierarchy) activeTweenerNum++;
    }
}
