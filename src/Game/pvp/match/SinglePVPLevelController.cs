using Engine.Maths;

/// <summary>
/// The match controller of the one-rival variant: the same match, with one opponent of the fight
/// list drawn as the rival. It is a kind of <see cref="PVPLevelController"/>, so the combatants,
/// the HUD and the screens reach it through <see cref="PVPLevelController.Instance"/> alike.
/// Nothing in the game starts it: the Duel pin leads to the hub's equipment screen and every PVP
/// level's arena runs the normal match; only the PVP check scene of the samples builds it. The
/// rival is drawn but not played differently yet: the seven bots are the whole fight list.
/// </summary>
public class SinglePVPLevelController : PVPLevelController
{
    public PVPUser? _pvpRivalUser;

    protected override void Awake()
    {
        if (PVPDataManager.Instance?.PVPPlayerList is { Count: > 0 } list) _pvpRivalUser = list[Rand.Range(0, list.Count)];
        base.Awake();
    }

    protected override List<int> ChoosePointList() => (LevelData as PVPLevelData)?.GetRandomInfoList(1) ?? [];
}
