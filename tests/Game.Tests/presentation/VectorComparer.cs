using System.Numerics;

namespace Game.Tests.Presentation;

/// <summary>Vectors within <paramref name="tolerance"/> of each other count as equal.</summary>
internal sealed class VectorComparer(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

    public int GetHashCode(Vector3 v) => 0;
}
