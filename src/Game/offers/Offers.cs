using Engine.Core;
using Framework;

/// <summary>
/// The offer engines (one-time offers, weapon sales, in-game weapon offers) and the gift packs the
/// player bought, saved under "Offers". A section written before these were kept (an empty or
/// foreign object) loads as a player who has bought nothing.
/// </summary>
public partial class Offers : Component, ISaveable
{
    private const string PacksKey = "Packs";
    private const string OneTimeOfferKey = "OneTimeOffer";
    private const string WeaponSaleKey = "WeaponSale";

    public SaveValue Save(SaveDocument document)
    {
        var section = new SaveObject { [PacksKey] = SavePacks(), [OneTimeOfferKey] = OneTimeOffer.Save() };
        // A sale with nothing to remember stays out of the section rather than being stored empty.
        if (Sales.Save() is { } sale) section[WeaponSaleKey] = sale;
        return section;
    }

    public void Load(SaveValue saveValue, SaveDocument document)
    {
        var section = saveValue as SaveObject;
        LoadPacks(section?[PacksKey] as SaveObject);
        OneTimeOffer.Load(section?[OneTimeOfferKey] as SaveObject);
        Sales.Load(section?[WeaponSaleKey] as SaveObject);
        RefreshDailyPacks();
    }

    protected override void Start() => RefreshDailyPacks();
}
