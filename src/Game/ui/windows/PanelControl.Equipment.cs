public partial class PanelControl
{
    /// <summary>
    /// While this panel is active with a part type selected, Control.GoBack clears that selection
    /// through OnClickToPutOn(null) and leaves the screen stack alone.
    /// </summary>
    public Menu.EquipmentPanel? _equipmentPanel;
    public Menu.TreasureBoxPopup? _treasureBoxPopup;
}
