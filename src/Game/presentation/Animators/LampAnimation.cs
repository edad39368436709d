using Engine.Animation;
using Engine.Core;
using Engine.Rendering;

/// <summary>
/// A lamp's parts as a designer wired them: its light curve, globe, on and off looks and light.
/// It animates nothing itself (blinking lamps run on an <see cref="AlphaAnimator"/>); the
/// references only keep the lamp's pieces together.
/// </summary>
public class LampAnimation : Component
{
    public Curve? _lightCurve;
    public MeshRenderer? _globe;
    public Material? _onMaterial;
    public Material? _offMaterial;
    public Light? _light;
}
