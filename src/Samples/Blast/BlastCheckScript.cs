using System.Collections;
using Engine.Core;
using Player;

namespace Samples.Blast;

/// <summary>
/// Once the check level's mission runs, puts the hold-breath focus on the fire control ahead of the rifle, as a level's set-up wires them:
/// the press holds the breath before the rifle hears it, the release lets it go before the shot.
/// </summary>
public sealed class BlastCheckScript : Component
{
    private CharacterShooter? _shooter;
    private CharacterFocus? _focus;

    public void Connect(CharacterShooter shooter, CharacterFocus focus) => (_shooter, _focus) = (shooter, focus);

    protected override void Start() => StartRoutine(Play());

    private IEnumerator Play()
    {
        var shooter = _shooter!;
        var controller = LevelController.Instance!;
        // The shooting level's own script starts the mission and wires the rifle; the focus goes in front of it.
        while (controller.State != LevelController.LevelState.Sniping || controller.HUD is null) yield return null;
        yield return null;
        var hud = controller.HUD!;
        var focus = _focus!;
        hud.FiredDown -= shooter.ShootDown;
        hud.FiredUp -= shooter.ShootUp;
        hud.FiredDown += focus.FocusStart;
        hud.FiredUp += focus.FocusEnd;
        hud.FiredDown += shooter.ShootDown;
        hud.FiredUp += shooter.ShootUp;
    }
}
