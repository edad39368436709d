using Engine.Animation;
using Engine.Core;

/// <summary>The title logo's animation: its entrance and its idle loop, and the fire effects that start hidden whenever it appears.</summary>
public class HomeLogoControl : Component
{
    public const string AppearState = "logo_appear";
    public const string IdleState = "logo_idle";

    public Animator? _logoAni;
    public SceneObject? _fireEffect1;
    public SceneObject? _fireEffect2;
    public SceneObject? _fireEffect3;

    public void ShowAppear() => _logoAni?.Play(AppearState, 0, 0f);

    public void ShowIdle() => _logoAni?.Play(IdleState, 0, 0f);

    /// <summary>Lights the flames; the logo's clips call it once the logo stands.</summary>
    [ByName]
    public void ShowFires()
    {
        _fireEffect1?.SetActive(true);
        _fireEffect2?.SetActive(true);
        _fireEffect3?.SetActive(true);
    }

    protected override void OnEnable()
    {
        _fireEffect1?.SetActive(false);
        _fireEffect2?.SetActive(false);
        _fireEffect3?.SetActive(false);
    }
}
