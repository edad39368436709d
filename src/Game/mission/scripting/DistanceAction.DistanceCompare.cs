public partial class DistanceAction
{
    /// <summary>When the action fires. Level data stores the numbers.</summary>
    public enum DistanceCompare
    {
        Greater = 0,
        Less = 1,
    }
}
