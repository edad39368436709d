namespace Engine.UI.Atlases;

/// <summary>The pixels at each edge of a sprite that a sliced sprite keeps unstretched.</summary>
public readonly record struct SpriteBorder(float Left, float Bottom, float Right, float Top)
{
    public bool IsZero => Left == 0 && Bottom == 0 && Right == 0 && Top == 0;
}
