using Engine.Core;

namespace Framework;

/// <summary>
/// Shows a random selection of its children when it starts, and again each time a pool reuses it:
/// all of them with probability <c>_chance</c>, or, with probability <c>_exclusiveChance</c>,
/// exactly one picked by weight. A pool taking it back hides every child.
/// </summary>
public sealed class RandomChildrenEnabler : Component, GameObjectPool.IPoolable
{
    [Serialized] private float _chance = 1f;
    [Serialized] private float _exclusiveChance;

    public float Chance
    {
        get => _chance;
        set => _chance = value;
    }

    public float ExclusiveChance
    {
        get => _exclusiveChance;
        set => _exclusiveChance = value;
    }

    public GameObjectPool Pool
    {
        set { }
    }

    public void PoolReset(SceneObject original) => ShowAll(false);

    // Also reached by the pool's restart message when a pooled copy is reused.
    [ByName]
    protected override void Start()
    {
        var random = RandomGenerator.Shared;
        var on = _chance != 0f && random.Value <= _chance;
        if (_exclusiveChance != 0f && random.Value <= _exclusiveChance)
        {
            if (on && PickOne(random) is { } picked)
            {
                foreach (var child in Transform.Children) child.SceneObject.SetActive(child == picked);
                return;
            }
            on = false;
        }
        ShowAll(on);
    }

    private Transform? PickOne(IRandom random)
    {
        var weights = new List<IRandomWeight>(Transform.ChildCount);
        foreach (var child in Transform.Children)
            weights.Add(child.SceneObject.GetComponent<RandomWeight>() as IRandomWeight ?? new DefaultRandomWeight(child));
        var sum = 0f;
        foreach (var w in weights) sum += w.Weight;
        if (sum == 0f) return null;
        var r = random.Range(0f, sum);
        foreach (var w in weights)
        {
            if (r < w.Weight) return w.Transform;
            r -= w.Weight;
        }
        return weights[0].Transform;
    }

    private void ShowAll(bool on)
    {
        foreach (var child in Transform.Children) child.SceneObject.SetActive(on);
    }
}
