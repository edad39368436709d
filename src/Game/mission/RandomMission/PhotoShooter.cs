using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.Routines;

namespace RandomMission;

/// <summary>
/// The camera rig that takes the target's photo for the briefing's photo hand and the HUD. It
/// stands in front of the target's face at a seeded angle and renders once into a texture that
/// is kept for the level; the target strikes a pose first (a hitable prop strikes none).
/// </summary>
public class PhotoShooter : Component
{
    public Camera? _photoCam;
    public Camera? _photoCamAndroid;
    public Camera? _photoCamNoFx;
    public float _distance;
    public float _height;
    public float _yaw;
    public float _pitch;
    public Vector2 _textureSize;
    public SceneObject? _output;
    public List<string> _poseList = [];
    public bool _hitablePhoto;

    private SceneObject? _target;
    private RenderTexture? _tex;
    private Material? _photoMat;

    public RenderTexture? Photo => _tex;

    public Material? PhotoMaterial => _photoMat;

    /// <summary>Who the photo shows, once it has been taken.</summary>
    public SceneObject? Target => _target;

    public IEnumerator TakePhoto()
    {
        yield return Wait.EndOfFrame;
        var level = LevelController.Instance;
        _target = _hitablePhoto
            ? level?.HitableList.FirstOrDefault(hitable => hitable.IsAlive())?.SceneObject
            : level?.TargetList.FirstOrDefault(target => target.IsAlive());
        if (_target is null) yield break;
        PlaceRig(_target.Transform);
        if (!_hitablePhoto && _poseList.Count > 0 && _target.GetComponentInChildren<Engine.Animation.Animator>() is { } animator)
            animator.Play(_poseList[Rand.Range(0, _poseList.Count)]);
        // The pose needs two frames to show on the model.
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        yield return Render();
    }

    // The rig faces the target's face; its cameras stand in front of it, turned by a seeded yaw.
    private void PlaceRig(Transform target)
    {
        var random = RandomLevelController.Draws;
        var spread = (random.Value + random.Value + random.Value) / 3f + 0.5f;
        var a = spread - MathF.Floor(spread);
        var yaw = -_yaw + (_yaw - -_yaw) * a;
        Transform.Position = target.Position + Vector3.UnitY * _height;
        Transform.Rotation = Rotation.LookRotation(-target.Forward) * Rotation.Euler(_pitch, yaw, 0f);
        foreach (var camera in new[] { _photoCam, _photoCamAndroid, _photoCamNoFx })
            if (camera.IsAlive()) camera.Transform.LocalPosition = new Vector3(0f, 0f, -_distance);
    }

    // One frame drawn into a texture that stays; the rig then goes out of the frame for good.
    private IEnumerator Render()
    {
        _tex = new RenderTexture((int)_textureSize.X, (int)_textureSize.Y, 32) { Name = "Photo " + SceneObject.Name };
        var camera = App.Quality is { DisableRenderEffects: true } ? _photoCamNoFx : _photoCamAndroid;
        if (camera.IsAlive())
        {
            camera.TargetTexture = _tex;
            camera.Enabled = true;
        }
        if (_output?.GetComponent<MeshRenderer>()?.Material is { } material)
        {
            material.MainTexture = _tex;
            _photoMat = material;
        }
        yield return Wait.EndOfFrame;
        SceneObject.SetActive(false);
    }
}
