using System.Text.Json.Serialization;

public partial class PVPRankGradeInfoConfig
{
    /// <summary>A grade the tier holds and its step within the tier, shown after the tier's name.</summary>
    public class GradeIndex
    {
        [JsonInclude] public PVPGrade _grade;
        [JsonInclude] public int _index;
    }
}
