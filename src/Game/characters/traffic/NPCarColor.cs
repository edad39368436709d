using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

/// <summary>
/// A car paint palette with a helper giving a mesh one colour per vertex. Nothing in the game
/// calls it: cars take their colour from their materials.
/// </summary>
public class NPCarColor : Component
{
    public List<Color> colors = [];

    /// <summary>One colour for every vertex of <paramref name="mesh"/>, in vertex order.</summary>
    public static Color[] Paint(Mesh mesh, Color color)
    {
        var painted = new Color[mesh.VertexCount];
        Array.Fill(painted, color);
        return painted;
    }
}
