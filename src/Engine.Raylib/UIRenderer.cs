using System.Numerics;
using Engine.Maths;
using Engine.Rendering;
using Engine.UI.Drawing;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// Paints the interface over the finished 3D picture every frame: the toolkit's draw list, back
/// to front. Quads go to Raylib's batch as two triangles each with their four corners as given
/// (so turned and scaled widgets draw right), text runs through the canvas's fonts, and each
/// change of clip rectangle becomes a scissor. Consecutive quads of one picture, or runs of one
/// font, stay in one draw call; the batch breaks only where the texture or the clip changes.
/// A picture that has no pixels to upload draws as its plain colour; a render texture draws the
/// GPU target a camera drew into.
/// </summary>
internal sealed class UIRenderer(UITextures textures, GpuTextures targets) : IOverlayDrawer
{
    /// <summary>Above the game's own overlays (lens pictures and the like), under debug labels.</summary>
    public const int OverlayOrder = 1000;

    private readonly DrawList _list = new();
    private readonly uint _white = Rlgl.GetTextureIdDefault();
    private int _frame;

    public void DrawOverlay(ICanvas canvas)
    {
        _frame++;
        UIDrawing.Build(_list);
        // A widget mirrored by a negative scale turns its quads round; draw both sides.
        Rlgl.DisableBackfaceCulling();
        Rect? clip = null;
        try
        {
            // By index: a foreach over the read-only list would box its enumerator every frame.
            var commands = _list.Commands;
            for (var i = 0; i < commands.Count; i++)
            {
                var command = commands[i];
                if (command.Clip != clip)
                {
                    if (clip is not null) canvas.PopClip();
                    clip = command.Clip;
                    if (clip is { } c) canvas.PushClip(c);
                }
                if (command.Kind == DrawKind.Quad) DrawQuad(command, canvas.Height);
                else DrawText(command, canvas);
            }
        }
        finally
        {
            if (clip is not null) canvas.PopClip();
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
            textures.FreeIdle(_frame);
        }
    }

    private void DrawQuad(in DrawCommand quad, int height)
    {
        var uv = quad.Uv;
        uint texture;
        if (quad.Texture is RenderTexture drawn)
        {
            texture = targets.Target(drawn).Texture.Id;
            // A render target keeps its rows bottom up.
            uv = new Rect(uv.XMin, 1f - uv.YMin, uv.Width, -uv.Height);
        }
        else texture = quad.Texture is { } picture ? textures.Get(picture, _frame) ?? _white : _white;
        var color = quad.Color.ToRaylib();
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        // Raylib's own order (top left, bottom left, bottom right, top right); v counts from the top.
        Vertex(quad.P1, uv.XMin, uv.YMin, height);
        Vertex(quad.P0, uv.XMin, uv.YMax, height);
        Vertex(quad.P3, uv.XMax, uv.YMax, height);
        Vertex(quad.P2, uv.XMax, uv.YMin, height);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector2 p, float u, float v, int height)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, height - p.Y);
    }

    private static void DrawText(in DrawCommand run, ICanvas canvas)
    {
        // Whole pixels keep the glyphs sharp; the canvas takes the bottom-left corner of the box.
        var topLeft = new Vector2(MathF.Round(run.P0.X), MathF.Round(run.P0.Y));
        canvas.DrawText(run.Text!, UIFonts.Resolve(run.Font, run.Bold), run.Size, topLeft - new Vector2(0, run.Size), run.Color);
    }
}
