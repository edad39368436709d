using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Devices;
using Engine.Maths;
using Engine.Rendering;

/// <summary>A frames-per-second label over the picture, measured every half second.</summary>
public class PradixFPS : Component, IOverlayDrawer
{
    private const float Interval = 0.5f;

    /// <summary>Where the label sits, in screen pixels from the top left.</summary>
    public Rect labRec = new(0f, 0f, 100f, 32f);

    public Color fontColor = Color.Red;

    public int fontSize = 14;

    private int _count;
    private float _time;
    private LabelStyle _sty;

    /// <summary>The rate measured over the last half second.</summary>
    public float fpsNum { get; private set; }

    /// <summary>What the label shows.</summary>
    public string Text => "FPS: " + MathF.Round(fpsNum).ToString(CultureInfo.InvariantCulture);

    protected override void Awake()
    {
        DontDestroyOnLoad(SceneObject);
        _sty = new LabelStyle(fontColor, fontSize);
    }

    protected override void OnEnable() => RenderWorld.Current.AddOverlay(this, order: int.MaxValue);

    protected override void OnDisable() => RenderWorld.Current.RemoveOverlay(this);

    protected override void Update()
    {
        _count++;
        _time += Time.UnscaledDeltaTime;
        if (_time >= Interval)
        {
            fpsNum = _count * 2;
            _count = 0;
            _time -= Interval;
        }
        // Pausing from the keyboard is an editor aid; the game only notes the key.
        if (Input.GetKey(KeyCode.P)) PradixLog.Log("游戏暂停！");
    }

    public void DrawOverlay(ICanvas canvas)
    {
        // The rectangle counts from the top left, the canvas from the bottom left.
        var top = canvas.Height - labRec.Y;
        canvas.PushClip(new Rect(labRec.X, top - labRec.Height, labRec.Width, labRec.Height));
        var height = canvas.MeasureText(Text, Font.Sans, _sty.Size).Y;
        canvas.DrawText(Text, Font.Sans, _sty.Size, new Vector2(labRec.X, top - height), _sty.Color);
        canvas.PopClip();
    }

    private readonly record struct LabelStyle(Color Color, float Size);
}
