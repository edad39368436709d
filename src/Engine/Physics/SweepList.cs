using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// The colliders that move by physics, kept in order of their boxes' low X edge, so a box query
/// looks only at those whose X span can reach it instead of at every one: a crowd's bodies ask
/// for their neighbours every step, and asking all of them would grow with the square of the crowd.
/// The order is restored by an insertion sort, which costs little when the bodies have only moved
/// a step since. Colliders wider than <see cref="WideLimit"/> (a train) are kept aside and always looked at.
/// </summary>
internal sealed class SweepList
{
    private const float WideLimit = 8f;

    private readonly List<Collider> _sorted = [];
    private readonly List<Collider> _wide = [];
    private float _widest;
    // How far shapes have shifted since the last sort without a new one; queries widen by it.
    private float _slack;
    private bool _stale = true;

    /// <summary>Takes a new set of moving colliders.</summary>
    public void Reset(List<Collider> moving)
    {
        _sorted.Clear();
        _wide.Clear();
        _sorted.AddRange(moving);
        _stale = true;
    }

    /// <summary>Some shape moved: the order is put right before the next query.</summary>
    public void MarkMoved() => _stale = true;

    /// <summary>A shape shifted by <paramref name="dx"/> along X without a new sort (a contact pushing a body out).</summary>
    public void NoteShift(float dx) => _slack += MathF.Abs(dx);

    /// <summary>Adds to <paramref name="into"/> every collider whose box overlaps the box from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public void Query(Vector3 min, Vector3 max, List<Collider> into)
    {
        if (_stale) Sort();
        foreach (var c in _wide)
            if (Overlaps(c, min, max)) into.Add(c);
        var from = FirstAtOrAfter(min.X - _widest - _slack);
        var upTo = max.X + _slack;
        for (var i = from; i < _sorted.Count; i++)
        {
            var c = _sorted[i];
            if (c.Shape.Min.X > upTo) break;
            if (Overlaps(c, min, max)) into.Add(c);
        }
    }

    private void Sort()
    {
        _stale = false;
        _slack = 0f;
        // The wide ones leave the order for good, until the next reset.
        for (var i = _sorted.Count - 1; i >= 0; i--)
        {
            if (Width(_sorted[i]) <= WideLimit) continue;
            _wide.Add(_sorted[i]);
            _sorted.RemoveAt(i);
        }
        _widest = 0f;
        for (var i = 0; i < _sorted.Count; i++)
        {
            var c = _sorted[i];
            _widest = MathF.Max(_widest, Width(c));
            var key = c.Shape.Min.X;
            var j = i - 1;
            while (j >= 0 && _sorted[j].Shape.Min.X > key)
            {
                _sorted[j + 1] = _sorted[j];
                j--;
            }
            _sorted[j + 1] = c;
        }
    }

    private int FirstAtOrAfter(float x)
    {
        int low = 0, high = _sorted.Count;
        while (low < high)
        {
            var mid = (low + high) >>> 1;
            if (_sorted[mid].Shape.Min.X < x) low = mid + 1;
            else high = mid;
        }
        return low;
    }

    private static float Width(Collider c) => c.Shape.Max.X - c.Shape.Min.X;

    private static bool Overlaps(Collider c, Vector3 min, Vector3 max) =>
        c.Shape.Min.X <= max.X && c.Shape.Max.X >= min.X && c.Shape.Min.Y <= max.Y && c.Shape.Max.Y >= min.Y && c.Shape.Min.Z <= max.Z && c.Shape.Max.Z >= min.Z;
}
