/*
 * Draws the city twice a frame, once into a square scope texture and once to the window, then lays
 * the masked scope picture, crosshair, caption and frame counter on top. The constructor needs an
 * open Raylib window: it loads the shaders and textures and sets the uniforms that stay fixed,
 * which DrawFrame relies on. DrawFrame passes the caller's time to DrawCity for both views, so the
 * figures have the same pose in each. Dispose must run while the window's graphics context still
 * exists.
 */
using System.Numerics;
using Engine.Raylib;
using Engine.Rendering;
using Raylib_cs;
using Samples;
using Rl = Raylib_cs.Raylib;
using EngineFont = global::Engine.Rendering.Font;
using Rotation = global::Engine.Maths.Rotation;

namespace Bench.Rendering;

/// <summary>
/// The render check's geometry drawn with plain Raylib calls, as a hand-written renderer would:
/// immediate-mode cubes, spheres and a plane through the same lit shader, the scope into a
/// render texture shown through the same lens mask, the same caption. Raylib's world is
/// right-handed, so x is mirrored to show the same picture as the engine.
/// </summary>
internal sealed unsafe class RawCityRenderer : IDisposable
{
    private readonly CityLayout _layout;
    private readonly Raylib_cs.Shader _lit;
    private readonly Raylib_cs.Shader _mask;
    private readonly int _maskLocation;
    private readonly int _viewLocation;
    private readonly RenderTexture2D _scope;
    private readonly Raylib_cs.Texture2D _lens;
    private readonly FontCache _fonts = new();

    public RawCityRenderer(CityLayout layout)
    {
        _layout = layout;
        var fragment = ShaderLibrary.Source("scene.fs");
        var firstLine = fragment.IndexOf('\n') + 1;
        // The define goes in after the first line because GLSL requires a #version directive to
        // come before other code.
        _lit = Rl.LoadShaderFromMemory(ShaderLibrary.Source("scene.vs"), fragment[..firstLine] + "#define LIT\n" + fragment[firstLine..]);
        // A null vertex source makes Raylib use its default vertex shader. The UTF-8 buffer is
        // only needed during the load.
        using (var maskSource = ShaderLibrary.Source("mask.fs").ToUtf8Buffer()) _mask = Rl.LoadShaderFromMemory(null, maskSource.AsPointer());
        _maskLocation = Rl.GetShaderLocation(_mask, "mask");
        _viewLocation = Rl.GetShaderLocation(_lit, "viewPosition");
        _scope = Rl.LoadRenderTexture(CheckViews.ScopeResolution, CheckViews.ScopeResolution);

        // Builds the lens texture on the CPU, white with the mask's alpha in each pixel; the image
        // can be unloaded once its pixels are uploaded.
        var lensImage = Rl.GenImageColor(256, 256, Color.Blank);
        var mask = CheckViews.LensMask();
        for (var y = 0; y < 256; y++)
            for (var x = 0; x < 256; x++) Rl.ImageDrawPixel(ref lensImage, x, y, new Color(255, 255, 255, (int)mask.GetPixel(x, y).A8));
        _lens = Rl.LoadTextureFromImage(lensImage);
        Rl.UnloadImage(lensImage);

        // Vertices reach this shader already in world space.
        Set("matModel", Matrix4x4.Identity);
        Set("matNormal", Matrix4x4.Identity);
        Set("colDiffuse", Vector4.One);
        Set("texTransform", new Vector4(1, 1, 0, 0));
        Set("lightCount", 1);
        var sunRotation = Rotation.Euler(50, 30, 0);
        // Directions need the same x flip as positions, or the light would fall from the wrong
        // side.
        var sunDirection = Mirror(Vector3.Transform(Vector3.UnitZ, sunRotation));
        SetV("lightDirections", sunDirection);
        SetV("lightColors", Palette.Sun.Rgb());
        Set("ambient", Palette.Ambient.Rgb());
        Set("fogMode", 1);
        Set("fogColor", Palette.Sky.Rgb());
        Set("fogParameters", new Vector3(150f, 650f, 0.01f));
    }

    public void DrawFrame(float time)
    {
        var figure = _layout.Figures[0];
        // The scope follows the first figure, with a field of view computed from its current
        // distance.
        var target = CheckViews.ScopeTarget(figure, time);
        var scopeCamera = new Camera3D(Mirror(CheckViews.MainPosition), Mirror(target), Vector3.UnitY,
            CheckViews.ScopeFieldOfView(Vector3.Distance(CheckViews.MainPosition, target)), CameraProjection.Perspective);
        var mainCamera = new Camera3D(Mirror(CheckViews.MainPosition), Mirror(CheckViews.MainTarget), Vector3.UnitY,
            CheckViews.FieldOfView, CameraProjection.Perspective);

        Rl.BeginDrawing();
        // The scope pass comes first because its texture is sampled later in this frame. Ending
        // texture mode returns drawing to the window, which needs its own clear.
        Rl.BeginTextureMode(_scope);
        Rl.ClearBackground(Palette.Sky.ToRaylib());
        DrawCity(scopeCamera, time);
        Rl.EndTextureMode();

        Rl.ClearBackground(Palette.Sky.ToRaylib());
        DrawCity(mainCamera, time);

        var lens = CheckViews.ScopeRect(Rl.GetScreenWidth(), Rl.GetScreenHeight());
        // The lens rectangle is measured from the bottom of the screen and Raylib's from the top:
        // on a 720-high screen a YMax of 700 becomes a top edge at 20.
        var screenLens = new Rectangle(lens.X, Rl.GetScreenHeight() - lens.YMax, lens.Width, lens.Height);
        Rl.BeginShaderMode(_mask);
        // Bound after the shader switch, since switching flushes Raylib's batch and a flush drops
        // extra texture bindings.
        Rl.SetShaderValueTexture(_mask, _maskLocation, _lens);
        // The negative source height flips the picture, as OpenGL render textures are stored
        // bottom row first.
        Rl.DrawTexturePro(_scope.Texture, new Rectangle(0, 0, _scope.Texture.Width, -_scope.Texture.Height), screenLens, Vector2.Zero, 0, Color.White);
        Rl.EndShaderMode();
        var cross = new Color(0, 0, 0, 217);
        // The bars are 2 pixels thick, so a 1 pixel offset centres them; each spans the middle 80%
        // of the lens.
        Rl.DrawRectangleRec(new Rectangle(screenLens.X + screenLens.Width * 0.1f, screenLens.Y + screenLens.Height / 2 - 1, screenLens.Width * 0.8f, 2), cross);
        Rl.DrawRectangleRec(new Rectangle(screenLens.X + screenLens.Width / 2 - 1, screenLens.Y + screenLens.Height * 0.1f, 2, screenLens.Height * 0.8f), cross);
        var font = _fonts.Get(EngineFont.Sans, 28, CheckViews.Caption);
        var size = Rl.MeasureTextEx(font, CheckViews.Caption, 28, 0);
        Rl.DrawTextEx(font, CheckViews.Caption, new Vector2((Rl.GetScreenWidth() - size.X) / 2, 16), 28, 0, Color.White);
        var mono = _fonts.Get(EngineFont.Mono, 20, "FPS: 00");
        Rl.DrawRectangle(4, 6, 82, 26, new Color(0, 0, 0, 128));
        Rl.DrawTextEx(mono, "FPS: " + Rl.GetFPS(), new Vector2(8, 8), 20, 0, Color.White);
        Rl.EndDrawing();
    }

    private void DrawCity(Camera3D camera, float time)
    {
        Rl.BeginMode3D(camera);
        Rl.BeginShaderMode(_lit);
        // The camera position is already mirrored, so it is in the same space as the vertices the
        // shader lights.
        Rl.SetShaderValue(_lit, _viewLocation, camera.Position, ShaderUniformDataType.Vec3);
        Rl.DrawPlane(Mirror(CityLayout.CityCentre), new Vector2(CityLayout.GroundSize), Palette.Ground.ToRaylib());
        // Only the centre is mirrored; an axis-aligned box looks the same after the flip.
        foreach (var b in _layout.Buildings) Rl.DrawCubeV(Mirror(b.Centre), b.Size, Palette.Buildings[b.Palette].ToRaylib());
        foreach (var figure in _layout.Figures)
        {
            var feet = Mirror(figure.PositionAt(time));
            var swing = figure.SwingAt(time);
            Rlgl.PushMatrix();
            Rlgl.Translatef(feet.X, feet.Y, feet.Z);
            // Mirroring x reverses the sense of a turn about y, hence the negated yaw.
            Rlgl.Rotatef(-figure.YawAt(time), 0, 1, 0);
            var limb = 0;
            for (var p = 0; p < CityLayout.FigureParts.Length; p++)
            {
                var (offset, partSize, round) = CityLayout.FigureParts[p];
                var color = Palette.FigurePart(p, figure.Palette).ToRaylib();
                var swings = p is 0 or 1 or 3 or 4;
                Rlgl.PushMatrix();
                // A swinging part pivots at its top, not its centre. A part 0.8 tall centred at
                // 0.4 gets its pivot at 0.8 and is drawn 0.4 below it, so zero swing leaves it in
                // place.
                Rlgl.Translatef(-offset.X, offset.Y + (swings ? partSize.Y / 2 : 0), offset.Z);
                // The counter advances only for swinging parts, so parts 0, 1, 3 and 4 turn by +,
                // -, + and -. A turn about x keeps its sign under the mirroring.
                if (swings) Rlgl.Rotatef(limb++ % 2 == 0 ? swing : -swing, 1, 0, 0);
                var centre = swings ? new Vector3(0, -partSize.Y / 2, 0) : Vector3.Zero;
                if (round) Rl.DrawSphere(centre, partSize.X / 2, color);
                else Rl.DrawCubeV(centre, partSize, color);
                Rlgl.PopMatrix();
            }
            Rlgl.PopMatrix();
        }
        Rl.EndShaderMode();
        Rl.EndMode3D();
    }

    private static Vector3 Mirror(Vector3 v) => new(-v.X, v.Y, v.Z);

    /// <summary>
    /// Sets a uniform of the lit shader by name, skipping names the linked shader does not have.
    /// Matrices take a separate Raylib call; a type missing from the switch, such as float, throws
    /// at type!.Value once its name is found.
    /// </summary>
    private void Set<T>(string name, T value) where T : unmanaged
    {
        var loc = Rl.GetShaderLocation(_lit, name);
        if (loc < 0) return;
        var type = value switch
        {
            int => ShaderUniformDataType.Int,
            Vector3 => ShaderUniformDataType.Vec3,
            Vector4 => ShaderUniformDataType.Vec4,
            _ => (ShaderUniformDataType?)null,
        };
        if (value is Matrix4x4 m) Rl.SetShaderValueMatrix(_lit, loc, m);
        else Rl.SetShaderValue(_lit, loc, value, type!.Value);
    }

    /// <summary>
    /// Sends a one-element array for the light uniforms, in step with the lightCount of 1 set in
    /// the constructor.
    /// </summary>
    private void SetV(string name, Vector3 value) =>
        Rl.SetShaderValueV(_lit, Rl.GetShaderLocation(_lit, name), [value], ShaderUniformDataType.Vec3, 1);

    public void Dispose()
    {
        _fonts.Dispose();
        Rl.UnloadTexture(_lens);
        Rl.UnloadRenderTexture(_scope);
        Rl.UnloadShader(_mask);
        Rl.UnloadShader(_lit);
    }
}
