/// <summary>Display hints for the designers' editor; nothing reads it while the game runs.</summary>
[AttributeUsage(AttributeTargets.All, AllowMultiple = false)]
public sealed class ActionAttribute : Attribute
{
    public string cnName { get; set; } = "";

    public string enumName { get; set; } = "";

    public bool isShowWithEqual { get; set; }

    public int[] enumIndexs { get; set; } = [];
}
