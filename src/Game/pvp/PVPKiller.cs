using Engine.Core;

/// <summary>
/// A PVP opponent bot. So far it records what the characters tell it (damage shown, death, name
/// shown, strike-back asked); its fighting comes with PVP.
/// </summary>
public class PVPKiller : Component
{
    public Person.Weapon? weapon;

    public bool IsDead { get; private set; }

    public int LastDamageShown { get; private set; }

    public bool NameShown { get; private set; }

    public bool StrikesBack { get; private set; }

    public void ShowBlood(int damage, KillType type) => LastDamageShown = damage;

    public virtual void Dead(PVPManBase killer)
    {
        if (IsDead) return;
        IsDead = true;
        killer.AddScore(20f);
    }

    public void ShowName() => NameShown = true;

    public void SetStrikeBack() => StrikesBack = true;
}
