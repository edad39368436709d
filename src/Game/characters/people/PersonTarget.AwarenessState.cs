public partial class PersonTarget
{
    /// <summary>
    /// IncreaseAwaraness climbs one step per call, so None needs two to reach Spotted.
    /// </summary>
    public enum AwarenessState
    {
        None = 0,
        Caution = 1,
        Spotted = 2,
    }
}
