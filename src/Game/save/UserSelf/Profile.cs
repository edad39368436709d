using Engine;
using Framework;

namespace UserSelf;

/// <summary>
/// The player. For now it covers the currencies and energy (as inventory items), the XP level and
/// XP, the region progress, the playing time and the creation date, and the packs the application object asks about;
/// recharge, level-ups, rewards and weapons come with the profile. Its section keeps every key it
/// does not know yet, so a save from a fuller build loses nothing here.
/// </summary>
public partial class Profile : ISaveable
{
    /// <summary>The keys of the profile's section this build reads and writes.</summary>
    public enum SaveTag
    {
        Regions = 0,
        Inventory = 1,
        TotalPlayingTime = 6,
        XPLevel = 7,
        XP = 8,
        CreationDateTime = 9,
    }

    private readonly ProfileData _data;
    private SaveObject? _loadedSection;

    /// <summary>A new profile; the store will take its packs once packs can be bought.</summary>
    public Profile(ProfileData data, Store? store)
    {
        _data = data;
        Regions = new RegionList(data.Regions);
        Inventory = new Inventory(data.Inventory);
        CreationDateTime = AppDateTime.UtcNow;
    }

    public RegionList Regions { get; }

    public Inventory Inventory { get; }

    /// <summary>The number of the top unlocked region plus 1: weapons of that tier and below can be used.</summary>
    public int CurrentProgressTier
    {
        get
        {
            for (var number = Regions.Count - 1; number >= 0; number--)
                if (Regions[number].IsUnlocked) return number + 1;
            return 1;
        }
    }

    public int SoftCurrency
    {
        get => _data.SoftCurrency.Amount;
        set => _data.SoftCurrency.Amount = value;
    }

    public int HardCurrency
    {
        get => _data.HardCurrency.Amount;
        set => _data.HardCurrency.Amount = value;
    }

    public int Energy
    {
        get => _data.EnergyItem.Amount;
        set => _data.EnergyItem.Amount = value;
    }

    public int MaxEnergy => _data.EnergyItem.MaxQuantity;

    public int XPLevel { get; set; } = 1;

    public int XP { get; set; }

    public TimeSpan TotalPlayingTime { get; private set; }

    public DateTime CreationDateTime { get; private set; }

    public StoreItemPackData? VIP => _data.VIP;

    public StoreItemPackData? StartPack => _data.StartPack;

    public StoreItemPackData? SniperPackage => _data.SniperPackage;

    public StoreItemPackData? MidPackage => _data.MidPackage;

    public WeaponData? TutorialRepetitionWeapon => _data.TutorialRepetitionWeapon;

    /// <summary>Every frame: the playing time grows by the real length of the frame, to the millisecond.</summary>
    public void Update() =>
        TotalPlayingTime += TimeSpan.FromMilliseconds(Math.Round(Time.UnscaledDeltaTime * 1000.0));

    /// <summary>Called when the application object goes: the shared regions stop reporting to this profile.</summary>
    public void Clear() => Regions.Clear();

    public SaveValue Save(SaveDocument document)
    {
        var section = new SaveObject();
        if (_loadedSection is not null)
            foreach (var (key, value) in _loadedSection) section[key] = value;
        section[SaveTag.Regions] = Regions.Save(document);
        section[SaveTag.Inventory] = Inventory.Save(document);
        section[SaveTag.TotalPlayingTime] = SaveUtils.SaveTimeSpan(TotalPlayingTime);
        section[SaveTag.XPLevel] = XPLevel;
        section[SaveTag.XP] = XP;
        section[SaveTag.CreationDateTime] = SaveUtils.SaveDateTime(CreationDateTime);
        return section;
    }

    /// <summary>Reads a section into this freshly made profile; anything but an object is ignored.</summary>
    public void Load(SaveValue saveValue, SaveDocument document)
    {
        if (saveValue is not SaveObject section) return;
        _loadedSection = section;
        if (section.Has(SaveTag.Regions)) Regions.Load(section[SaveTag.Regions]!, document);
        if (section.Has(SaveTag.Inventory)) Inventory.Load(section[SaveTag.Inventory]!, document);
        TotalPlayingTime = SaveUtils.LoadTimeSpan(section[SaveTag.TotalPlayingTime]);
        XPLevel = (int)section[SaveTag.XPLevel];
        XP = (int)section[SaveTag.XP];
        if (section.Has(SaveTag.CreationDateTime))
            CreationDateTime = SaveUtils.LoadDateTime(section[SaveTag.CreationDateTime], AppDateTime.UtcNow);
        // A level outside the table (or none stored) is brought back within it.
        XPLevel = Math.Clamp(XPLevel, 1, Math.Max(1, _data.MaxXPLevel));
    }
}
