/// <summary>Marks a field whose property of the given name is set when the field is edited in a tool.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SetPropertyAttribute : Attribute
{
    public SetPropertyAttribute(string name) => Name = name;

    public string Name { get; }

    /// <summary>For the editing tool: the field changed and the property still has to be set.</summary>
    public bool IsDirty { get; set; }
}
