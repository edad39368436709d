/*
 * Small data assets for the tests: weapons and regions point at each other through lists, an array
 * and a back reference, so a graph with cycles can be built. Both types write their enable and
 * disable calls to one static journal, which keeps its entries from one test to the next.
 */
using Engine.Animation;
using Engine.Assets;

namespace Engine.Tests.Assets;

// Small asset types standing in for the game's weapons and levels.

public enum TestCategory
{
    Sniper,
    Assault,
}

public sealed record TestRange(float Min, float Max);

public sealed class TestPart
{
    public string Title = "";
    public TestRange? Reach;
}

public abstract class TestAssetBase : DataAsset
{
    public static readonly List<string> Journal = [];

    protected override void OnEnable() => Journal.Add("enable " + Name);

    protected override void OnDisable() => Journal.Add("disable " + Name);
}

public sealed class TestWeapon : TestAssetBase
{
    public int Damage;
    public TestCategory Category;
    public List<TestPart> Parts = [];
    public Curve? Spread;
    public ResourceRef<object> Model;
    public TestRegion? Region;

    public int ShotsFired;
    public event Action? Fired;

    public void Fire()
    {
        ShotsFired++;
        Fired?.Invoke();
    }

    public bool HasSubscribers => Fired is not null;

    /// <summary>
    /// The base call writes the journal entry; then the counter and the subscribers are dropped, so
    /// a disabled weapon carries no run state over.
    /// </summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        ShotsFired = 0;
        Fired = null;
    }
}

public sealed class TestRegion : TestAssetBase
{
    public List<TestWeapon> Rewards = [];
    public TestWeapon[] Featured = [];
}
