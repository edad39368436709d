using Engine;
using Framework;

public partial class DataManager
{
    private static readonly RunSlot<DataManager> _instance = new();

    /// <summary>The run's daily-counter manager. For now it only carries the weapon trial.</summary>
    public static DataManager Instance => _instance.Value ??= new DataManager();

#pragma warning disable IDE1006 // the trial's names are shared with the briefing's trial button
    /// <summary>A weapon trial runs: the next mission is played with <see cref="_weaponTry"/>.</summary>
    public bool isTry { get; set; }

    /// <summary>The weapon on trial, or none.</summary>
    public WeaponData? _weaponTry { get; set; }
#pragma warning restore IDE1006
}
