using Engine.Animation;

/// <summary>One victim of the winning shot as the x-ray view shows it.</summary>
public class KillPersonInfo
{
    public Player.Weapon.HitInfo? _hitInfo;

    /// <summary>The x-ray model's animator.</summary>
    public Animator? killAnimator;

    /// <summary>The victim's own animator.</summary>
    public Animator? targetAnimator;

    public KillModel? killModel;
}
