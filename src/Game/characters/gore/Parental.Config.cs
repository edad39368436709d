using Engine;

public partial class Parental
{
    /// <summary>The remote configuration's gore section.</summary>
    public sealed class Config
    {
        /// <summary>The values in force when the configuration has no such section.</summary>
        public static Config Default => new();

        public int EnabledLevel { get; set; } = 2;

        public int DisabledLevel { get; set; }

        public bool DefaultEnabled { get; set; } = true;

        public bool GetDefaul
        {
            get
            {
                Log.Info("Get Default");
                return DefaultEnabled;
            }
        }
    }
}
