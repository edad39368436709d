using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

/// <summary>Dresses a simple car mover with one of its model templates.</summary>
internal static class CarModels
{
    // Models named like this are refused: the name marks a car's driving object, not a body to show.
    internal const string RefusedName = "Car";

    /// <summary>
    /// Hides the mover's own placeholder and shows a random model at <paramref name="localPosition"/>,
    /// turned a quarter about the vertical (the models are built facing sideways). A refused or
    /// missing model shows nothing.
    /// </summary>
    internal static SceneObject? Show(Component mover, SceneObject[] models, Vector3 localPosition)
    {
        if (models.Length == 0) return null;
        if (mover.GetComponent<MeshRenderer>() is { } own) own.Enabled = false;
        var model = models[Rand.Range(0, models.Length)];
        if (!model.IsAlive() || model.Name.Contains(RefusedName, StringComparison.Ordinal)) return null;
        var copy = EngineObject.Instantiate(model, mover.Transform, false);
        copy.SetActive(true);
        Utils.ResetLocal(copy.Transform);
        copy.Transform.LocalPosition = localPosition;
        copy.Transform.LocalRotation = Rotation.Euler(0f, 90f, 0f);
        return copy;
    }
}
