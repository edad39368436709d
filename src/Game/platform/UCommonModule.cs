/// <summary>The publisher's in-house helpers shared by its libraries.</summary>
public static partial class UCommonModule
{
}
