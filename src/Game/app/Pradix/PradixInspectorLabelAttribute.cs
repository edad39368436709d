/// <summary>An editor caption for a field, with its tip and the preference keys the drawer may use.</summary>
public sealed class PradixInspectorLabelAttribute(string label) : PradixInspectorAttribute(PradixInspectorType.LABEL)
{
    public string m_label { get; } = label;

    public string toolTip { get; set; } = "";

    public float height { get; set; }

    public bool keyClear { get; set; }

    public string keySet { get; set; } = "";

    public string keyGet { get; set; } = "";
}
