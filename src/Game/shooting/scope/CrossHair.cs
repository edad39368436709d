using Engine.Core;
using Engine.Rendering;

namespace Player;

/// <summary>
/// The holder through which the shooter finds the pieces of its scope: the camera drawing the
/// scope picture, the overlay with its marks, the plain aim mark shown unzoomed and the mask of
/// the hold-breath effect.
/// </summary>
public class CrossHair : Component
{
    [Serialized] private Camera? _scopeCam;
    [Serialized] private SightControl? _sightControl;
    [Serialized] private SceneObject? _crossHairView;
    [Serialized] private Transform? _focusMask;

    public Camera? ScopeCam => _scopeCam;

    public SightControl? SightControl => _sightControl;

    public SceneObject? CrossHairView => _crossHairView;

    public Transform? FocusMask => _focusMask;

    /// <summary>Wires the pieces when the holder is built in code rather than loaded.</summary>
    public void Connect(Camera? scopeCam, SightControl? sightControl, SceneObject? crossHairView, Transform? focusMask)
    {
        _scopeCam = scopeCam;
        _sightControl = sightControl;
        _crossHairView = crossHairView;
        _focusMask = focusMask;
    }
}
