using Engine.Hosting;

namespace Desktop;

/// <summary>
/// A minimised window is the desktop's app in the background: the game hears a pause when the
/// window goes down and a resume when it comes back, as a phone's game hears them, so its
/// pause-time save, its session books and its foreground mark run on the desktop too.
/// </summary>
public sealed class BackgroundWatch(EngineHost host)
{
    private bool _inBackground;

    public void AfterFrame(bool minimized)
    {
        if (minimized == _inBackground) return;
        _inBackground = minimized;
        host.SetPaused(minimized);
    }
}
