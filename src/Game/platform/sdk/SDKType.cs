/// <summary>The platform of the publisher's test server.</summary>
public enum SDKType
{
    安卓 = 0,
    国内IOS = 1,
    海外IOS = 2,
    GP = 3,
}
