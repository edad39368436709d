/*
 * Dresses an opponent for an equipment level by drawing random items from the item table and
 * returning their game model names by slot. The level selects an outfit row; each fixed pick in it
 * goes through Pick, then at most one extra does. Pick filters the table by kind and quality and
 * adds to the dictionary that GetEquipmentPartsForEnemy started. A slot for which nothing was
 * drawn has no key, so callers must expect gaps.
 */
using Engine.Maths;
using K = EquipmentPartEnum;
using Q = EquipmentQuality;

public partial class EquipmentManager
{
    private static readonly K[] _headwear = [K.Helmet, K.Hat];
    private static readonly K[] _bodywear = [K.Vest, K.Jacket];

    // By equipment level from 1: the fixed picks, the three extra kinds and the extra's quality.
    private static readonly EnemyOutfit[] _outfits =
    [
        new([(_headwear, Q.White), (_bodywear, Q.White), ([K.Trousers], Q.White)], [K.Glasses, K.Gloves, K.Mask], Q.White),
        new([(_headwear, Q.Green), (_bodywear, Q.Green), ([K.Trousers], Q.Green)], [K.Glasses, K.Shoes, K.Gloves], Q.White),
        new([(_headwear, Q.Green), (_bodywear, Q.Green), ([K.Trousers], Q.Blue)], [K.Glasses, K.Shoes, K.Gloves], Q.White),
        new([(_headwear, Q.Blue), (_bodywear, Q.Green), ([K.Trousers], Q.Blue)], [K.Glasses, K.Shoes, K.Gloves], Q.Green),
        new([(_headwear, Q.Blue), (_bodywear, Q.Blue), ([K.Trousers], Q.Blue), ([K.Shoes], Q.Blue)], [K.Glasses, K.Mask, K.Gloves], Q.Green),
        new([(_headwear, Q.Purple), (_bodywear, Q.Purple), ([K.Trousers], Q.Purple)], [K.Glasses, K.Mask, K.Gloves], Q.Green),
        new([(_headwear, Q.Purple), (_bodywear, Q.Purple), ([K.Trousers], Q.Purple), ([K.Shoes], Q.Purple)], [K.Glasses, K.Mask, K.Gloves], Q.Blue),
        new([([K.Helmet], Q.Orange), ([K.Vest], Q.Orange), ([K.Trousers], Q.Orange), ([K.Shoes], Q.Purple)], [K.Glasses, K.Mask, K.Gloves], Q.Purple),
    ];

    // Every other level, 9 and above or below 0.
    private static readonly EnemyOutfit _topOutfit =
        new([([K.Helmet], Q.Orange), ([K.Vest], Q.Orange), ([K.Trousers], Q.Orange), ([K.Shoes], Q.Orange), ([K.Gloves], Q.Orange)],
            [K.Glasses, K.Mask, K.Badge], Q.Orange);

    /// <summary>
    /// Random opponent models for an equipment level, by slot, drawn from the engine's shared
    /// random source. A slot keeps its first pick, so an extra never replaces a fixed one.
    /// </summary>
    public Dictionary<EquipmentPartType, string> GetEquipmentPartsForEnemy(int lv)
    {
        var models = new Dictionary<EquipmentPartType, string>();
        if (lv == 0)
        {
            // Level 0 wears glasses at most, when the draw gives 0; the empty quality list lets
            // glasses of any quality in.
            if (Rand.Range(0, 2) == 0) Pick(models, [K.Glasses], []);
            return models;
        }
        // Level 1 reads row 0 and level 8 row 7; 9 or -1 falls through to the top outfit.
        var outfit = lv >= 1 && lv <= _outfits.Length ? _outfits[lv - 1] : _topOutfit;
        foreach (var (kinds, quality) in outfit.Fixed) Pick(models, kinds, [quality]);
        // The upper bound is exclusive, so the draw is 0 to 3; with three extras listed, a 3 means
        // no extra.
        var extra = Rand.Range(0, 4);
        if (extra < outfit.Extras.Length) Pick(models, [outfit.Extras[extra]], [outfit.ExtraQuality]);
        return models;
    }

    private void Pick(Dictionary<EquipmentPartType, string> models, K[] kinds, Q[] qualities)
    {
        var fits = GetEquipmentsByLimit(_initEquipmentDatas, kinds, qualities);
        // With no match there is no valid index to draw, so the slot stays as it was.
        if (fits.Count == 0) return;
        var item = fits[Rand.Range(0, fits.Count)];
        models.TryAdd(item.PartType, item.PrefabGameName);
    }

    private sealed record EnemyOutfit((K[] Kinds, Q Quality)[] Fixed, K[] Extras, Q ExtraQuality);
}
