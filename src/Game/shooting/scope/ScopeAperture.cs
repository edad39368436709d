using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Player;

/// <summary>
/// Tells the main camera where the scope's lens lets its picture through while the overlay is
/// up, so the view behind the black surround is never drawn. The lens's own square, as it
/// stands this frame (recoil kick included), bounds the opening; the overlay's sides cover the
/// rest to the left and right.
/// </summary>
public class ScopeAperture : Component
{
    [Serialized] private TextureWidget? _lens;
    private Camera? _camera;

    public void Connect(TextureWidget lens) => _lens = lens;

    protected override void LateUpdate()
    {
        var main = Camera.Main;
        if (main != _camera) Release();
        if (main is null || Opening() is not { } opening)
        {
            Release();
            return;
        }
        _camera = main;
        main.Aperture = opening;
    }

    protected override void OnDisable() => Release();

    private void Release()
    {
        if (_camera.IsAlive()) _camera.Aperture = null;
        _camera = null;
    }

    // The lens in screen pixels while it is drawn fully opaque; a faded lens covers nothing for sure.
    private ViewAperture? Opening()
    {
        if (!_lens.IsAlive() || !_lens.IsActiveAndEnabled || _lens.FinalColor.A < 1f || _lens.Root is not { } root) return null;
        // Two corners by themselves, not the array of four: the aperture is read every frame.
        Vector2 bottomLeft = root.WorldToScreen(_lens.WorldCorner(0)), topRight = root.WorldToScreen(_lens.WorldCorner(2));
        return new ViewAperture((bottomLeft + topRight) / 2f, MathF.Abs(topRight.X - bottomLeft.X) / 2f);
    }
}
