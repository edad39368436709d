using Engine.Core;
using Engine.UI;
using Engine.UI.CanvasUI;
using Player;

namespace GameScreen;

/// <summary>
/// The sniping interface of a running mission. It decides nothing about the game: touches become
/// events that the controller wires to the shooter and the aiming camera, and the display calls
/// come from them. Its own logic is which controls show, the zoom slider's value, the reload
/// button, the two info slots and the hurt mark. Every scene reference but the clip, the
/// messages, the warnings and the kill bar may be absent, and each write skips what is.
/// </summary>
public partial class HUD : Component
{
    public HUDClip? _ammoClipLabel;
    public SceneObject? _shootButton;
    public SceneObject? _shootTouchButton;
    public SceneObject? _focusButton;
    public SceneObject? _recalibrateButton;
    public HUDMessages? _messages;
    public SceneObject? _fade;
    public SceneObject? _bloodyScreen;
    public HUDWarnings? _warnings;
    public Label? _limitInfoCaption;
    public Label? _limitInfoLabel;
    public Label? _screenInfo1Caption;
    public Label? _screenInfo1Label;
    public SceneObject? _screenInfo1Group;
    public Label? _screenInfo1Caption_M;
    public Label? _screenInfo1Label_M;
    public SceneObject? _screenInfo1Group_M;
    public Label? _screenInfo2Caption;
    public Label? _screenInfo2Label;
    public SceneObject? _screenInfo2Group;
    public Label? _screenInfo2Caption_M;
    public Label? _screenInfo2Label_M;
    public SceneObject? _screenInfo2Group_M;
    public Label?[] _zoomLabels = [];
    private (int Level, string Text) _zoomCaption = (-1, "");
    public TextureWidget? _photo;
    public RawImage? _photoImage;
    public SceneObject? _photoGroup;
    public SceneObject? _zoomSlider;
    public CanvasSlider? _zoomSliderProgress;
    public SceneObject? _pauseButton;
    public SceneObject? _reloadButton;
    public SceneObject? _powerupGroup;
    public SceneObject? _touchControlsGroup;
    public SceneObject? _touchAim;
    public SceneObject? _objectContext;
    public SceneObject? _objectiveLabelGroup;
    public Label? _objectiveLabel;
    public CanvasText? _objectiveLabelText;
    public KillBar? _killBar;
    public SceneObject? _wantedTexture;
    public SceneObject? _protectTexture;
    public OlympicLights? _olympicLights;
    public SceneObject? _pvpContent;
    public FillProgressBar? _pvpUserHpBar;
    public SceneObject? _pvpUserHurtTip;
    public Transform? _pvpUserHurtBoodTF;
    public PVPKillDownTipControl? _pvpKillDownTip;
    public SceneObject? _pvpKillerBloodPrefab;
    public SceneObject? _pvpDirectionPrefab;
    public SceneObject? _pvpNamePrefab;
    public SceneObject? _pvpScreenHavePeopleObj;

    private bool _canReload;
    private bool _zoomEnabled = true;
    private bool _blockAim;
    private bool _blockShoot;
    private bool _blockZoom;
    private float _currentZoom;
    private float _lastZoom;

    public event Action? FiredUp;
    public event Action? FiredDown;
    public event Action? Focused;
    public event Action? Paused;
    public event Action? ToggledZoom;
    public event Action? Recalibrate;
    public event Action? ZoomChanged;
    public event Action? ReloadPressed;
    public event Action<Powerup.PowerupData>? ActivatePowerup;
    public event Action<int>? AimBegin;
    public event Action<int>? AimEnd;

    public KillBar? KillBar => _killBar;

    public HUDMessages? Messages => _messages;

    public HUDWarnings? Warnings => _warnings;

    public OlympicLights? OlympicLights => _olympicLights;

    /// <summary>The reload button may act: the magazine is not full.</summary>
    public bool CanReload => _canReload;

    public bool EnablePowerups
    {
        get => HudWidgets.IsShown(_powerupGroup);
        set => HudWidgets.SetActive(_powerupGroup, value);
    }

    /// <summary>The zoom slider's value, 0 to 1, which the aiming camera turns into a zoom factor.</summary>
    public float CurrentZoom => _currentZoom;

    public bool ShowRecalibrate
    {
        get => HudWidgets.IsShown(_recalibrateButton);
        set => HudWidgets.SetActive(_recalibrateButton, value);
    }

    /// <summary>Blocks or frees every control; a photo on display hides with the controls.</summary>
    public bool BlockInput
    {
        set
        {
            _blockZoom = _blockShoot = _blockAim = value;
            UpdateUI();
            if (HasPhoto) HudWidgets.SetActive(_photoGroup, !value);
        }
    }

    public bool BlockZoom
    {
        set
        {
            _blockZoom = value;
            UpdateUI();
        }
    }

    public bool BlockAim
    {
        set
        {
            _blockAim = value;
            UpdateUI();
        }
    }

    public bool BlockShoot
    {
        set
        {
            _blockShoot = value;
            UpdateUI();
        }
    }

    public bool ShowZoomButton
    {
        get => HudWidgets.IsShown(_zoomSlider);
        set
        {
            _zoomEnabled = value;
            UpdateUI();
        }
    }

    public bool ShootButtonEnabled
    {
        get => !_blockShoot;
        set
        {
            _blockShoot = !value;
            UpdateUI();
        }
    }

    public bool ShowBlood
    {
        set => HudWidgets.SetActive(_bloodyScreen, value);
    }

    private bool HasPhoto => (_photo.IsAlive() && _photo.MainTexture is not null) || (_photoImage.IsAlive() && _photoImage.Texture is not null);
}
