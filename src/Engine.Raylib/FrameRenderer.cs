using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.Timing;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using Camera = Engine.Rendering.Camera;

namespace Engine.Raylib;

/// <summary>
/// One picture per frame: every enabled camera by depth (each with its pre-render hooks,
/// into its viewport or render texture, through its image effects), then the overlay drawers
/// in order over the finished 3D picture.
/// </summary>
internal sealed class FrameRenderer(RenderWorld world, SceneDrawer scene, GpuTextures textures, RaylibCanvas canvas, FramePhases phases)
{
    // Copies of the world's lists taken each frame, because hooks may enable cameras or add overlays while they run.
    private readonly List<Camera> _cameras = [];
    private readonly List<IOverlayDrawer> _overlays = [];
    private readonly List<IPreRenderHandler> _preRender = [];
    private readonly List<IImageEffect> _effects = [];
    private int _frame;

    public void Draw()
    {
        _frame++;
        scene.Frame = _frame;
        int width = Rl.GetScreenWidth(), height = Rl.GetScreenHeight();
        Rl.ClearBackground(Raylib_cs.Color.Black);
        world.DropExpiredDebugLines(Engine.Time.RealtimeSinceStartupAsDouble);

        Copy(world.CamerasInDrawOrder(), _cameras);
        foreach (var camera in _cameras)
        {
            if (!camera.IsActiveAndEnabled || camera.PixelWidth <= 0 || camera.PixelHeight <= 0) continue;
            Camera.Current = camera;
            try
            {
                DrawCamera(camera, width, height);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Drawing camera {camera.Name}");
            }
            finally
            {
                Camera.Current = null;
            }
        }

        phases.Mark(FramePhases.Phase.Scene);

        canvas.Begin(width, height);
        Copy(world.Overlays, _overlays);
        foreach (var drawer in _overlays)
        {
            try
            {
                drawer.DrawOverlay(canvas);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Overlay {drawer.GetType().Name}");
            }
        }
        canvas.End();
        textures.FreeReleased();
        phases.Mark(FramePhases.Phase.Interface);
    }

    /// <summary>
    /// Draws one camera outside the pass over the cameras (a mirror's reflection, drawn from a
    /// hook of the camera that shows the mirror); the camera being drawn is put back afterwards.
    /// </summary>
    public void Render(Camera camera)
    {
        if (camera.PixelWidth <= 0 || camera.PixelHeight <= 0) return;
        var outer = Camera.Current;
        Camera.Current = camera;
        try
        {
            DrawCamera(camera, Rl.GetScreenWidth(), Rl.GetScreenHeight());
        }
        finally
        {
            Camera.Current = outer;
        }
    }

    private void DrawCamera(Camera camera, int screenWidth, int screenHeight)
    {
        camera.GetComponents(_preRender);
        foreach (var handler in _preRender)
            if (handler is Component { IsActiveAndEnabled: true }) handler.OnPreRender(camera);
        // Before the camera binds its target: a handler may draw another camera into a texture.
        world.RunWillRender(camera);
        Camera.Current = camera;

        camera.GetComponents(_effects);
        _effects.RemoveAll(static effect => effect is not Component { IsActiveAndEnabled: true } || effect.LeavesPictureUnchanged);

        var viewport = camera.PixelRect;
        if (_effects.Count == 0)
        {
            if (camera.TargetTexture is { } target) DrawInto(target, camera, viewport);
            else scene.Draw(world, camera, viewport, screenWidth, screenHeight);
            return;
        }

        // With effects the camera draws into a picture of its own size first; the effects
        // pass it along and the last result goes where the camera would have drawn.
        int w = camera.PixelWidth, h = camera.PixelHeight;
        var source = RenderTexture.GetTemporary(w, h, 24);
        DrawInto(source, camera, new Rect(0, 0, w, h));
        var final = FinalTarget(camera, viewport, screenWidth, screenHeight);
        for (var i = 0; i < _effects.Count; i++)
        {
            var destination = i == _effects.Count - 1 && final is not null ? final : RenderTexture.GetTemporary(w, h);
            _effects[i].OnRenderImage(source, destination);
            RenderTexture.ReleaseTemporary(source);
            source = destination;
        }
        if (final is not null) return;
        Present(source, camera.TargetTexture, viewport, screenHeight);
        RenderTexture.ReleaseTemporary(source);
    }

    /// <summary>
    /// Where the last image effect can write straight away: the camera's own texture or the
    /// window, when the camera fills it whole. That spares a copy of the finished picture, a
    /// full-screen pass a software rasteriser pays for in full. Null when the camera draws into
    /// part of its target, whose other pixels a plain pass over the whole target would overwrite.
    /// </summary>
    private RenderTexture? FinalTarget(Camera camera, Rect viewport, int screenWidth, int screenHeight)
    {
        var target = camera.TargetTexture;
        int width = target?.Width ?? screenWidth, height = target?.Height ?? screenHeight;
        var whole = viewport.X == 0 && viewport.Y == 0 && camera.PixelWidth == width && camera.PixelHeight == height;
        if (!whole) return null;
        return target ?? textures.Window(width, height);
    }

    private static void Copy<T>(IReadOnlyList<T> from, List<T> into)
    {
        into.Clear();
        for (var i = 0; i < from.Count; i++) into.Add(from[i]);
    }

    private void DrawInto(RenderTexture target, Camera camera, Rect viewport)
    {
        Rl.BeginTextureMode(textures.Target(target));
        scene.Draw(world, camera, viewport, target.Width, target.Height);
        Rl.EndTextureMode();
    }

    /// <summary>Copies a finished picture into the camera's rectangle of its target.</summary>
    private void Present(RenderTexture picture, RenderTexture? target, Rect viewport, int screenHeight)
    {
        var height = screenHeight;
        if (target is not null)
        {
            Rl.BeginTextureMode(textures.Target(target));
            height = target.Height;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Rl.DrawTexturePro(textures.Get(picture), new Rectangle(0, 0, picture.Width, -picture.Height),
            new Rectangle(viewport.X, height - viewport.YMax, viewport.Width, viewport.Height), Vector2.Zero, 0, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        if (target is not null) Rl.EndTextureMode();
    }
}
