/*
 * Offsets the object's local position each frame by a fresh random amount per axis, scaled by that
 * axis's amplitude and the shared one.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;

/// <summary>Shakes an object around where it started (engines, generators, a rattling window).</summary>
public class RumbleAnimator : Component
{
    [Serialized] private Vector3 _amplitudeVector;

    public float Amplitude;

    private Vector3 _start;

    public Vector3 AmplitudeVector { get => _amplitudeVector; set => _amplitudeVector = value; }

    protected override void Start() => _start = Transform.LocalPosition;

    protected override void Update()
    {
        var shake = new Vector3(_amplitudeVector.X * Rand.Range(-1f, 1f), _amplitudeVector.Y * Rand.Range(-1f, 1f), _amplitudeVector.Z * Rand.Range(-1f, 1f));
        // Adding to the stored start, not the current position, keeps the shake from drifting.
        Transform.LocalPosition = _start + shake * Amplitude;
    }
}
