public static partial class Localization
{
    /// <summary>Gives the bytes of the named resource, or null.</summary>
    public delegate byte[]? LoadFunction(string path);
}
