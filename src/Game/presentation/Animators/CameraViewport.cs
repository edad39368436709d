using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.Routines;

/// <summary>
/// Gives a level camera the whole screen back whenever something may have squeezed it: at the
/// end of the first frame (with <c>_startOverride</c>), when the level ends, when aiming resumes,
/// and (with <c>_applyOnPause</c>) on pause.
/// </summary>
public class CameraViewport : Component
{
    [Serialized] private bool _startOverride;
    [Serialized] private bool _applyOnPause;

    private LevelController? _level;

    public bool StartOverride { get => _startOverride; set => _startOverride = value; }

    public bool ApplyOnPause { get => _applyOnPause; set => _applyOnPause = value; }

    protected override void Start()
    {
        _level = LevelController.Instance;
        if (_level is not null)
        {
            _level.LevelEnded += FullScreen;
            _level.StateChanged += OnStateChanged;
        }
        if (_startOverride) StartRoutine(AtEndOfFirstFrame());
    }

    protected override void OnDestroy()
    {
        if (_level is null || LevelController.Instance is null) return;
        _level.LevelEnded -= FullScreen;
        _level.StateChanged -= OnStateChanged;
    }

    private System.Collections.IEnumerator AtEndOfFirstFrame()
    {
        yield return Wait.EndOfFrame;
        FullScreen();
    }

    // The level reports the state it left; the state it entered is its own state now.
    private void OnStateChanged(LevelController.LevelState previous)
    {
        if (_level is not { } level) return;
        var state = level.State;
        if (state == LevelController.LevelState.Sniping || (_applyOnPause && state == LevelController.LevelState.Paused)) FullScreen();
    }

    private void FullScreen()
    {
        if (GetComponent<Camera>() is { } camera) camera.Rect = new Rect(0f, 0f, 1f, 1f);
    }
}
