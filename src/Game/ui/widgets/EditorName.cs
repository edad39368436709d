/// <summary>The name the authoring tools show for a designer field, and whether they offer save and load buttons for it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class)]
public sealed class EditorName : Attribute
{
    public string cnName;
    public bool showSaveLoadBtn;
    public bool enable = true;
    public bool visible = true;

    public EditorName(string name, bool showSaveLoadBtn)
    {
        cnName = name;
        this.showSaveLoadBtn = showSaveLoadBtn;
    }
}
