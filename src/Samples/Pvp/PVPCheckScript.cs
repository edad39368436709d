using System.Collections;
using System.Numerics;
using Engine.Core;

namespace Samples.Pvp;

/// <summary>
/// Once the match is on: the player hits a bot it sees on screen (its name plate
/// and damage piece show), and another bot takes the player as its target (its mark and the arrow
/// toward it show).
/// </summary>
public sealed class PVPCheckScript : Component
{
    protected override void Start() => StartRoutine(Play());

    private IEnumerator Play()
    {
        var level = GetComponent<PVPLevelController>()!;
        while (level.State != LevelController.LevelState.Sniping) yield return null;
        var player = level._pvpPlayer!;
        var bots = level._allPVPPlayerList.OfType<PVPKiller>().ToList();
        foreach (var bot in bots) bot._searchTimer = 1000f;
        // The hit bot is one the player sees on screen; the attacker any other bot in sight.
        var camera = Engine.Rendering.Camera.Main!;
        bool InSight(PVPKiller b) => b.TargetTest(player.Transform.Position);
        var hit = bots.Where(InSight).FirstOrDefault(b => PVPKiller.InView(camera.WorldToScreenPoint(b.HeadTra!.Position), Engine.Screen.Width, Engine.Screen.Height))
            ?? bots[0];
        var attacker = bots.Where(b => b != hit).OrderBy(b => InSight(b) ? 0 : 1).First();
        var look = Vector3.Normalize(hit.HeadTra!.Position - player.Transform.Position);
        hit._person!.TakeDamages(20f, KillType.Head);
        hit._person.DoFeedBack(hit.HeadTra.Position, look, null, KillType.Head);

        attacker.SetTarget(player);
        attacker.isRotated = true;
        player.TakeDamage(attacker, KillType.Body, 5f);
        level.ShowKillerDirection(true);
    }
}
