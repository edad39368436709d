using Engine.Core;

namespace Framework;

/// <summary>A child's share in a weighted pick.</summary>
public interface IRandomWeight
{
    float Weight { get; }

    Transform Transform { get; }
}
