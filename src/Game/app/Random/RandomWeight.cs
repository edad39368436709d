using Engine.Core;

namespace Framework;

/// <summary>Gives its object a weight in a <see cref="RandomChildrenEnabler"/>'s pick.</summary>
public sealed class RandomWeight : Component, IRandomWeight
{
    [Serialized] private float _weight = 1f;

    public float Weight
    {
        get => _weight;
        set => _weight = value;
    }
}
