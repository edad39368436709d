public sealed partial class App
{
    /// <summary>A banned level: its unique id and, for repeatable kinds, the win count it is banned at (-1: none).</summary>
    public sealed class LevelBan
    {
        public LevelBan()
        {
        }

        public LevelBan(string id, int repetitionNumber = -1)
        {
            Id = id;
            RepetitionNumber = repetitionNumber;
        }

        public string Id { get; set; } = "";

        public int RepetitionNumber { get; set; }
    }
}
