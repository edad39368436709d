/*
 * Covers UResourceManager, which fills pools over several frames and then lends out and takes back
 * objects by group and key. Items come from a UResourcePool component or from AddPoolItem,
 * StartLoad begins the filling, and stepping the host's frames does the work, so Spawn is only
 * tried after frames have run. A spawned object's name records its pool, and ReSpawn relies on
 * that name.
 */
using Engine.Core;
using Engine.Hosting;

namespace Game.Tests.Data;

public sealed class UResourceManagerTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Every prefab is called "Crate" whatever the key, so only the tag in a spawned object's name
    /// tells the pools apart.
    /// </summary>
    private static UResourceItem Item(string group, string key, int count, bool dynamic = false) =>
        new() { groupName = group, key = key, prefab = new SceneObject("Crate"), count = count, dynamicInstantiate = dynamic };

    [Fact]
    public void Filling_makes_at_most_a_hundred_a_tick_and_says_it_is_over_once()
    {
        var pool = new SceneObject("Pool");
        // Kept inactive until poolItems is set, so that activation finds the items in place.
        pool.SetActive(false);
        var component = pool.AddComponent<UResourcePool>();
        component.poolItems = [Item("props", "crate", 120), Item("props", "barrel", 130)];
        pool.SetActive(true);
        var fractions = new List<float>();
        var over = 0;
        OnResourceLoadingEventHandle loading = fractions.Add;
        OnResourceLoadOverEventHandle done = () => over++;
        // Asked twice, the handlers are still added once.
        UResourceManager.StartLoad(loading, done, removeFirst: true);
        UResourceManager.StartLoad(loading, done, removeFirst: true);

        var made = new List<int>();
        for (var tick = 0; tick < 5; tick++)
        {
            _host.StepFrame();
            made.Add(UResourceManager.loadedCount);
        }

        // 120 crates and 130 barrels make 250: two full ticks of 100, the second running across
        // both items, then the remaining 50.
        Assert.Equal([100, 200, 250, 250, 250], made);
        Assert.Equal(1, over);
        // Reported as made over total: 0, 100/250, 200/250 and 250/250, with nothing more once the
        // filling is over.
        Assert.Equal([0f, 0.4f, 0.8f, 1f], fractions);
        Assert.Equal(1f, UResourceManager.GetLoadingPercent());
        Assert.False(UResourceManager.startLoad);
        Assert.Equal(250, UTools.trans!.Find(nameof(UResourceManager))!.ChildCount);
    }

    [Fact]
    public void Spawned_objects_come_back_by_their_name_and_a_dry_pool_makes_more_only_when_allowed()
    {
        UResourceManager.AddPoolItem(Item("props", "crate", 1));
        UResourceManager.AddPoolItem(Item("fx", "smoke_big", 1, dynamic: true));
        UResourceManager.StartLoad(null, null, false);
        _host.StepFrames(2);

        var crate = UResourceManager.Spawn("props", "crate")!;
        Assert.Equal("Crate TAG:props_crate", crate.Name);
        Assert.True(crate.ActiveSelf);
        // The only crate is out and its item is not dynamic, so there is nothing to give.
        Assert.Null(UResourceManager.Spawn("props", "crate"));
        Assert.Null(UResourceManager.Spawn("props", "chair"));

        UResourceManager.ReSpawn(crate);
        Assert.False(crate.ActiveSelf);
        Assert.Empty(UResourceManager.GetSpawnedObjects());
        Assert.Same(crate, UResourceManager.Spawn("props", "crate"));

        // The key may hold underscores: only the first one splits group from key.
        var first = UResourceManager.Spawn("fx", "smoke_big")!;
        var second = UResourceManager.Spawn("fx", "smoke_big")!;
        Assert.NotSame(first, second);
        UResourceManager.ReSpawn(first);
        UResourceManager.ReSpawn(second);
        // Returned objects wait in a queue: first went back before second, so it leaves first.
        Assert.Same(first, UResourceManager.Spawn("fx", "smoke_big"));

        // A renamed object cannot say where it belongs, so it stays out.
        crate.Name = "renamed";
        UResourceManager.ReSpawn(crate);
        Assert.Contains(crate, UResourceManager.GetSpawnedObjects());

        UResourceManager.Release("fx", "smoke_big", 0);
        _host.StepFrame();
        Assert.False(second.IsAlive());
        // Second was destroyed while waiting and first is still out, so this dynamic item has to
        // make a new object.
        var third = UResourceManager.Spawn("fx", "smoke_big")!;
        Assert.NotSame(first, third);
        Assert.True(third.IsAlive());
    }
}
