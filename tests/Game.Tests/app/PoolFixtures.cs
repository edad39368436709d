using Engine.Core;
using Framework;

namespace Game.Tests.App;

/// <summary>Records what a pool does to the part it sits on.</summary>
public sealed class PoolProbe : Component, GameObjectPool.IPoolable
{
    public int Starts { get; private set; }

    public List<SceneObject> Resets { get; } = [];

    public GameObjectPool? GivenPool { get; private set; }

    public GameObjectPool Pool
    {
        set => GivenPool = value;
    }

    public void PoolReset(SceneObject original) => Resets.Add(original);

    [ByName]
    protected override void Start() => Starts++;
}

