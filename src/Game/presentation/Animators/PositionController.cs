/*
 * Runs the object's children as an endless column: Awake collects them in child order, and Update
 * shifts them all up by one shared speed and recycles the leading one below the tail. Update also
 * starts the Brake routine, which lowers that speed until Update's shift is zero, then moves the
 * items itself.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Devices;
using Engine.Routines;

/// <summary>
/// A reel of items that spins upwards when tapped (a slot-machine wheel): items that pass 100
/// units up wrap round below the last one. Space brakes it, and once stopped the item nearest
/// the middle slides into place.
/// </summary>
public class PositionController : Component
{
    private const float SpinSpeed = 10f;
    private const float WrapHeight = 100f;

    private readonly List<Transform> _items = [];
    private Transform? _tail;
    private int _resetIndex;
    private float _speed;
    private bool _braking;

    public float Speed => _speed;

    public IReadOnlyList<Transform> Items => _items;

    protected override void Awake()
    {
        for (var i = 0; i < Transform.ChildCount; i++) _items.Add(Transform.GetChild(i));
        if (_items.Count > 0) _tail = _items[^1];
    }

    protected override void Update()
    {
        if (_items.Count == 0) return;
        if (Input.GetMouseButtonDown(0)) _speed = SpinSpeed;
        foreach (var item in _items) item.LocalPosition += new Vector3(0f, _speed, 0f);
        // Just one item is tested per frame, so the children must be ordered top to bottom. With
        // the tail at -200, the wrapped item lands at -300 and becomes the new tail.
        var wrapping = _items[_resetIndex];
        if (wrapping.LocalPosition.Y > WrapHeight && _tail is not null)
        {
            var tail = _tail.LocalPosition;
            wrapping.LocalPosition = new Vector3(wrapping.LocalPosition.X, tail.Y - WrapHeight, wrapping.LocalPosition.Z);
            _tail = wrapping;
            _resetIndex = (_resetIndex + 1) % _items.Count;
        }
        if (Input.GetKeyDown(KeyCode.Space) && _speed >= SpinSpeed && !_braking) StartRoutine(Brake());
    }

    private IEnumerator Brake()
    {
        _braking = true;
        while (_speed > 0f)
        {
            yield return Wait.Seconds(0.1f);
            // From 10 this takes 20 waits, about two seconds.
            _speed -= 0.5f;
        }
        _speed = 0f;
        var nearest = _items[0];
        foreach (var item in _items)
            if (MathF.Abs(item.LocalPosition.Y) < MathF.Abs(nearest.LocalPosition.Y)) nearest = item;
        // The sign lets the reel slide either way: from 40 it moves 0.4 a pass and ends within 0.5
        // of the middle.
        var stepDown = nearest.LocalPosition.Y / 100f;
        while (MathF.Abs(nearest.LocalPosition.Y) > 0.5f)
        {
            yield return Wait.Seconds(0.001f);
            foreach (var item in _items) item.LocalPosition -= new Vector3(0f, stepDown, 0f);
        }
        _braking = false;
    }
}
