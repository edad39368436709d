using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

/// <summary>
/// A flat picture that always faces the camera (smoke puffs, distant trees, lamp glows), and
/// optionally plays a sprite sheet of <c>_tilesX</c> by <c>_tilesY</c> frames across its texture.
/// With <see cref="lockUp"/> it stays upright on its parent and only turns about that axis.
/// </summary>
public class BillBoardSprite : WillRenderComponent
{
    [Serialized] private bool _animated;
    [Serialized] private int _tilesX;
    [Serialized] private int _tilesY;
    [Serialized] private float _animationSpeed;
    public bool lockUp;

    private float _clock;

    public bool Animated { get => _animated; set => _animated = value; }

    public int TilesX { get => _tilesX; set => _tilesX = value; }

    public int TilesY { get => _tilesY; set => _tilesY = value; }

    public float AnimationSpeed { get => _animationSpeed; set => _animationSpeed = value; }

    public int FrameCount => _tilesX * _tilesY;

    public int CurrentFrame
    {
        get => FrameCount > 0 ? (int)_clock % FrameCount : 0;
        set => _clock = value;
    }

    protected override void Update()
    {
        if (_tilesX == 0) _tilesX = 1;
        if (_tilesY == 0) _tilesY = 1;
        if (!_animated || (_tilesX == 1 && _tilesY == 1) || GetComponent<MeshRenderer>()?.Material is not { } material) return;
        var scale = new Vector2(1f / _tilesX, 1f / _tilesY);
        _clock += Time.DeltaTime * _animationSpeed;
        var frame = CurrentFrame;
        material.MainTextureScale = scale;
        material.MainTextureOffset = new Vector2(scale.X * (frame % _tilesX), scale.Y * (frame / _tilesX));
    }

    public override void OnWillRender(Camera camera)
    {
        var view = camera.Transform;
        if (!lockUp)
        {
            Transform.Rotation = view.Rotation;
            return;
        }
        var up = Transform.Parent?.Up ?? Vector3.UnitY;
        var forward = view.Forward - up * Vector3.Dot(view.Forward, up);
        if (forward.LengthSquared() > 1e-8f) Transform.Rotation = Rotation.LookRotation(Vector3.Normalize(forward), up);
    }
}
