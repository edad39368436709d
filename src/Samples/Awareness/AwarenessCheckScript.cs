using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.Routines;

namespace Samples.Awareness;

/// <summary>
/// Starts the mission once the level's interface is in, and a second later lands the player's miss
/// on the pavement beside the courier, loud enough for the guard to hear.
/// </summary>
public sealed class AwarenessCheckScript : Component
{
    public SceneObject? Courier { get; set; }

    protected override void Start() => StartRoutine(Play());

    private IEnumerator Play()
    {
        // The level loads its own interface and opens on its briefing; the check starts the mission at once.
        var controller = LevelController.Instance!;
        while (controller.HUD is null) yield return null;
        controller.OnStartMission();

        yield return Wait.Seconds(1f);
        var miss = Courier!.Transform.Position + new Vector3(-0.9f, 0.02f, -0.4f);
        Mark(miss);
        controller.Player!.NotifyMiss(miss);
        EventManager.ThrowEvent(EventManager.EventType.ShotNoise, null, null);
    }

    // Where the bullet struck the paving.
    private static void Mark(Vector3 point)
    {
        var chip = Primitives.CreateObject(PrimitiveType.Cylinder, "Bullet Mark");
        chip.Transform.Position = point;
        chip.Transform.LocalScale = new Vector3(0.22f, 0.01f, 0.22f);
        chip.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(Shader.Lit) { Name = "Bullet Mark", Color = new Color(0.12f, 0.11f, 0.1f) };
    }
}
