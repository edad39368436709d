/*
 * Runs a bot's fight as a small cycle driven by Update: wait out the search timer, pick a target,
 * turn to it for about a second, then shoot until the target dies or changes. SetTarget is the one
 * way into and out of a target, as it also keeps the animator and the level's list of the player's
 * attackers in step. SetInfo supplies the combat row that the timers, chances and starting health
 * come from, so it has to come before Start.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;

/// <summary>
/// A PVP bot: a character that waits, picks a target among the living combatants, turns to it
/// and shoots it at its row's pace, every shot a hit with a chance of a head shot. It owns the
/// HUD pieces that mark it (name plate, damage piece, direction arrow, attacker and killer marks).
/// </summary>
public partial class PVPKiller : PVPManBase
{
    // Sight lines look through these layers (the arena's glass and the bots' own zones).
    private const int IgnoredSightLayers = (1 << 15) | (1 << 20);
    /// <summary>
    /// Bits 15 and 20 are cleared and the rest set, so colliders on those two layers do not block
    /// sight.
    /// </summary>
    public const int SightMask = ~IgnoredSightLayers;

    public PVPUser? _userInfo;
    public PVPGamePlayerInfo? _gameInfo;
    public Person.Person? _person;
    public PersonTarget? _personTarget;
    public bool isKiller;
    public Vector3 direction;
    /// <summary>
    /// 1 when the target is higher than the bot, -1 when lower, 0 when level; Turn blends the
    /// animator's "Dir" toward it.
    /// </summary>
    public float directionY;
    public Quaternion targetDir = Quaternion.Identity;
    public Quaternion curRotate = Quaternion.Identity;
    public float curDir;
    public PVPManBase? _curTarget;
    public float _searchTimer;
    public float _shootTimer;
    public PVPManBase? _killer;
    [Serialized] public float searchAnimTimeMin = 4f;
    [Serialized] public float searchAnimTimeMax = 9f;
    public float searchAnimDt;
    public float rotateDt;
    public bool isRotated;
    public int curAnimState;
    public PVPKillerWeapon? _weapon;
    /// <summary>
    /// While set, the killer mark returns whenever the bot is enabled; it is cleared when the
    /// player kills the bot.
    /// </summary>
    public bool _revenge;

    /// <summary>The weapon the equipment dressing handed the bot, when it was dressed.</summary>
    public Person.Weapon? weapon;

    public PVPUser? KillerInfo => _userInfo;

    /// <summary>
    /// Without a person, health reads 0 and writes are dropped.
    /// </summary>
    public float Hp
    {
        get => _person?.CurrentHealth ?? 0f;
        set
        {
            if (_person is not null) _person.CurrentHealth = value;
        }
    }

    public float MaxHP => _person?.BaseHealth ?? 0f;

    public float HpPercent => MaxHP <= 0f ? 0f : Hp / MaxHP;

    public Transform? HeadTra => _person?.HeadHitCollider?.Transform;

    private Animator? Anim => _person?.ModelAnimator;

    /// <summary>Takes the opponent record, its combat row and its first point, and stands on it.</summary>
    public void SetInfo(PVPUser userInfo, PVPGamePlayerInfo gameInfo, Transform point)
    {
        _userInfo = userInfo;
        _gameInfo = gameInfo;
        _curBornTransform = point;
        Transform.Position = point.Position;
        Transform.Rotation = point.Rotation;
        _searchTimer = DrawSearchTime();
        // The first shot also waits a full ShootDuration, counted only once the bot has turned.
        _shootTimer = gameInfo.ShootDuration;
    }

    protected override void Start()
    {
        _person = GetComponent<Person.Person>();
        if (_person?.ModelInstance?.GetComponentInChildren<Engine.Rendering.MeshRenderer>(true) is { } mesh)
            mesh.SceneObject.AddComponent<PVPManInCamera>().mPVPKiller = this;
        _personTarget = GetComponent<PersonTarget>();
        if (_gameInfo is { } row) _person?.SetMaxHealth(row.Hp);
        _weapon = _person?.RightHandAttachment?.GetComponentInChildren<PVPKillerWeapon>(true);
        searchAnimDt = Rand.Range(searchAnimTimeMin, searchAnimTimeMax);
        Log.Info("Level   " + (_gameInfo?.Level ?? 0).ToString(CultureInfo.InvariantCulture));
        curAnimState = Anim?.GetCurrentStateInfo(0).ShortNameHash ?? 0;
        dead = false;
    }

    protected override void Update()
    {
        if (PVPLevelController.Instance is not { State: LevelController.LevelState.Sniping, isEnd: false } || dead) return;
        if (_curTarget is { dead: true })
        {
            SetTarget(null);
            // The timer had run out when the last target was found, so without a new draw the bot
            // would search again at once.
            _searchTimer = DrawSearchTime();
        }
        if (_curTarget is null)
        {
            PlayIdleGesture();
            // A search that finds nobody leaves the timer at or below zero, so it is tried again
            // on the next frame.
            if (_searchTimer > 0f) _searchTimer -= Time.DeltaTime;
            else Search();
        }
        // Search may just have set a target, in which case the turn begins in this same frame.
        if (_curTarget is null || _curTarget.dead) return;
        if (!isRotated)
        {
            Turn();
            return;
        }
        if (_shootTimer < 0f) Shoot();
        else _shootTimer -= Time.DeltaTime;
    }

    private float DrawSearchTime() => _gameInfo is { } row ? Rand.Range(row.SearchTimeMin, row.SearchTimeMax) : 0f;

    private void PlayIdleGesture()
    {
        if (curAnimState != Animator.StringToHash("Normal")) return;
        searchAnimDt -= Time.DeltaTime;
        if (searchAnimDt >= 0f) return;
        Anim?.SetTrigger(Rand.Range(0, 2) == 0 ? "Idle1" : "Idle2");
        searchAnimDt = Rand.Range(searchAnimTimeMin, searchAnimTimeMax);
    }

    private void Search()
    {
        if (PVPLevelController.Instance is not { } level || _gameInfo is not { } row) return;
        var player = level._pvpPlayer;
        // A rate of 30 passes for draws 0 to 29, which is 30 in 100; 0 never passes and 100 does
        // every time. This draw favours the player ahead of the even pick below.
        if (row.FindPlayerRate > Rand.Range(0, 100) && player is { dead: false } && CanTargetPlayer(level, player))
        {
            SetTarget(player);
            return;
        }
        var candidates = level._allPVPPlayerList.Where(man => man != this && !man.dead).ToList();
        if (candidates.Count == 0) return;
        var picked = candidates[Rand.Range(0, candidates.Count)];
        // The even pick can also land on the player, who must pass the same test; a refusal ends
        // this search without trying another candidate.
        if (picked is PVPPlayer && !CanTargetPlayer(level, picked)) return;
        SetTarget(picked);
    }

    private bool CanTargetPlayer(PVPLevelController level, PVPManBase player) =>
        TargetTest(player.Transform.Position) && level.GetPlayerAttackerNum();

    /// <summary>Takes a new target (or none), sets up the turn toward it and joins or leaves the player's attackers.</summary>
    public void SetTarget(PVPManBase? target)
    {
        // Naming the current target again skips this block, so a strike back at a player already
        // aimed at does not restart the turn.
        if (target is not null && target != _curTarget)
        {
            var to = target.Transform.Position - Transform.Position;
            direction = to with { Y = 0f };
            directionY = MathF.Sign(to.Y);
            // A target straight above or below leaves no flat direction to look along, so the bot
            // keeps its facing.
            targetDir = direction.LengthSquared() > 0f ? Rotation.LookRotation(direction) : Transform.Rotation;
            curRotate = Transform.Rotation;
            curDir = Anim?.GetFloat("Dir") ?? 0f;
            rotateDt = 0f;
            isRotated = false;
            Anim?.SetBool("HadTarget", true);
        }
        else if (target is null)
        {
            Anim?.SetBool("HadTarget", false);
        }
        _curTarget = target;
        if (PVPLevelController.Instance is not { } level) return;
        // Any target other than the player, or none, takes the bot off the attackers' list,
        // freeing its place there.
        if (target is PVPPlayer) level.AddToAttackerList(this);
        else level.RemoveFromAttackerList(this);
    }

    private void Turn()
    {
        Anim?.SetFloat("Dir", MathUtil.Lerp(curDir, directionY, rotateDt));
        // Each step starts from the rotation reached so far, so the turn quickens. With frames of
        // 0.25 s and 90 degrees to go, the angle left is 90, 67.5, 33.75, about 8.4 and then 0;
        // the fifth call brings rotateDt to 1.25 and ends the turn.
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, targetDir, Math.Clamp(rotateDt, 0f, 1f));
        rotateDt += Time.DeltaTime;
        if (rotateDt > 1f) isRotated = true;
    }

    private void Shoot()
    {
        if (_curTarget is not { } target || _gameInfo is not { } row) return;
        Anim?.SetTrigger("Shoot");
        var head = row.HeadShotRate > Rand.Range(0, 100);
        target.TakeDamage(this, head ? KillType.Head : KillType.Body, row.Attack);
        // These points come on top of the kill score that a dying bot gives its killer inside
        // TakeDamage: a fatal head shot on a bot brings 20 + 2 = 22.
        AddScore(head ? 2f : 1f);
        PVPLevelController.Instance?.OnScoreChange();
        _shootTimer = row.ShootDuration;
        _weapon?.Fire();
    }

    /// <summary>True when nothing solid stands between the bot's head and <paramref name="position"/>.</summary>
    public bool TargetTest(Vector3 position)
    {
        // Without a head collider the line starts 1.7 above the bot's own position.
        var from = HeadTra?.Position ?? Transform.Position + Vector3.UnitY * 1.7f;
        return !Physics.Linecast(from, position, SightMask);
    }
}
