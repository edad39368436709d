using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;

/// <summary>
/// The root of a character's visible model: its sockets and hit zones, a random hair style, the
/// relays of its animation events, the dissolve while the kill cam follows the bullet into it and
/// the fade-out of a dead body. Every part draws with one material of its own, so both effects
/// take the whole figure.
/// </summary>
public class PersonModel : Component
{
    public const string StartPointProperty = "_StartPoint";
    public const string ThresholdProperty = "_Threshold";
    public const string BackColorProperty = "_BackColor";

    // How far the dissolve opens while the bullet flies, and how long it holds once it has struck.
    private const float OpenThreshold = 0.29f;
    private const float HoldSeconds = 0.5f;

    public Transform? _head;
    public Transform? _body;
    public Transform? _leftHand;
    public Transform? _rightHand;
    public Transform? _Belly;
    public Collider? _headHitCollider;
    public Collider? _bodyHitCollider;
    public Collider? _heartHitCollider;
    public SceneObject?[] _hair = [];

    private SceneObject? _hairInstance;
    private bool _showHair = true;
    private bool _startChange;
    private bool _startKillDisable;
    private float _t;
    private Person.Weapon? _weapon;
    private MeshRenderer? _meshRenderer;
    private Transform? _target;
    private Vector3 _hitPoint;
    private float _killCampProcess;
    private Color _mainColor;
    private Color _backColor;
    private Material? _material;

    public Transform? Head => _head;

    public Transform? Body => _body;

    public Transform? LeftHand => _leftHand;

    public Transform? RightHand => _rightHand;

    public Transform? Belly => _Belly;

    public Collider? HeadHitCollider => _headHitCollider;

    public Collider? BodyHitCollider => _bodyHitCollider;

    public Collider? HeartHitCollider => _heartHitCollider;

    /// <summary>The figure's own material, which the dissolve and the fade drive.</summary>
    public Material? Material => _material;

    public bool ShowHair
    {
        set
        {
            _showHair = value;
            _hairInstance?.SetActive(value);
        }
    }

    public bool IsDissolving => _startChange;

    // Copies of one template would otherwise share a material, and one dissolve would take them all.
    protected override void Awake()
    {
        _meshRenderer = GetComponentInChildren<MeshRenderer>(true);
        if (_meshRenderer?.SharedMaterial is not { } shared) return;
        _material = new Material(shared) { Name = shared.Name + " (Figure)" };
        foreach (var renderer in GetComponentsInChildren<MeshRenderer>(true))
            if (renderer.SharedMaterial == shared) renderer.SharedMaterial = _material;
    }

    protected override void Start()
    {
        if (_showHair && _hair.Length > 0 && _hair[RandomMission.RandomLevelController.Looks?.Range(0, _hair.Length) ?? Rand.Range(0, _hair.Length)] is { } style && _head is not null)
        {
            _hairInstance = Instantiate(style, _head);
            Utils.ResetLocal(_hairInstance.Transform);
            if (_material is not null)
                foreach (var renderer in _hairInstance.GetComponentsInChildren<MeshRenderer>(true)) renderer.SharedMaterial = _material;
        }
        if (GetComponentInParent<Person.Person>() is { RightHandAttachment: { } held })
            _weapon = held.GetComponentInChildren<Person.Weapon>(true);
    }

    [ByName]
    public void Shoot() => _weapon?.ShowShootingFx();

    [ByName]
    public void EndShoot() => _weapon?.StopShootingFx();

    /// <summary>The death fall's last frame: the character above hears of it.</summary>
    [ByName]
    public void FallEnded() => SceneObject.SendMessageUpwards("OnFallEnded", null, SendMessageOptions.DontRequireReceiver);

    /// <summary>Starts the dissolve around the bullet's entry point; later calls change nothing.</summary>
    public void ChangeMaterial(Transform dissolveTarget, Vector3 localHitPoint)
    {
        if (_startChange) return;
        _t = 0f;
        _startChange = true;
        _target = dissolveTarget;
        _hitPoint = localHitPoint;
        RefreshStartPoint();
        _killCampProcess = LevelController.Instance?.KillCam?.NormalPosition ?? 0f;
    }

    public void StartKillDisable()
    {
        if (_material is null) return;
        _mainColor = _material.GetColor(Material.ColorProperty);
        _backColor = _material.GetColor(BackColorProperty);
        _t = 0f;
        _startKillDisable = true;
    }

    protected override void Update()
    {
        if (_startChange && _material is not null) Dissolve(_material);
        if (_startKillDisable && _material is not null)
        {
            if (_t <= 1f)
            {
                _t += Time.DeltaTime;
                _material.SetColor(Material.ColorProperty, Color.Lerp(_mainColor, default, _t));
                _material.SetColor(BackColorProperty, Color.Lerp(_backColor, default, _t));
            }
            else
            {
                SceneObject.SetActive(false);
            }
        }
    }

    private void Dissolve(Material material)
    {
        RefreshStartPoint();
        if (LevelController.Instance?.KillCam is not { } killCam) return;
        if (!killCam._death)
        {
            var span = 1f - _killCampProcess;
            var progress = span > 0f ? (killCam.NormalPosition - _killCampProcess) / span : 1f;
            material.SetFloat(ThresholdProperty, MathUtil.Lerp(0f, OpenThreshold, progress));
            return;
        }
        _t += Time.DeltaTime;
        material.SetFloat(ThresholdProperty, MathUtil.Lerp(OpenThreshold, 0f, MathF.Max(0f, _t - HoldSeconds)));
    }

    private void RefreshStartPoint()
    {
        if (_material is null || !_target.IsAlive()) return;
        var p = _target!.TransformPoint(_hitPoint);
        _material.SetVector(StartPointProperty, new Vector4(p, 1f));
    }

    // A body switched off mid-fade comes back in its own colours.
    protected override void OnDisable()
    {
        if (!_startKillDisable || _material is null) return;
        _material.SetColor(Material.ColorProperty, _mainColor);
        _material.SetColor(BackColorProperty, _backColor);
    }
}
