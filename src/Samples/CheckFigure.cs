using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

namespace Samples;

/// <summary>A standing figure of primitives for the check scenes, dressed in one of the palette's outfits.</summary>
public static class CheckFigure
{
    public static SceneObject Build(string name, Vector3 position, int outfit)
    {
        var root = new SceneObject(name);
        root.Transform.Position = position;
        for (var p = 0; p < CityLayout.FigureParts.Length; p++)
        {
            var (offset, size, round) = CityLayout.FigureParts[p];
            var part = Primitives.CreateObject(round ? PrimitiveType.Sphere : PrimitiveType.Cube, "Part " + p);
            part.Transform.SetParent(root.Transform, false);
            part.Transform.LocalPosition = offset;
            part.Transform.LocalScale = size;
            Paint(part, Palette.FigurePart(p, outfit));
        }
        return root;
    }

    /// <summary>Gives a primitive its own lit material of <paramref name="color"/>.</summary>
    public static void Paint(SceneObject obj, Color color) =>
        obj.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(Shader.Lit) { Name = obj.Name, Color = color };
}
