using Engine.Core;

/// <summary>
/// Keeps a weapon's loose clip and bullet models on the animated slots they belong to: each
/// child follows its slot in order, and the object itself follows the clip's ground.
/// </summary>
public class ClipgroundBulletConstrain : Component
{
    public Transform? clipGround;

    public Transform?[] bulletSlots = [null];

    protected override void Update()
    {
        var child = 0;
        foreach (var slot in bulletSlots)
        {
            if (slot is null) continue;
            if (child >= Transform.ChildCount) break;
            Follow(Transform.GetChild(child++), slot);
        }
        if (clipGround is not null) Follow(Transform, clipGround);
    }

    private static void Follow(Transform follower, Transform slot)
    {
        follower.LocalPosition = slot.LocalPosition;
        follower.Rotation = slot.Rotation;
        follower.LocalScale = slot.LocalScale;
    }
}
