/// <summary>The distribution channel the build's channel implementation belongs to.</summary>
public enum UGameChannel
{
    Default = 0,
    Qihoo360 = 1,
    Baidu = 4,
    PPS = 13,
    AnZhiPackage = 15,
    MomoPackage = 16,
    LeTV = 17,
}
