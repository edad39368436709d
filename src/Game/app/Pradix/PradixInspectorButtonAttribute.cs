/// <summary>An editor button that calls <see cref="m_method"/> by name.</summary>
public sealed class PradixInspectorButtonAttribute(string label, string method) : PradixInspectorAttribute(PradixInspectorType.BUTTON)
{
    public string m_label { get; } = label;

    public string m_method { get; } = method;

    public bool isRefresh { get; set; }
}
