/*
 * Draws rectangles, textures and text through Raylib, flipping y on the way. Begin stores the size
 * that the flip needs, so it comes before any drawing, and End closes the pass. Clips pushed in
 * between nest through a stack, while Raylib itself holds a single scissor rectangle.
 */
using System.Numerics;
using Engine.Maths;
using Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using Color = Engine.Maths.Color;
using Font = Engine.Rendering.Font;
using Texture = Engine.Rendering.Texture;

namespace Engine.Raylib;

/// <summary>The overlay canvas over the window: the engine's bottom-left pixels turned into Raylib's top-left ones.</summary>
internal sealed class RaylibCanvas(GpuTextures textures, FontCache fonts, ShaderLibrary shaders) : ICanvas
{
    /// <summary>
    /// Each entry is already cut to the one below it, so the top alone is the clip in force.
    /// </summary>
    private readonly Stack<Rect> _clips = new();

    public int Width { get; private set; }

    public int Height { get; private set; }

    public void Begin(int width, int height)
    {
        Width = width;
        Height = height;
        _clips.Clear();
    }

    public void End()
    {
        // A clip left pushed would otherwise go on cutting whatever is drawn after the canvas.
        if (_clips.Count > 0) Rl.EndScissorMode();
        _clips.Clear();
    }

    public void FillRect(Rect rect, Color color) => Rl.DrawRectangleRec(ToScreen(rect), color.ToRaylib());

    public void DrawTexture(Texture texture, Rect rect, Rect uv, Color tint) =>
        Rl.DrawTexturePro(textures.Get(texture), Source(texture, uv), ToScreen(rect), Vector2.Zero, 0, tint.ToRaylib());

    public void DrawTextureMasked(Texture texture, Texture mask, Rect rect, Color tint)
    {
        Rl.BeginShaderMode(shaders.Mask);
        // Set after BeginShaderMode, because switching shaders flushes Raylib's batch and drops
        // extra textures bound before it.
        Rl.SetShaderValueTexture(shaders.Mask, shaders.MaskLocation, textures.Get(mask));
        Rl.DrawTexturePro(textures.Get(texture), Source(texture, new Rect(0, 0, 1, 1)), ToScreen(rect), Vector2.Zero, 0, tint.ToRaylib());
        Rl.EndShaderMode();
    }

    public void DrawText(string text, Font font, float size, Vector2 position, Color color)
    {
        // The font is fetched at a whole pixel size but drawn at the exact one; MeasureText does
        // the same, so both agree.
        var rlFont = fonts.Get(font, (int)MathF.Round(size), text);
        var box = Rl.MeasureTextEx(rlFont, text, size, 0);
        // Raylib wants the top of the text: with Height 720, y 100 and a box 20 high, that is 600.
        Rl.DrawTextEx(rlFont, text, new Vector2(position.X, Height - position.Y - box.Y), size, 0, color.ToRaylib());
    }

    public Vector2 MeasureText(string text, Font font, float size) =>
        Rl.MeasureTextEx(fonts.Get(font, (int)MathF.Round(size), text), text, size, 0);

    public void PushClip(Rect rect)
    {
        var clip = _clips.Count > 0 ? _clips.Peek().Intersect(rect) : rect;
        _clips.Push(clip);
        Scissor(clip);
    }

    public void PopClip()
    {
        if (_clips.Count == 0) return;
        _clips.Pop();
        // Raylib does not restore the outer scissor, so it is set again from the stack.
        if (_clips.Count > 0) Scissor(_clips.Peek());
        else Rl.EndScissorMode();
    }

    private void Scissor(Rect clip)
    {
        // The origin is truncated and the size rounded up: x 10.6 with width 20.2 becomes 10 and
        // 21.
        var r = ToScreen(clip);
        Rl.BeginScissorMode((int)r.X, (int)r.Y, (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
    }

    /// <summary>
    /// The upper edge becomes Raylib's y: with Height 720, a rectangle from 100 to 150 starts at
    /// 570.
    /// </summary>
    private Rectangle ToScreen(Rect rect) => new(rect.X, Height - rect.YMax, rect.Width, rect.Height);

    /// <summary>
    /// Texture rows sit bottom-up in memory while Raylib draws row 0 at the top, so the source
    /// rectangle is flipped with a negative height.
    /// </summary>
    private static Rectangle Source(Texture texture, Rect uv) =>
        new(uv.X * texture.Width, uv.Y * texture.Height, uv.Width * texture.Width, -uv.Height * texture.Height);
}
