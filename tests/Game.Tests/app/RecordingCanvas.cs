using System.Numerics;
using Engine.Maths;
using Engine.Rendering;

namespace Game.Tests.App;

/// <summary>A canvas that keeps the texts drawn on it with the clip in force; a character is half the line height wide.</summary>
internal sealed class RecordingCanvas(int width, int height) : ICanvas
{
    private readonly Stack<Rect> _clips = new();

    public List<(string Text, float Size, Vector2 Position, Color Color, Rect? Clip)> Texts { get; } = [];

    public int Width => width;

    public int Height => height;

    public void FillRect(Rect rect, Color color)
    {
    }

    public void DrawTexture(Texture texture, Rect rect, Rect uv, Color tint)
    {
    }

    public void DrawTextureMasked(Texture texture, Texture mask, Rect rect, Color tint)
    {
    }

    public void DrawText(string text, Font font, float size, Vector2 position, Color color) =>
        Texts.Add((text, size, position, color, _clips.Count > 0 ? _clips.Peek() : null));

    public Vector2 MeasureText(string text, Font font, float size) => new(text.Length * size / 2f, size);

    public void PushClip(Rect rect) => _clips.Push(rect);

    public void PopClip() => _clips.Pop();
}
