using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Routines;

/// <summary>
/// Moves and scales an interface element on one shape of device, each time it becomes active:
/// after a short wait it asks the platform layer whether this is such a device. Nothing is undone
/// on other devices.
/// </summary>
public abstract class DeviceShapeAdapter : Component
{
    public bool adaptPosition;

    /// <summary>The local position taken on a matching device.</summary>
    public Vector3 position;

    public bool adaptScale;

    /// <summary>The uniform scale taken on a matching device, as (scale, scale, 1).</summary>
    public float scale = 1f;

    /// <summary>Game seconds to wait before asking; 0 waits one frame.</summary>
    protected abstract float WaitSeconds { get; }

    protected abstract bool Matches();

    protected override void OnEnable() => StartRoutine(Adapt());

    private IEnumerator Adapt()
    {
        yield return WaitSeconds > 0f ? Wait.Seconds(WaitSeconds) : null;
        if (!SDKInit.Instance.IsAlive() || !Matches()) yield break;
        if (adaptPosition) Transform.LocalPosition = position;
        if (adaptScale) Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
