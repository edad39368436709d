namespace UCommonModule.Models;

/// <summary>A service reply that fills itself from the reply's JSON object.</summary>
public interface IResult
{
    void ParseFromJson(Dictionary<string, object?>? map);
}
