/// <summary>One PVP grade band: the grades it holds and the localization key of its name.</summary>
public sealed class PVPGradeConfig
{
    public int minGrade;
    public int maxGrade;
    public string nameKey = "";
}
