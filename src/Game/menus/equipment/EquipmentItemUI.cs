/*
 * Shows one item, or a part's empty slot, and passes taps on to whoever filled the cell. UpdateUI
 * is the way in: it stores the item, the part and two callbacks, switches between the empty and
 * the detailed branch, and lets ShowItem fill the details against what the user wears on that
 * part. Taps arrive by method name and go to the stored callbacks, so a tap does nothing until
 * UpdateUI has supplied the matching one.
 */
using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.UI;

/// <summary>
/// One equipment cell: an item with its quality, name, icon and bonus rows, each bonus marked up
/// or down against what is worn on that part, or the part's empty slot; a tip when the bag holds
/// something better for it.
/// </summary>
public class EquipmentItemUI : Component
{
    [Serialized] internal SceneObject? _emptyObj;
    [Serialized] internal SpriteWidget? _qualityEmptyTexture;
    [Serialized] internal SceneObject? _detailsObj;
    [Serialized] internal SceneObject? _tipObj;
    [Serialized] internal Label? _name;
    [Serialized] internal SpriteWidget? _equipment;
    [Serialized] internal SpriteWidget? _qualityTexture;
    [Serialized] internal Label? _qualityLabel;
    /// <summary>
    /// Row r uses entry r of this list and of the two arrow lists; those may be shorter or hold
    /// nulls, and such a row goes without that arrow.
    /// </summary>
    [Serialized] internal List<Label> _paramLabels = [];
    [Serialized] internal List<SceneObject?> _paramUPFlags = [];
    [Serialized] internal List<SceneObject?> _paramDownFlags = [];
    [Serialized] internal Grid? _paramGrid;
    [Serialized] internal SceneObject? _select;
    [Serialized] internal SceneObject? _takeOffBtn;

    private EquipmentData? _equipmentData;
    private EquipmentPartType _equipmentPartType;
    private Action<EquipmentPartType>? _selectPartAction;
    private Action<EquipmentData?>? _selectEquipmentAction;

    public EquipmentData? Equipment => _equipmentData;

    public EquipmentPartType PartType => _equipmentPartType;

    /// <summary>The bonus text of a row: health as a plain number, every other bonus in percent.</summary>
    public static string ParamText(EquipmentParamType type, float value) =>
        string.Format(CultureInfo.CurrentCulture, type == EquipmentParamType.HealthBonus ? "{0} +{1}" : "{0} +{1}%",
            EquipmentManager.GetParamTypeName(type), value.ToString("G", CultureInfo.CurrentCulture));

    public void UpdateUI(EquipmentData? data, EquipmentPartType part, Action<EquipmentPartType>? selectPart, Action<EquipmentData?>? selectEquipment)
    {
        (_equipmentData, _equipmentPartType) = (data, part);
        var manager = EquipmentManager.Instance;
        var worn = manager?.GetEquipmentByPartOnUser(part);
        _emptyObj?.SetActive(data is null);
        _detailsObj?.SetActive(data is not null);
        _takeOffBtn?.SetActive(data is not null);
        if (data is not null) ShowItem(data, worn, manager);
        else if (_qualityEmptyTexture is not null) _qualityEmptyTexture.Sprite = manager?.GetPartTexture(part);

        if (_tipObj is not null)
        {
            _tipObj.SetActive(false);
            var bag = manager?.GetEquipmentsByPart(part, EquipmentQuality.None) ?? [];
            // An empty slot gets the tip if the bag has anything for the part; an item gets it if
            // the bag holds a higher quality. Bonuses are not compared, and the measure is the
            // item shown here, not the worn one.
            _tipObj.SetActive((bag.Count > 0 && data is null) || (data is not null && bag.Any(e => e.Quality > data.Quality)));
        }
        _paramGrid?.Reposition();
        (_selectPartAction, _selectEquipmentAction) = (selectPart, selectEquipment);
    }

    /// <summary>
    /// An empty cell hands on null, so the receiver must accept it, as
    /// EquipmentPanel.OnClickToPutOn does.
    /// </summary>
    [ByName]
    public void OnClickToSelect() => _selectEquipmentAction?.Invoke(_equipmentData);

    [ByName]
    public void OnClickToSelectPart() => _selectPartAction?.Invoke(_equipmentPartType);

    public void DelayReposition() => _paramGrid?.Reposition();

    protected override void OnEnable() => StartRoutine(RepositionNextFrame());

    private IEnumerator RepositionNextFrame()
    {
        // Waits a frame so the rows are laid out after whatever else runs on enabling.
        yield return null;
        DelayReposition();
    }

    private void ShowItem(EquipmentData data, EquipmentData? worn, EquipmentManager? manager)
    {
        var color = manager?.GetQualityColor(data.Quality) ?? Engine.Maths.Color.White;
        if (_name is not null) (_name.Text, _name.Color) = (data.Title, color);
        if (_equipment is not null) _equipment.Sprite = data.Icon;
        if (_qualityLabel is not null) (_qualityLabel.Text, _qualityLabel.Color) = (data.QualityTitle, color);
        if (_qualityTexture is not null) _qualityTexture.Sprite = manager?.GetQualityTexture(data.Quality);
        var bonuses = data.GetParamType();
        for (var r = 0; r < _paramLabels.Count; r++)
        {
            // An item with two bonuses leaves the third row hidden; bonuses beyond the number of
            // labels are not shown.
            if (r >= bonuses.Count)
            {
                _paramLabels[r].SceneObject.SetActive(false);
                continue;
            }
            var type = bonuses[r];
            var value = data.GetParamValue(type);
            _paramLabels[r].Text = ParamText(type, value);
            _paramLabels[r].SceneObject.SetActive(true);
            var up = r < _paramUPFlags.Count ? _paramUPFlags[r] : null;
            var down = r < _paramDownFlags.Count ? _paramDownFlags[r] : null;
            var wornValue = worn?.GetParamValue(type) ?? 0f;
            // Worn 5 against 8 here gives the up arrow, 8 against 5 the down arrow, equal values
            // neither. With nothing worn the arrow is up whatever the value.
            var better = worn is null || wornValue < value;
            up?.SetActive(better);
            down?.SetActive(!better && wornValue != value);
        }
        // Compared by reference, so another item of the same kind and quality is not marked as
        // worn.
        _select?.SetActive(ReferenceEquals(data, worn));
    }
}
