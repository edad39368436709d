/// <summary>Marks a field for the editor's property drawer; the game itself never reads it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public class PradixInspectorAttribute : Attribute
{
    public PradixInspectorAttribute(PradixInspectorType inspectorType = PradixInspectorType.NONE) => m_inspectorType = inspectorType;

    public PradixInspectorType m_inspectorType { get; }

    public int index { get; set; }
}
