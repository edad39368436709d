using System.Collections;

/// <summary>
/// Tells the player, before the level where the weapon trial first shows, that stronger weapons
/// can be tried and bought in the arsenal: a dialog that holds Start, then the start hint.
/// Nothing is taught during play.
/// </summary>
public class TutorialBuyWeapon : Tutorial
{
    public const string DialogKey = "TutorialBuyWeapon";

    protected override bool StartsTheGuide => false;

    protected override IEnumerator Steps()
    {
        yield break;
    }

    protected override void Awake()
    {
        if (StartDialogKey.Length == 0) StartDialogKey = DialogKey;
        base.Awake();
    }
}
