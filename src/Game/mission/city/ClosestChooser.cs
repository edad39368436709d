using System.Numerics;
using Engine.Core;

/// <summary>
/// Keeps only one of its children, the one nearest to the player (or the farthest), so a designer
/// can offer a prop in several places and let the player's spot pick where it stands.
/// </summary>
public class ClosestChooser : Component
{
    [Serialized] private bool _inverse;

    /// <summary>Keep the farthest child instead of the nearest.</summary>
    public bool Inverse
    {
        get => _inverse;
        set => _inverse = value;
    }

    protected override void Start()
    {
        if (LevelController.Instance?.Player is not { } shooter) return;
        var player = shooter.Transform.Position;
        Transform? best = null;
        var bestDistance = 0f;
        // The strict comparisons keep the earlier child of a tie.
        foreach (var child in Transform.Children)
        {
            var distance = Vector3.Distance(child.Position, player);
            var better = bestDistance == 0f || _inverse ? distance > bestDistance : distance < bestDistance;
            if (!better) continue;
            best = child;
            bestDistance = distance;
        }
        foreach (var child in Transform.Children.ToArray())
            if (child != best) Destroy(child.SceneObject);
    }
}
