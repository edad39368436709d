public partial class TournamentManager
{
    /// <summary>The tournament energy; the tournaments themselves come with the special modes.</summary>
    public int TournamentEnergy { get; set; }
}
