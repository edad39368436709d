namespace Desktop;

/// <summary>
/// Turns on the developer switches the command line names, as soon as the boot scene's switch
/// holder exists (before any menu reads them). Only the on-off switches are listed, by their field
/// names; an unknown name is refused when the command line is read.
/// </summary>
internal sealed class DevSwitches(IReadOnlyList<string> names)
{
    private static readonly Dictionary<string, Action<TestController>> _switches = new(StringComparer.Ordinal)
    {
        [nameof(TestController.beCancleGuide)] = c => c.beCancleGuide = true,
        [nameof(TestController.beUnlockAllLevel)] = c => c.beUnlockAllLevel = true,
        [nameof(TestController.beQuickPassLevel)] = c => c.beQuickPassLevel = true,
        [nameof(TestController.beClosePushGift)] = c => c.beClosePushGift = true,
        [nameof(TestController.beCloseRemoteConfig)] = c => c.beCloseRemoteConfig = true,
        [nameof(TestController.beNewSpecialMission)] = c => c.beNewSpecialMission = true,
        [nameof(TestController.ChangeUIDirection)] = c => c.ChangeUIDirection = true,
        [nameof(TestController.initAddCoinAndDiamond)] = c => c.initAddCoinAndDiamond = true,
        [nameof(TestController.BeUnlockEquipment)] = c => c.BeUnlockEquipment = true,
        [nameof(TestController.BeUnlockSinglePVP)] = c => c.BeUnlockSinglePVP = true,
        [nameof(TestController.beAchievement)] = c => c.beAchievement = true,
    };

    private bool _applied = names.Count == 0;

    public static bool IsKnown(string name) => _switches.ContainsKey(name);

    public static string Known => string.Join(", ", _switches.Keys);

    public void AfterFrame()
    {
        if (_applied || TestController.Instance is not { } controller) return;
        foreach (var name in names) _switches[name](controller);
        _applied = true;
    }
}
