using Engine;
using Engine.Core;
using Engine.Rendering;

namespace Samples.Effects;

/// <summary>
/// A monitor's screen that lets its camera draw only while other cameras show the screen, and
/// then on its own turn of every <see cref="FramesPerRefresh"/> frames (at once the first time,
/// so no screen stays blank): the way a game refreshes its security monitors. On a software
/// rasteriser each pass of a small camera costs a fixed half millisecond or so of thread handover,
/// whatever its size, and seven monitors with their effects make some twenty passes; the still
/// life they show does not move, so twenty pictures a second read as live. The feed draws after
/// the cameras that show it, so the screen shows the picture of the frame before: sampling a
/// picture still being drawn would make the rasteriser finish it first, stalling the frame,
/// while last frame's picture is long done.
/// </summary>
public sealed class MonitorScreen : Component, IWillRenderObject
{
    /// <summary>Frames between two pictures of one monitor.</summary>
    public int FramesPerRefresh { get; set; } = 3;

    /// <summary>Which of the frames this monitor draws on: those whose count leaves this remainder.</summary>
    public int Turn { get; set; }

    /// <summary>The camera whose picture the screen shows; it draws only when this screen lets it.</summary>
    public Camera? Feed
    {
        get => _feed;
        set
        {
            _feed = value;
            if (value is not null) value.Depth = FeedDepth;
        }
    }

    // Above any camera of the scene, so the feed draws once the cameras that show its screen have.
    private const float FeedDepth = 100f;

    private Camera? _feed;
    private bool _hasPicture;
    private bool _seen;

    protected override void OnEnable()
    {
        if (GetComponent<MeshRenderer>() is { } screen) RenderWorld.Current.AddWillRender(screen, this);
    }

    protected override void OnDisable() => RenderWorld.Current.RemoveWillRender(this);

    // Decided before the frame draws, as cameras switched on while it draws would wait for the next:
    // the feed draws on its turn if a camera showed the screen last frame.
    protected override void Update()
    {
        if (_feed is not { IsDestroyed: false } feed) return;
        var turns = Math.Max(1, FramesPerRefresh);
        feed.Enabled = !_hasPicture || (_seen && Time.FrameCount % turns == Turn % turns);
        _hasPicture = true;
        _seen = false;
    }

    public void OnWillRenderObject() => _seen = true;
}
