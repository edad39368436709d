using System.Collections;
using System.Numerics;
using Engine;
using Engine.Content;
using Engine.Core;
using Engine.Maths;
using Engine.Routines;
using Framework;

namespace Person;

/// <summary>
/// The gun a character holds. It only makes shooting seen and heard: its killer decides who
/// dies. Shots come in bursts at a rate drawn once per gun, for a set time or until stopped, and
/// the model's shot clip says when a shot is visibly fired, so a gun whose clip has ended its shot
/// spawns no tracer.
/// </summary>
public class Weapon : Component
{
    public const string EffectFolder = "Effect/";

    // A gun with no burst size set fires one endless burst.
    private const int EndlessBurst = 100000000;

    public Transform? _muzzle;
    public string _projectile = "";
    public float _projectileLifeTime;
    public Utils.Range _shootRate;
    public Utils.Range _burstSize;
    public Utils.Range _burstInterval;
    public SceneObject? _shootFX;
    public AudioClipInfo[] _shotSound = [];

    private Vector3 _target;
    private bool _shoot;
    private bool _repeat;
    private float _duration;
    private int _currentBurst;
    private AudioClipInfo _currentShotSound = new();
    private float _currentShootRate;

    public bool canShoot = true;

    public void KeepShooting(Vector3 target)
    {
        _target = target;
        _shoot = true;
        _repeat = true;
        _currentBurst = DrawBurst();
    }

    public void ShootOnce(Vector3 target, float duration)
    {
        if (!canShoot) return;
        _target = target;
        _duration = duration;
        _shoot = true;
        _repeat = false;
        _currentBurst = DrawBurst();
    }

    public void StopShooting()
    {
        _repeat = false;
        _shootFX?.SetActive(false);
        _duration = 0f;
        if (_currentShotSound.clipName.Length > 0) AudioManager.Instance?.StopAudio(_currentShotSound.clipName);
    }

    public void HitShot() => PlayShotSound();

    /// <summary>The model's clip fires: the flash and the firing effect start over, and tracers may fly.</summary>
    public void ShowShootingFx()
    {
        Restart(_muzzle?.SceneObject);
        Restart(_shootFX);
        canShoot = true;
    }

    public void StopShootingFx()
    {
        _muzzle?.SceneObject.SetActive(false);
        _shootFX?.SetActive(false);
        canShoot = false;
    }

    protected override void Start()
    {
        _shootFX?.SetActive(false);
        if (_shotSound.Length > 0) _currentShotSound = _shotSound[Rand.Range(0, _shotSound.Length)];
        _currentShootRate = _shootRate.RandomValue;
    }

    protected override void Update()
    {
        if (!_shoot) return;
        _shoot = false;
        StartRoutine(Shooting());
    }

    // Several of these may run at once; they all draw on the one burst count.
    private IEnumerator Shooting()
    {
        var start = Time.TimeSinceLevelLoad;
        while (true)
        {
            Shot();
            _currentBurst--;
            if (_currentBurst > 0)
            {
                yield return Wait.Seconds(1f / _currentShootRate);
            }
            else
            {
                _shootFX?.SetActive(false);
                yield return Wait.Seconds(_burstInterval.RandomValue);
                _currentBurst = DrawBurst();
            }
            if (!_repeat && Time.TimeSinceLevelLoad - start >= _duration)
            {
                _shootFX?.SetActive(false);
                yield break;
            }
        }
    }

    private void Shot()
    {
        _shootFX?.SetActive(true);
        if (_projectile.Length > 0) StartRoutine(ShotEffect());
    }

    private IEnumerator ShotEffect()
    {
        if (!canShoot || Resources.Load<SceneObject>(EffectFolder + _projectile) is not { } template) yield break;
        var from = _muzzle ?? Transform;
        var effect = Instantiate(template, from.Position, from.Rotation);
        // The tracer heads for what the gun was told to hit rather than wherever the barrel points.
        if (_target != from.Position) effect.Transform.LookAt(_target);
        effect.SetActive(true);
        PlayShotSound();
        var left = _projectileLifeTime;
        while (left > 0f)
        {
            yield return null;
            left -= Time.DeltaTime;
        }
        if (effect.IsAlive()) Destroy(effect);
    }

    private void PlayShotSound()
    {
        var name = _currentShotSound.clipName;
        if (name.Length == 0 || AudioManager.Instance is not { } audio || audio.IsPlay(name)) return;
        audio.PlayAudio(name, _currentShotSound.isLoop, 1f);
    }

    private int DrawBurst() => _burstSize.IsZero ? EndlessBurst : (int)_burstSize.RandomValue;

    private static void Restart(SceneObject? effect)
    {
        if (effect is null) return;
        effect.SetActive(false);
        effect.SetActive(true);
    }
}
