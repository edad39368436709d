using Engine.Core;
using Engine.UI;

namespace Menu;

/// <summary>The main-mission pin: a bar of how much of the region's main line is won, or a done mark.</summary>
public partial class MapMissionPinNormal : MapMissionPin
{
    [Serialized] internal PrimaryProgressCon? _progressCon;
    [Serialized] internal PrimaryProgressCon? _progressCon1;
    [Serialized] internal SpriteWidget? _primaryProgress;
    [Serialized] internal SpriteWidget? _primaryProgress1;
    [Serialized] internal SceneObject? _progressDone;

    /// <summary>Drawn from <paramref name="region"/>'s own main line.</summary>
    public void UpdateProgress(RegionData region)
    {
        var levels = region.NormalLevels;
        var x = levels.Count == 0 ? 0f : levels.Count(l => l.IsCompleted) / (float)levels.Count;
        var done = levels.IsAllCompleted && MissionLineDone;
        foreach (var bar in new[] { _primaryProgress, _primaryProgress1, _progressCon?._primaryProgress, _progressCon1?._primaryProgress })
        {
            if (bar is null) continue;
            bar.FillAmount = x;
            bar.SceneObject.SetActive(!done);
        }
        _progressCon?._primaryProgressFill?.SceneObject.SetActive(done);
        _progressCon1?._primaryProgressFill?.SceneObject.SetActive(done);
        _progressDone?.SetActive(done);
    }

    /// <summary>A finished line shows its done mark only once the Wanted tutorials are on, or with every level unlocked for testing.</summary>
    internal static bool MissionLineDone => App.ShouldShowWantedAggressiveTutorials || TestController.Instance is { beUnlockAllLevel: true };
}
