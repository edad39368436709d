using Engine.Core;
using Engine.Rendering;

/// <summary>Keeps its object turned towards a target, the main camera unless told otherwise.</summary>
public class PradixLookAt : Component
{
    public Transform? target;
    public Transform? self;

    protected override void Start()
    {
        self = Transform;
        if (!target.IsAlive()) target = Camera.Main?.Transform;
        if (!target.IsAlive()) Enabled = false;
    }

    protected override void Update()
    {
        if (target.IsAlive()) Transform.LookAt(target!);
    }
}
