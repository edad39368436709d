using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Maths;
using Engine.Platform;
using Engine.Rendering;

/// <summary>
/// A developer's box in the corner with the frame rate, the quality level and the device's
/// memory, shown only with <see cref="m_showFPS"/>. The rate is measured over a tenth of a
/// second of real time, so it reacts at once to a heavy moment.
/// </summary>
public class FPSPrinter : Component, IOverlayDrawer
{
    private const float MeasureInterval = 0.1f;
    private const float BaseFontSize = 17f;

    public bool m_showFPS;

    private float _scale = 1f;
    private int _frames;
    private float _lastMeasure;
    private int _systemMemory;
    private int _processors;
    private long _allocated;
    private long _reserved;

    public float Rate { get; private set; }

    // The device reports no separate graphics memory.
    private const int GraphicsMemory = 0;

    /// <summary>The box's lines as it shows them.</summary>
    public string Text
    {
        get
        {
            var i = CultureInfo.InvariantCulture;
            return "FPS:" + Rate.ToString("F2", i) + "   |   QSetting:" + QualitySettings.GetQualityLevel().ToString(i)
                + "\n显存:" + GraphicsMemory.ToString(i) + "   |    内存: " + _systemMemory.ToString(i)
                + "\nCPU核数:" + _processors.ToString(i) + "   |   总内存:" + _allocated.ToString(i)
                + "\n保留内存:" + _reserved.ToString(i) + "   |   DPI:" + Screen.Dpi.ToString(i);
        }
    }

    protected override void Start()
    {
        var device = PlatformServices.Device;
        _systemMemory = device.MemoryMegabytes;
        _processors = Environment.ProcessorCount;
        var mobile = device.Platform is DevicePlatform.Android or DevicePlatform.IPhone;
        _scale = mobile ? Screen.Dpi / 295f : 1f;
        _lastMeasure = Time.RealtimeSinceStartup;
    }

    protected override void OnEnable() => RenderWorld.Current.AddOverlay(this, order: int.MaxValue);

    protected override void OnDisable() => RenderWorld.Current.RemoveOverlay(this);

    protected override void Update()
    {
        _frames++;
        var now = Time.RealtimeSinceStartup;
        if (now - _lastMeasure > MeasureInterval)
        {
            Rate = _frames / (now - _lastMeasure);
            _frames = 0;
            _lastMeasure = now;
        }
        _allocated = GC.GetTotalMemory(false) >> 20;
        _reserved = GC.GetGCMemoryInfo().HeapSizeBytes >> 20;
    }

    public void DrawOverlay(ICanvas canvas)
    {
        if (!m_showFPS) return;
        var color = Rate > 30f ? Color.White : Rate > 15f ? Color.Yellow : Color.Red;
        var size = BaseFontSize * _scale;
        // The box is placed from the top left, the canvas counts from the bottom left.
        var top = canvas.Height - 10f;
        canvas.FillRect(new Rect(30f, top - 70f, 260f, 70f), new Color(0f, 0f, 0f, 0.5f));
        var lines = Text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
            canvas.DrawText(lines[i], Font.SansBold, size, new Vector2(34f, top - (i + 1) * size), color);
    }
}
