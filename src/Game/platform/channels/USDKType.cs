/// <summary>The channel implementation a build's channel symbol asks for.</summary>
public enum USDKType
{
    None = 0,
    Qihoo = 1,
    Baidu = 2,
    PPS = 3,
    AnZhi = 4,
    Momo = 5,
    LeTV = 6,
}
