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
    /// Takes the in-level screens and wires the HUD's controls to the shooter, its focus, the
    /// aiming camera and this level, and the briefing's start to the mission start. The level's
    /// set-up calls it with the interface it loaded; taking the same screens again changes nothing.
    /// </summary>
    public void ConnectHud(ScreenManager screens)
    {
        if (_screenManager == screens) return;
        _screenManager = screens;
        _hud = screens.GetScreen<HUD>();
        _briefing = screens.GetScreen<Briefing>();
        if (_briefing is not null) _briefing.StartMission += OnStartMission;
        if (_hud is null) return;
        var shooter = Player;
        var camera = shooter?.CameraMovement;
        if (_focus is { } focus)
        {
            _hud.FiredUp += focus.FocusEnd;
            _hud.FiredDown += focus.FocusStart;
        }
        if (shooter is not null)
        {
            _hud.FiredUp += shooter.ShootUp;
            _hud.FiredDown += shooter.ShootDown;
            if (shooter.PowerupControl is { } powerups) _hud.ActivatePowerup += powerups.ActivatePowerup;
            shooter.CurrentAmmoChanged += _hud.SetAmmoInfo;
        }
        if (camera is not null)
        {
            _hud.ToggledZoom += camera.IncreaseZoomLevel;
            _hud.Recalibrate += camera.CalibrateAndReset;
            _hud.AimBegin += camera.AimBegin;
            _hud.AimEnd += camera.AimEnd;
        }
        _hud.Paused += OnPause;
        if (PlayerWeapon is { } weapon) _hud.SetClipSize(weapon.UpgradedParams.ClipSize);
    }

    private void DisconnectHud()
    {
        if (_briefing.IsAlive()) _briefing.StartMission -= OnStartMission;
        if (_hud.IsAlive())
        {
            if (_focus.IsAlive())
            {
                _hud.FiredUp -= _focus.FocusEnd;
                _hud.FiredDown -= _focus.FocusStart;
            }
            if (_player.IsAlive())
            {
                _hud.FiredUp -= _player.ShootUp;
                _hud.FiredDown -= _player.ShootDown;
                if (_player.PowerupControl is { } powerups) _hud.ActivatePowerup -= powerups.ActivatePowerup;
                _player.CurrentAmmoChanged -= _hud.SetAmmoInfo;
                if (_player.CameraMovement is { } camera)
                {
                    _hud.ToggledZoom -= camera.IncreaseZoomLevel;
                    _hud.Recalibrate -= camera.CalibrateAndReset;
                    _hud.AimBegin -= camera.AimBegin;
                    _hud.AimEnd -= camera.AimEnd;
                }
            }
            _hud.Paused -= OnPause;
        }
        _screenManager = null;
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
        if (End.LostScreen is { } lost) lost.ShowBlood = true;
    }

    private void ShowHudScreen() => _screenManager?.ShowScreen<HUD>();
}
