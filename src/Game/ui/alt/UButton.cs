using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.UI.CanvasUI;
using Engine.UI.Tweening;
using Framework;

/// <summary>
/// The second system's button with an idle pulse, a press animation, a click debounce and a
/// page log. The debounce is shared: a debounced button ignores a click that comes within
/// <see cref="MIN_TIME_BETWEEN_CLICK"/> real seconds of the last click any button accepted,
/// so one tap cannot open two screens.
/// </summary>
public class UButton : CanvasButton
{
    public const float MIN_TIME_BETWEEN_CLICK = 0.3f;

    private static readonly RunValue<float> _lastTime = new(0f);
    private static readonly RunSlot<UButton> _current = new();

    public bool needChangeScaleOnClick;
    public float scaleMultipleOnClick = 1.2f;
    public float scaleTimeOnClick = 0.3f;
    public Curve animationCurveOnClick = Curve.Linear(0f, 0f, 1f, 1f);
    public bool needChangeScale;
    public float scaleMultiple = 1.2f;
    public float scaleTime = 1f;
    public Curve? animationCurve;
    public bool canDoubleClick;
    public bool needSendPageLog;
    public bool isPage;
    public string pagePage = "";
    public string toName = "";
    public string mark = "";

    /// <summary>The rest scale, taken when the button is created.</summary>
    public Vector3 startScale;

    /// <summary>The pulse, press or release now running on the button's scale.</summary>
    private ValueTween? _scaling;

    /// <summary>Real time of the last click any button accepted.</summary>
    public static float lastTime
    {
        get => _lastTime.Value;
        set => _lastTime.Value = value;
    }

    /// <summary>The button of the last accepted click.</summary>
    public static UButton? current => _current.Value;

    public override void OnPointerDown()
    {
        if (needChangeScaleOnClick)
        {
            _scaling?.Kill();
            Transform.LocalScale = startScale;
            _scaling = Tweens.Scale(Transform, startScale * scaleMultipleOnClick, scaleTimeOnClick).SetEase(animationCurveOnClick);
        }
        base.OnPointerDown();
    }

    public override void OnPointerUp()
    {
        if (needChangeScaleOnClick)
        {
            // The press may still be growing: stop it so the two do not pull against each other.
            _scaling?.Kill();
            _scaling = Tweens.Scale(Transform, startScale, scaleTimeOnClick).SetEase(animationCurveOnClick).OnComplete(() =>
            {
                if (needChangeScale && SceneObject.ActiveInHierarchy) StartIdle();
            });
        }
        base.OnPointerUp();
    }

    public override void OnPointerClick()
    {
        var now = Time.RealtimeSinceStartup;
        if (canDoubleClick && now - lastTime < MIN_TIME_BETWEEN_CLICK) return;
        _current.Value = this;
        lastTime = now;
        if (needSendPageLog) SendPageLog();
        base.OnPointerClick();
    }

    protected override void Awake()
    {
        base.Awake();
        startScale = Transform.LocalScale;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (needChangeScale) StartIdle();
    }

    protected override void OnDisable()
    {
        _scaling?.Kill();
        _scaling = null;
        Transform.LocalScale = startScale;
        base.OnDisable();
    }

    private void StartIdle()
    {
        _scaling = Tweens.Scale(Transform, startScale * scaleMultiple, scaleTime).SetLoops(-1, LoopType.Yoyo);
        if (animationCurve is not null) _scaling.SetEase(animationCurve);
    }

    private void SendPageLog()
    {
        if (pagePage.Length == 0) Log.Error(SceneObject.Name + " 需要发送界面跳转日志，但是没有设置界面名称,发送失败！");
        else if (toName.Length == 0) Log.Error(SceneObject.Name + " 需要发送界面跳转日志，但是没有按钮/跳往的界面名称,发送失败！");
        else RARUDodav.ULogSender.SendPageLog(isPage, pagePage, toName, mark);
    }
}
