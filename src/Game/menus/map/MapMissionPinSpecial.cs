/*
 * Shows how many operations a region has and which are won, by matching two lists of slots to the
 * region's special levels by position and switching their marks in UpdateProgress.
 */
using Engine.Core;

namespace Menu;

/// <summary>The special-operations pin: one slot per operation of the region, marked as each is won.</summary>
public partial class MapMissionPinSpecial : MapMissionPin
{
    [Serialized] internal List<OpsProgressCon> _opsProgressCon = [];
    [Serialized] internal List<OpsProgressCon> _opsProgressCon1 = [];
    [Serialized] internal SceneObject? _progressDone;

    /// <summary>Drawn from <paramref name="region"/>'s own operations.</summary>
    public void UpdateProgress(RegionData region)
    {
        var levels = region.SpecialLevels;
        var done = levels.IsAllCompleted && MapMissionPinNormal.MissionLineDone;
        foreach (var slots in new[] { _opsProgressCon, _opsProgressCon1 })
        {
            for (var k = 0; k < slots.Count; k++)
            {
                var slot = slots[k];
                // With 3 levels and 5 slots, k = 3 and 4 are unused: the slot is switched off, and
                // the continue keeps the index into levels within range.
                var used = k < levels.Count;
                slot._progressShow?.SetActive(used);
                if (!used) continue;
                slot._progress?.SetActive(levels[k].IsCompleted && !done);
                slot._progressFill?.SetActive(done);
            }
        }
        _progressDone?.SetActive(done);
    }
}
