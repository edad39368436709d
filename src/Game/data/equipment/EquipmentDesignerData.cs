using Engine;
using Engine.Content;
using Engine.Core;
using Engine.Maths;
using Engine.UI.Atlases;

/// <summary>
/// The designer values of the equipment manager's object in the boot scene: the slots, the icons
/// and frames cut from the equipment sheet (64-pixel cells: a row of icons per quality, one column
/// per kind, then the quality frames, then the empty slots) and how each quality and slot shows.
/// </summary>
public static class EquipmentDesignerData
{
    public const string SheetResource = "UI/EquipmentAtlas";
    public const string AtlasName = "Equipment";

    private const int Cell = 64;
    private const int FrameRow = 5;
    private const int SlotRow = 6;

    private static readonly int _kinds = Enum.GetValues<EquipmentPartEnum>().Length;

    private static readonly EquipmentPartType[] _slots =
    [
        EquipmentPartType.Face, EquipmentPartType.Eyes, EquipmentPartType.Head, EquipmentPartType.UpperBody,
        EquipmentPartType.Hands, EquipmentPartType.LowerBody, EquipmentPartType.Feet, EquipmentPartType.Other,
    ];

    private static readonly (EquipmentQuality Quality, Color Color)[] _qualities =
    [
        (EquipmentQuality.White, new Color(0.86f, 0.88f, 0.9f)),
        (EquipmentQuality.Green, new Color(0.35f, 0.8f, 0.35f)),
        (EquipmentQuality.Blue, new Color(0.3f, 0.6f, 1f)),
        (EquipmentQuality.Purple, new Color(0.72f, 0.4f, 0.95f)),
        (EquipmentQuality.Orange, new Color(1f, 0.6f, 0.15f)),
    ];

    public static IReadOnlyList<EquipmentPartType> Slots => _slots;

    /// <summary>The sprite name of the icon at a sheet index; the table's icon names follow it.</summary>
    public static string IconName(int index) => $"Icon_{(EquipmentPartEnum)(index % _kinds)}_{_qualities[index / _kinds].Quality}";

    public static int IconCount => _qualities.Length * _kinds;

    /// <summary>Makes the manager's object, fills in its designer values and only then wakes it.</summary>
    public static EquipmentManager CreateManager()
    {
        var holder = new SceneObject(nameof(EquipmentManager));
        holder.SetActive(false);
        var manager = holder.AddComponent<EquipmentManager>();
        FillIn(manager);
        holder.SetActive(true);
        return manager;
    }

    public static void FillIn(EquipmentManager manager)
    {
        var atlas = BuildAtlas();
        manager.EquipmentPartTypeList.AddRange(_slots);
        for (var i = 0; i < IconCount; i++)
            if (atlas?.GetSprite(IconName(i)) is { } icon) manager.EquipmentIcons.Add(icon);
        foreach (var (quality, color) in _qualities)
            manager.EquipmentQualitysConfig.Add(new EquipmentManager.EquipmentQualityConfig
            {
                _quality = quality,
                _qualityColor = color,
                _qualityTexture = atlas?.GetSprite("Frame_" + quality),
                _qualityName = "EquipmentQuality" + quality,
            });
        foreach (var slot in _slots)
            manager.EquipmentPartsConfig.Add(new EquipmentManager.EquipmentPartConfig
            {
                _partType = slot,
                _emptyTexture = atlas?.GetSprite("Slot_" + slot),
                _partName = "EquipmentPart" + slot,
            });
    }

    // Registered too, so interface sprites can name it; null (with a warning) when the sheet is unreadable.
    private static Atlas? BuildAtlas()
    {
        PixelImage sheet;
        try
        {
            sheet = PngDecoder.Decode((Resources.Load<TextAsset>(SheetResource) ?? throw new InvalidDataException("It is missing.")).Bytes);
        }
        catch (InvalidDataException e)
        {
            Log.Warning($"The equipment sheet {SheetResource} cannot be read; equipment shows no pictures: {e.Message}");
            return null;
        }
        if (sheet.Width < _kinds * Cell || sheet.Height < (SlotRow + 1) * Cell)
        {
            Log.Warning($"The equipment sheet {SheetResource} is smaller than its cells; equipment shows no pictures.");
            return null;
        }
        var builder = new AtlasBuilder();
        for (var i = 0; i < IconCount; i++)
            builder.Add(IconName(i), Cut(sheet, i % _kinds, i / _kinds));
        for (var q = 0; q < _qualities.Length; q++)
            builder.Add("Frame_" + _qualities[q].Quality, Cut(sheet, q, FrameRow));
        for (var s = 0; s < _slots.Length; s++)
            builder.Add("Slot_" + _slots[s], Cut(sheet, s, SlotRow));
        var atlas = builder.Build(AtlasName);
        AtlasRegistry.Register(atlas);
        return atlas;
    }

    private static PixelImage Cut(PixelImage sheet, int column, int row)
    {
        var cell = new PixelImage(Cell, Cell);
        for (var y = 0; y < Cell; y++)
            Array.Copy(sheet.Pixels, ((row * Cell + y) * sheet.Width + column * Cell) * 4, cell.Pixels, y * Cell * 4, Cell * 4);
        return cell;
    }
}
