using Engine.Core;
using GameScreen;

public partial class LevelController
{
    private global::Player.CharacterShooter? _player;
    private ScreenManager? _screenManager;
    private HUD? _hud;

    /// <summary>The player's shooter, found once in the level; null in a level without one.</summary>
    public global::Player.CharacterShooter? Player => _player.IsAlive() ? _player : _player = FindObjectOfType<global::Player.CharacterShooter>();

    public HUD? HUD => _hud.IsAlive() ? _hud : null;

    /// <summary>
    /// Takes the in-level screens and wires the HUD's pause control and the magazine display to
    /// this level. The screens' other controls join them with the level's set-up.
    /// </summary>
    public void ConnectHud(ScreenManager screens)
    {
        _screenManager = screens;
        _hud = screens.GetScreen<HUD>();
        if (_hud is null) return;
        _hud.Paused += OnPause;
        if (Player is { } shooter) shooter.CurrentAmmoChanged += _hud.SetAmmoInfo;
        if (PlayerWeapon is { } weapon) _hud.SetClipSize(weapon.UpgradedParams.ClipSize);
    }

    public void BlockInput(bool block)
    {
        if (HUD is { } hud) hud.BlockInput = block;
    }

    public void BlockZoom(bool block)
    {
        if (HUD is { } hud) hud.BlockZoom = block;
    }

    public void BlockAim(bool block)
    {
        if (HUD is { } hud) hud.BlockAim = block;
    }

    public void BlockShoot(bool block)
    {
        if (HUD is { } hud) hud.BlockShoot = block;
    }

    /// <summary>A Wanted target was killed: its name shows for a moment.</summary>
    public void WantedEliminated(Wanted.WantedTargetData target) => HUD?.Messages?.ShowWantedKilled(target.Name);

    private void ShowBlood()
    {
        if (HUD is { } hud) hud.ShowBlood = true;
    }

    private void ShowHudScreen() => _screenManager?.ShowScreen<HUD>();
}
