using Engine.Core;

/// <summary>Moves its object between parents for animation events (a weapon picked up, a bag handed over).</summary>
public class Reparent : Component
{
    /// <summary>Under <paramref name="target"/>, with the same local position and rotation values as before.</summary>
    [ByName]
    public void ChangeParent(object? target)
    {
        if (AsTransform(target) is { } parent) Transform.SetParent(parent, worldPositionStays: false);
    }

    [ByName]
    public void UnParent() => Transform.SetParent(null);

    /// <summary>Under <paramref name="target"/>, staying exactly where it is in the world.</summary>
    [ByName]
    public void ReParent(object? target)
    {
        if (AsTransform(target) is { } parent) Transform.SetParent(parent, worldPositionStays: true);
    }

    private static Transform? AsTransform(object? target) => target switch
    {
        Transform t => t,
        SceneObject o => o.Transform,
        Component c => c.Transform,
        _ => null,
    };
}
