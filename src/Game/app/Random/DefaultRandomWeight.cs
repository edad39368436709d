using Engine.Core;

namespace Framework;

/// <summary>The weight of a child that carries no <see cref="RandomWeight"/>: always 1.</summary>
public readonly struct DefaultRandomWeight(Transform transform) : IRandomWeight
{
    private readonly Transform _transform = transform;

    public float Weight => 1f;

    public Transform Transform => _transform;
}
