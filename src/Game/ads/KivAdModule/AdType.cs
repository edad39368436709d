namespace KivAdModule;

/// <summary>The kind of one ad unit, and of the pool that holds it. Member names go into log texts and stored keys.</summary>
public enum AdType
{
    Null = -1,
    AD = 0,
    Video = 1,
    Banner = 2,
    ScreenVideo = 3,
    NativeModel = 4,
    NatveRendering = 5,
    OpenScreen = 6,
    InformationFlow = 7,
    FloatIcon = 8,
}
