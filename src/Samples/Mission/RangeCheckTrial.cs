using Engine.Core;

namespace Samples.Mission;

/// <summary>
/// Keeps the range check's rifle in hand: the mission's start spends the trial it is lent as, and
/// the booted profile of a new player owns no rifle of its own to fall back on.
/// </summary>
internal sealed class RangeCheckTrial : Component
{
    protected override void Update()
    {
        if (LevelController.Instance is not { State: LevelController.LevelState.Sniping }) return;
        DataManager.Instance.isTry = true;
        Destroy(this);
    }
}
