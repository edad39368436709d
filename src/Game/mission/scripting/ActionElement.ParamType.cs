namespace Mission;

public sealed partial class ActionElement
{
    /// <summary>How a step reads its text argument. Level data stores the numbers.</summary>
    public enum ParamType
    {
        None = 0,
        Bool = 1,
        Int = 2,
        Float = 3,
        String = 4,
        GenericObject = 5,
    }
}
