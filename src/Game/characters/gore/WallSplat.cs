using System.Numerics;
using Engine.Core;
using Engine.Physics;

/// <summary>
/// Blood thrown on the wall behind a victim: the splat looks along the shot for a solid surface
/// within reach and sticks flat on it; with nothing there it goes.
/// </summary>
public class WallSplat : Component
{
    public float _reach = 6f;

    protected override void Start()
    {
        if (!Physics.Raycast(Transform.Position, Transform.Forward, out var hit, _reach))
        {
            Destroy(SceneObject);
            return;
        }
        Transform.Position = hit.Point + hit.Normal * 0.02f;
        Transform.LookAt(hit.Point - hit.Normal);
    }
}
