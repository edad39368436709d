using Framework;

/// <summary>
/// The rank module's saved bests, as far as the publisher layer reads them. The rank clients that fill
/// them are not in the game yet, so both stay 0 until that module lands.
/// </summary>
public static class URank
{
    public const string HighestScoreKey = "URank_highestScore";
    public const string HighestDistanceKey = "URank_highestDistance";

    private static readonly RunValue<int> _highestScore = new(0);
    private static readonly RunValue<int> _highestDistance = new(0);

    public static int highestScore => _highestScore.Value;

    public static int highestDistance => _highestDistance.Value;

    /// <summary>Loads the saved bests.</summary>
    public static void Read()
    {
        _highestScore.Value = UPlayerUtils.GetInt(HighestScoreKey, 0);
        _highestDistance.Value = UPlayerUtils.GetInt(HighestDistanceKey, 0);
    }
}
