using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;

namespace Person;

/// <summary>
/// The root of every character of a mission: it builds the visible model from a template, dresses
/// it, holds the health, takes the player's hits and plays the hit and death feedback. The
/// character's other components hear about those moments through named messages.
/// </summary>
public partial class Person : Component
{
    /// <summary>Every character lacking its own model ends up in this one, so a broken path still shows someone.</summary>
    public const string FallbackPrefab = "new_man/大衣白帽黑人男";

    public string[] _prefabNames = [];
    public bool _forceToScale;
    public float _modelScale = 1f;
    public float _health = 1f;
    public float _hitReactionTime = 1f;
    public float _deadFriction;
    public Mission.Action _OnKilled = new();
    public Mission.Action _OnDamageTaken = new();
    public bool _increaseAwarenessOnDamage = true;
    public SceneObject? _preview;
    public float _idleChangeMinTime;
    public float _idleChangeMaxTime;
    public bool _idleLoop;
    public bool _idlePlay = true;
    public string _controllerName = "一般男性";
    public string[] _enabledIdles = [];
    public int _groundMask = Physics.DefaultRaycastLayers;
    public bool _useGravityWhenDead;
    public bool _continuePathWhenDead;
    public bool _keepColliderActiveAfterDeath;
    public PhysicsMaterial? _deadPhysicsMaterial;
    public float _headShotDamageMultiplier = 1f;
    public float _bodyShotDamageMultiplier = 1f;
    public bool _lockXZRotation = true;
    public bool isKinematic;
    public int _deadType;
    public int _headType;
    public Attachments _attachments = new();
    public float _attachmentLeaveSpeed = 1f;

    private SceneObject? _rightHandAttachment;
    private SceneObject? _leftHandAttachment;
    private SceneObject? _headAttachment;
    private SceneObject? _bodyAttachment;
    private SceneObject? _bellyAttachment;
    private PersonModel? _model;
    private float _currentHealth;
    private bool _alive = true;
    private bool _dead;
    private bool _dying;
    private SceneObject? _modelInstance;
    private Animator? _animator;
    private Rigidbody? _body;
    private float _moveSpeed;
    private float _timer;
    private bool _isOnKillCam;
    private Vector3 _velocityBkp;
    private Transform? _hitTransform;

    public event Action? Killed;

    public event Action? FeedbackKilled;

    public bool IsAlive => _alive;

    public bool Dying => _dying;

    public bool IsOnKillCam
    {
        get => _isOnKillCam;
        set
        {
            if (value && Body is { } body) _velocityBkp = body.Velocity;
            _isOnKillCam = value;
        }
    }

    public float BaseHealth => _health;

    public float CurrentHealth
    {
        get => _currentHealth;
        set => _currentHealth = value;
    }

    public float HealthRatio => _currentHealth / _health;

    public Collider? HeadHitCollider => _model?.HeadHitCollider;

    public Collider? BodyHitCollider => _model?.BodyHitCollider;

    /// <summary>The visible model's component; none until the model is made.</summary>
    public PersonModel? Model => _model;

    /// <summary>The model's animator, which the kill presentation mirrors.</summary>
    public Animator? ModelAnimator => _animator;

    /// <summary>The object of the visible model.</summary>
    public SceneObject? ModelInstance => _modelInstance;

    public SceneObject? RightHandAttachment => _rightHandAttachment;

    public SceneObject? LeftHandAttachment => _leftHandAttachment;

    public SceneObject? HeadAttachment => _headAttachment;

    public SceneObject? BodyAttachment => _bodyAttachment;

    public SceneObject? BellyAttachment => _bellyAttachment;

    private Rigidbody? Body => _body.IsAlive() ? _body : _body = GetComponent<Rigidbody>();

    // A PVP bot with equipment is dressed later, by CreatModel.
    private static bool DressedLater => App.BeInPVPFighting && TestController.Instance is { BeUnlockEquipment: true };

    public void SetMaxHealth(int value) => _health = _currentHealth = value;

    protected override void Awake() => Create();

    /// <summary>Builds and dresses the model and sets the health; a character without a model template is removed.</summary>
    protected virtual void Create()
    {
        _preview?.SetActive(false);
        if (DressedLater) return;
        var template = GetPrefab();
        if (template is null)
        {
            Destroy(SceneObject);
            return;
        }
        CreateModel(template);
        var woman = template.Name.Contains('女', StringComparison.Ordinal);
        var region = App.CurrentLevel?.Region;
        Dress(woman ? region?.WomanGlobalAttachments : region?.ManGlobalAttachments, woman);

        if (LevelController.Instance?.LevelData is { } level)
            _health = _currentHealth = MathF.Floor(level.WeaponRequirements.Damage * 0.5f);
        else
            _currentHealth = _health;

        if (isKinematic) BackgroundWorker.Play(1f, () => { if (Body is { } body) body.IsKinematic = true; });
        _timer = _idlePlay ? -1f : Rand.Range(_idleChangeMinTime, _idleChangeMaxTime);
        LeavePathWhenHit();
    }

    private void CreateModel(SceneObject template)
    {
        _modelInstance = Instantiate(template);
        var scale = _forceToScale ? _modelScale : MathF.Max(_modelScale, 1.2f);
        _modelInstance.Transform.LocalScale = Vector3.One * scale;
        _modelInstance.Transform.SetParent(Transform, false);
        _modelInstance.Transform.LocalPosition = Vector3.Zero;
        _modelInstance.Transform.LocalRotation = Quaternion.Identity;

        _animator = _modelInstance.GetComponentInChildren<Animator>(true);
        if (_animator is not null)
        {
            _animator.SetFloat("RandomNumber", Rand.Value);
            if (_controllerName.Length > 0) _animator.Controller = AnimatorController.Load(_controllerName);
        }
        _model = _modelInstance.GetComponent<PersonModel>();
        // Beside the model, not in it: the figure keeps its one shared material.
        if (Transform.Find("Blob Shadow") is null) EffectDressing.BlobShadow(Transform, 0.9f, 0.7f, 1 << KillCamLayers.Scene);
    }

    /// <summary>The model template; a path that loads nothing falls back to the common model and says so.</summary>
    public virtual SceneObject? GetPrefab()
    {
        if (_prefabNames.Length == 0) return null;
        var path = _prefabNames[RandomMission.RandomLevelController.Looks?.Range(0, _prefabNames.Length) ?? Rand.Range(0, _prefabNames.Length)];
        if (Load(path) is { } found) return found;
        Log.Error(Name + "上存在旧人物");
        return Load(FallbackPrefab);
    }

    public static SceneObject? Load(string path) => Engine.Content.Resources.Load<SceneObject>(path);

    protected override void Start()
    {
        LevelController.Instance?.RegisterPerson(this);
        if (!DressedLater && _animator is not null)
        {
            _animator.LogWarnings = false;
            _animator.SetBool("IdleLoop", _idleLoop);
        }
        UpdateColliders();
    }

    /// <summary>
    /// Applies the level's hit-collider scales. The head collider takes the body factor and the
    /// body collider the head factor: the levels were tuned with them this way round.
    /// </summary>
    public void UpdateColliders()
    {
        if (LevelController.Instance is not { } level || _model is null) return;
        if (level.ScalePersonBodyColliders > 0f && _model.HeadHitCollider is { } head)
            head.Transform.LocalScale = Vector3.One * level.ScalePersonBodyColliders;
        if (level.ScalePersonHeadColliders > 0f && _model.BodyHitCollider is { } body)
            body.Transform.LocalScale = Vector3.One * level.ScalePersonHeadColliders;
    }
}
