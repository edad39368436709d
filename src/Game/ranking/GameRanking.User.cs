public sealed partial class GameRanking
{
    /// <summary>A player on the friends server: the server's id, the Facebook id and the last known score.</summary>
    public sealed class User(string id, string facebookId)
    {
        public string Id { get; } = id;

        public string FacebookId { get; } = facebookId;

        public int Score { get; set; }
    }
}
