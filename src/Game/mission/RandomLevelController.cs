using Framework;

namespace RandomMission;

/// <summary>
/// The controller of a generated mission. For now it only carries the mission's seeded
/// generator, so that the characters' seeded draws replay alike; laying the mission out from
/// the seed comes with generated missions.
/// </summary>
public class RandomLevelController : LevelController
{
    private static readonly RunSlot<IRandom> _random = new();

    /// <summary>The seed the mission was generated from.</summary>
    public int _seed;

    /// <summary>The seeded generator of the generated mission being played; none in other missions.</summary>
    public static IRandom? Random => _random.Value;

    protected override void Awake()
    {
        base.Awake();
        _random.Value = new RandomGenerator(_seed);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _random.Value = null;
    }
}
