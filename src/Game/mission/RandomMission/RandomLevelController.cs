using Engine;
using Engine.Animation;
using Engine.Core;
using Framework;

namespace RandomMission;

/// <summary>
/// The controller of a generated mission: it draws the mission's layout (wind, the player's
/// spot, the target paths kept, targets, VIPs and bystanders, the target's photo and the
/// briefing's words) from a generator seeded by the level's progress, so every attempt at a
/// variant looks the same until it is won or skipped. Its texts come from the briefing component
/// on the same object; a photo hand holds the target's photo over the briefing and the pause.
/// </summary>
public partial class RandomLevelController : LevelController
{
    // The top normal mission of the first region must reach this position before bullet drop applies.
    private const int BallisticsFromPosition = 6;

    private static readonly RunSlot<IRandom> _random = new();
    private static readonly RunSlot<IRandom> _looks = new();
    private static readonly RunSlot<RandomLevelController> _lastCreated = new();

    public float _useWindChance;
    public float _minWindValue;
    public float _maxWindValue;
    public SpotManager? _playerSpotManager;
    public SpotManager? _targetSpotManager;
    public SpotManager? _vipSpotManager;
    public SpotManager? _personSpotManager;
    public PhotoShooter? _photoShooter;
    public Animator? _photoHand;
    public GenericItemData? _skipData;
    public int _maxTargetPaths;
    public bool _pauseAfterEnd;
    public float _endPauseDelay;
    public bool _hideWeaponDuringMenus;
    public Utils.RangeInt _addInnocents;
    public SceneObject? _innocentPrefab;
    public bool _isProtect;
    public TimedSpawner? _timedSpawner;

    private MissionBriefing? _missionBriefing;
    private bool _starting;

    /// <summary>The seeded generator of the generated mission being played; none in other missions.</summary>
    public static IRandom? Random => _random.Value;

    /// <summary>
    /// The people's looks in the generated mission being played: from its seed too, on a stream of
    /// their own, so the people a spawner makes while the spots are placed cannot shift the
    /// placement's draws by how fast the level happened to load.
    /// </summary>
    public static IRandom? Looks => _looks.Value;

    /// <summary>The seeded generator in a generated mission, the engine's own elsewhere.</summary>
    public static IRandom Draws => _random.Value ?? RandomGenerator.Shared;

    /// <summary>The last generated-mission controller created; a destroyed one counts as none.</summary>
#pragma warning disable IDE1006 // the briefing screen reads it by this name
    public static RandomLevelController? m_Instance => _lastCreated.Value.IsAlive() ? _lastCreated.Value : null;
#pragma warning restore IDE1006

    /// <summary>The running controller as a generated mission's; asking in another kind of mission is an error.</summary>
    public static new RandomLevelController? Instance => LevelController.Instance switch
    {
        null => null,
        RandomLevelController generated => generated,
        var other => throw new InvalidOperationException($"The running level controller is a {other.GetType().Name}, not a generated mission's."),
    };

    public int MaxTargetPaths => _maxTargetPaths;

    public bool HideWeaponDuringMenus => _hideWeaponDuringMenus;

    /// <summary>The briefing component found on this object at creation.</summary>
    public MissionBriefing? Briefing => _missionBriefing;

    /// <summary>The seed of <paramref name="level"/>'s current variant: it moves on with each win or skip.</summary>
    public static int SeedFor(LevelData? level) => level switch
    {
        RepetitionLevelData repeated => repeated.RepetitionSeed,
        DailyMissionData daily => daily.RepetitionSeed,
        _ => 0,
    };

    protected override void Awake()
    {
        _lastCreated.Value = this;
        _random.Value = new RandomGenerator(SeedFor(LevelData));
        _looks.Value = new RandomGenerator(unchecked(SeedFor(LevelData) * 7919 + 17));
        _missionBriefing = GetComponent<MissionBriefing>();
        if (!BallisticsTaught()) UseBallistics = false;
        base.Awake();
    }

    protected override void Start()
    {
        App.ExtraLoading = true;
        StartRoutine(RandomInit());
        if (_pauseAfterEnd) LevelEnded += OnLevelEnded;
    }

    protected override void OnDestroy()
    {
        (_random.Value, _looks.Value) = (null, null);
        base.OnDestroy();
    }

    // Bullet drop waits until the player is well into the first region and has been taught it.
    // A tutorial id that names no level counts as a lesson not taken.
    private bool BallisticsTaught()
    {
        var top = App.User is { Regions.Count: > 0 } user ? user.Regions[0].NormalLevels.Top : null;
        return top is { Number: >= BallisticsFromPosition } && DistanceTutorialLevel is { IsCompleted: true };
    }
}
