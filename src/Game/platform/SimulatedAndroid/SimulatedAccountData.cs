using System.Text.Json.Nodes;
using Engine.Assets;

namespace SimulatedAndroid;

/// <summary>
/// The desktop's stand-in for the publisher's account service: the player's account, the texts it
/// answers, the mails waiting, the remote and server parameters, the gift codes it honours, the words a
/// nickname may not hold and how long its answers take.
/// </summary>
public sealed class SimulatedAccountData : DataAsset
{
    public const string AssetName = "SimulatedAccount";

    public string uid { get; set; } = "";
    public string nickname { get; set; } = "";
    public string channelId { get; set; } = "";
    public string help { get; set; } = "";
    public string about { get; set; } = "";
    public string country { get; set; } = "";

    /// <summary>The store's review page for the game, which the account service opens when asked.</summary>
    public string reviewPage { get; set; } = "";

    /// <summary>The texts of the publisher's web pages an editor run opens, by page: "service", "chat" and "game".</summary>
    public Dictionary<string, string> webPages { get; set; } = [];

    public List<SimulatedMail> mails { get; set; } = [];

    /// <summary>Values the SDK's remote configuration holds; they win over the server parameters.</summary>
    public Dictionary<string, string> remoteParams { get; set; } = [];

    /// <summary>The server parameters sent with the package data after the start.</summary>
    public Dictionary<string, string> serverParams { get; set; } = [];

    /// <summary>
    /// The remote configuration document the server parameters carry, section by section as the game
    /// reads them; its month-end texts (<see cref="MonthEndDates"/>) are dated at each delivery.
    /// </summary>
    public JsonObject remoteConfig { get; set; } = [];

    /// <summary>Gift codes, each good once, with the reward lines ("kind_item_count") they grant.</summary>
    public Dictionary<string, List<string>> giftCodes { get; set; } = [];

    /// <summary>Words a nickname may not contain, compared without case.</summary>
    public List<string> refusedWords { get; set; } = [];

    /// <summary>Real seconds from the start to the package data.</summary>
    public float serverDataDelay { get; set; } = 0.5f;

    /// <summary>Real seconds between the service's refreshes of the package data.</summary>
    public float serverDataRefresh { get; set; } = 20f;

    /// <summary>Real seconds the service takes to answer a request.</summary>
    public float answerDelay { get; set; } = 0.3f;
}
