public sealed partial class App
{
    /// <summary>The remote section "App": A/B weights and forced groups, banned levels, the control default.</summary>
    public sealed class Config
    {
        /// <summary>Weights to draw an unset group from, by test name; the group is the weight's index.</summary>
        public Dictionary<string, List<float>> ABTests = Enum.GetValues<ABTest>()
            .Where(test => test is not (ABTest.TouchControl or ABTest.TouchControlIphone))
            .ToDictionary(test => test.ToString(), _ => new List<float> { 0f });

        /// <summary>Groups a finished test imposes on everybody, by test name; 0 forces nothing.</summary>
        public Dictionary<string, int> ABFinish = Enum.GetValues<ABTest>()
            .Where(test => test is not (ABTest.TouchControl or ABTest.DynamicDifficulty or ABTest.ComebackGifts or ABTest.TouchControlIphone))
            .ToDictionary(test => test.ToString(), _ => 0);

        public List<LevelBan> BannedLevels = [];

        public bool DefaultControlTouch = true;

        /// <summary>The test's weights; a single weight 0 when the section has none.</summary>
        public List<float> GetABTestChances(ABTest test) =>
            ABTests.TryGetValue(test.ToString(), out var chances) ? chances : [0f];
    }
}
