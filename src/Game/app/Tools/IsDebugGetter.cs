/// <summary>The build flags that pick release or staging settings. Every build ships with release settings.</summary>
public static class IsDebugGetter
{
    public static bool IsDebug => false;

    public static bool IsRelease => true;
}
