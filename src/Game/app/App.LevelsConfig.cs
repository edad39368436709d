using Engine;
using Framework;

public sealed partial class App
{
    /// <summary>The remote section "LevelsConfig".</summary>
    public sealed class LevelsConfig
    {
        private static readonly RunSlot<LevelsConfig> _default = new();

        /// <summary>The section's defaults, made on first use in each run.</summary>
        public static LevelsConfig Default => _default.Value ??= new LevelsConfig();

        public bool SpecialLevelsRequireSniper;
    }
}
