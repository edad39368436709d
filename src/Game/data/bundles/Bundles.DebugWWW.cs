using Engine.Content;

public partial class Bundles
{
    /// <summary>One request the manager started, for the stall check and for disposing it.</summary>
    public sealed class DebugWWW(string bundleName)
    {
        public string bundleName = bundleName;
        public float progress;
        public float timeoutTime;
        public string error = "";
        public ContentRequest? www;
    }
}
