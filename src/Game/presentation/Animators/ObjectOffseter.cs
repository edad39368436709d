using System.Numerics;
using Engine.Core;

/// <summary>
/// Stacks copies of a body in a column (pallets, tyre piles, stacked chairs): the k-th transform
/// of <see cref="updates"/> rises by <see cref="posOffset"/> and turns by <see cref="rotOffset"/>
/// k times, wears its own copy of the body (its parent's child named the parent's name plus
/// "Body"), and moves its first child to the slot.
/// </summary>
public class ObjectOffseter : Component
{
    private const string CloneSuffix = "(Clone)";

    public float posOffset = 0.18f;
    public float rotOffset;
    public Transform? posSlot;
    public List<Transform?> updates = [];

    protected override void Update()
    {
        var k = 0;
        foreach (var item in updates)
        {
            if (!item.IsAlive()) continue;
            Arrange(item!, k++);
        }
    }

    private void Arrange(Transform item, int k)
    {
        var parent = item.Parent;
        var body = parent?.Find(parent.Name + "Body");
        if (parent is not null && body is not null && item.Find(body.Name + CloneSuffix) is null)
        {
            var copy = Instantiate(body.SceneObject, item, worldPositionStays: false);
            copy.Name = body.Name + CloneSuffix;
            copy.Transform.LocalPosition = body.LocalPosition - parent.LocalPosition;
        }
        item.LocalPosition = new Vector3(0f, posOffset * k, 0f);
        item.LocalEulerAngles = new Vector3(0f, rotOffset * k, 0f);
        if (item.ChildCount == 0 || posSlot is null) return;
        var first = item.GetChild(0);
        var slot = posSlot.LocalPosition;
        first.LocalPosition = new Vector3(slot.X, slot.Y + posOffset * k, slot.Z + (parent?.Position.Z ?? 0f));
        first.LocalScale = posSlot.LocalScale;
    }
}
