namespace Menu;

public partial class News
{
    /// <summary>The remote configuration's "News" section.</summary>
    public sealed class Config
    {
        /// <summary>Stands in when the section is absent: no news.</summary>
        public static readonly Config Default = new();

        public bool Enabled { get; set; }

        public string Text { get; set; } = "";
    }
}
