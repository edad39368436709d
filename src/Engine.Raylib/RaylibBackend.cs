using Engine.Hosting;
using Engine.Rendering;
using Engine.UI.Text;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The desktop window of one engine host. While it lives, each frame of the host reads the
/// window's input before the frame's scripts run and draws the scene after LateUpdate.
/// The interface is drawn over the cameras, and its labels are measured with the window's fonts.
/// Sound is not started here. Escape is the game's back key, so it never closes the window.
/// </summary>
public sealed class RaylibBackend : IDisposable
{
    public const string Title = "Longshot";

    private readonly EngineHost _host;
    private readonly RenderWorld _world;
    private readonly RaylibInput _input = new();
    private readonly ShaderLibrary _shaders;
    private readonly GpuMeshes _meshes = new();
    private readonly GpuTextures _textures;
    private readonly FontCache _fonts = new();
    private readonly DynamicBatcher _batcher = new();
    private readonly FrameRenderer _renderer;
    private readonly UITextures _uiTextures = new();
    private readonly UIRenderer _ui;
    private readonly ITextMeasurer _headlessMeasurer;
    // Every picture asked for this frame: a replay's shot line and the run's last picture may fall on one frame.
    private readonly List<string> _screenshotPaths = [];
    private int _targetFps = int.MinValue;
    private bool _disposed;

    public RaylibBackend(EngineHost host, int width = 1280, int height = 720)
    {
        _host = host;
        _world = RenderWorld.For(host);
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.SetConfigFlags(ConfigFlags.ResizableWindow);
        Rl.InitWindow(width, height, Title);
        if (!Rl.IsWindowReady()) throw new InvalidOperationException("The window could not be opened (is there a display?).");
        Rl.SetWindowMinSize(320, 240);
        Rl.SetExitKey(KeyboardKey.Null);

        _shaders = new ShaderLibrary();
        _textures = new GpuTextures();
        var scene = new SceneDrawer(_shaders, _meshes, _textures, _batcher);
        _renderer = new FrameRenderer(_world, scene, _textures, new RaylibCanvas(_textures, _fonts, _shaders), host.Phases);
        _world.Device = new RaylibGraphicsDevice(_shaders, _textures, _renderer);
        _ui = new UIRenderer(_uiTextures, _textures);
        _world.AddOverlay(_ui, UIRenderer.OverlayOrder);
        _headlessMeasurer = TextMetrics.Measurer;
        TextMetrics.Measurer = new RaylibTextMeasurer(_fonts);

        _host.FrameStarting += OnFrameStarting;
        _host.Rendering += OnRendering;
        OnFrameStarting();
    }

    /// <summary>Clicks and keys to play through the window's input path, at their frames.</summary>
    public InputScript? Replay
    {
        get => _input.Script;
        set => _input.Script = value;
    }

    /// <summary>The window is minimised, out of the player's sight.</summary>
    public bool Minimized => Rl.IsWindowMinimized();

    /// <summary>The player closed the window.</summary>
    public bool CloseRequested => Rl.WindowShouldClose();

    /// <summary>True once the pictures asked for with <see cref="RequestScreenshot"/> have been written.</summary>
    public bool ScreenshotTaken { get; private set; }

    /// <summary>Writes the next frame's picture, as the window shows it, to a PNG file.</summary>
    public void RequestScreenshot(string path)
    {
        if (!_screenshotPaths.Contains(path)) _screenshotPaths.Add(path);
        ScreenshotTaken = false;
    }

    /// <summary>
    /// Frames wait for the engine's target frame rate (true, the player's window). A run on the
    /// virtual clock of a fixed step turns it off: its time does not pass with the wall's, so
    /// waiting would only make it slower.
    /// </summary>
    public bool Paced { get; set; } = true;

    private void OnFrameStarting()
    {
        var fps = Paced ? _host.Time.TargetFrameRate : 0;
        if (fps != _targetFps)
        {
            _targetFps = fps;
            Rl.SetTargetFPS(Math.Max(0, fps));
        }
        _input.Feed(_host.Input, _host.Display);
        // A script's picture of a frame along the way, so one run can show every stage of a road.
        if (_input.ShotPath is { } shot) RequestScreenshot(shot);
    }

    private void OnRendering()
    {
        Rl.BeginDrawing();
        _renderer.Draw();
        if (_screenshotPaths.Count > 0)
        {
            var written = true;
            foreach (var path in _screenshotPaths) written &= Screenshot.Save(path);
            _screenshotPaths.Clear();
            ScreenshotTaken = written;
        }
        Rl.EndDrawing();
        _host.Phases.Mark(Timing.FramePhases.Phase.Present);
        _meshes.FreeIdle(_host.Time.FrameCount);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _host.FrameStarting -= OnFrameStarting;
        _host.Rendering -= OnRendering;
        _world.Device = null;
        _world.RemoveOverlay(_ui);
        TextMetrics.Measurer = _headlessMeasurer;
        _uiTextures.Dispose();
        _fonts.Dispose();
        _meshes.Dispose();
        _batcher.Dispose();
        _textures.Dispose();
        _shaders.Dispose();
        Rl.CloseWindow();
    }
}
