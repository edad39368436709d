using Engine;
using Engine.Core;
using Engine.Rendering;

namespace Samples.Effects;

/// <summary>
/// A monitor's screen that draws its camera's picture only when another camera is about to show
/// the screen, and then on its own turn of every <see cref="FramesPerRefresh"/> frames (the first
/// time whenever it comes, so no screen starts blank): the way a game refreshes its security
/// monitors. On a software rasteriser each pass of a small camera costs a fixed half millisecond
/// or so of thread handover, whatever its size, and seven monitors with their effects make some
/// twenty passes; the still life they show does not move, so twenty pictures a second read as live.
/// Monitors on different turns share the frames out between them.
/// </summary>
public sealed class MonitorScreen : Component, IWillRenderObject
{
    /// <summary>Frames between two pictures of one monitor.</summary>
    public int FramesPerRefresh { get; set; } = 3;

    /// <summary>Which of the frames this monitor draws on: those whose count leaves this remainder.</summary>
    public int Turn { get; set; }

    /// <summary>The camera whose picture the screen shows; it no longer draws by itself.</summary>
    public Camera? Feed
    {
        get => _feed;
        set
        {
            _feed = value;
            if (value is not null) value.Enabled = false;
        }
    }

    private Camera? _feed;
    private int _drawnFrame = -1;
    private bool _hasPicture;

    protected override void OnEnable()
    {
        if (GetComponent<MeshRenderer>() is { } screen) RenderWorld.Current.AddWillRender(screen, this);
    }

    protected override void OnDisable() => RenderWorld.Current.RemoveWillRender(this);

    public void OnWillRenderObject()
    {
        var frame = Time.FrameCount;
        if (_feed is null || _feed.IsDestroyed || frame == _drawnFrame) return;
        var turns = Math.Max(1, FramesPerRefresh);
        if (_hasPicture && frame % turns != Turn % turns) return;
        (_drawnFrame, _hasPicture) = (frame, true);
        _feed.Render();
    }
}
