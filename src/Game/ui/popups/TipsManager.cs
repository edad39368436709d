using System.Numerics;
using Engine;
using Engine.Core;
using Engine.UI.Tweening;

/// <summary>
/// Shows short floating text tips: each is a copy of the template that glides to a fixed spot in
/// real time. What ends a tip is the template's own doing (it deactivates itself); a deactivated
/// tip goes back to the pool for the next one.
/// </summary>
public class TipsManager : Component
{
    public const float GlideSeconds = 2f;

    private static readonly RunSlot<TipsManager> _instance = new();

    public TipsPanel? _tipPanel;
    public Vector3 _endPos;

    private readonly List<TipsPanel> _showList = [];
    private readonly List<TipsPanel> _tipList = [];

    /// <summary>The tips manager created last, until it is destroyed.</summary>
    public static TipsManager? Instance => _instance.Value;

    public void ShowTips(string tip)
    {
        TipsPanel panel;
        if (_tipList.Count > 0)
        {
            panel = _tipList[0];
            _tipList.RemoveAt(0);
        }
        else
        {
            panel = Instantiate(_tipPanel!.SceneObject, _tipPanel.Transform.Parent, false).GetComponent<TipsPanel>()!;
        }
        _showList.Add(panel);
        panel.SetText(tip);
        panel.Transform.LocalPosition = Vector3.Zero;
        panel.Transform.LocalRotation = Quaternion.Identity;
        panel.Transform.LocalScale = Vector3.One;
        panel.SceneObject.SetActive(true);
        var glide = TweenPosition.Begin(panel.SceneObject, GlideSeconds, _endPos);
        glide.IgnoreTimeScale = true;
        glide.Method = TweenMethod.EaseOut;
    }

    protected override void Awake() => _instance.Value = this;

    protected override void Update()
    {
        for (var i = _showList.Count - 1; i >= 0; i--)
        {
            if (_showList[i].SceneObject.ActiveSelf) continue;
            _tipList.Add(_showList[i]);
            _showList.RemoveAt(i);
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this) _instance.Value = null;
    }
}
