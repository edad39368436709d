/*
 * Implements the strip and its cards in memory, so a test can drive the presentation without any
 * UI and then check the order of its calls. Strip and cards append to one shared list, which keeps
 * their relative order. A card is created the first time MoveTo or SetPosition names it and reused
 * afterwards, so its flags last for the test to read through the indexer.
 */
using System.Globalization;

namespace Game.Tests.Modes;

/// <summary>
/// A strip that writes down what the presentation asks of it and of its cards, and reports a
/// scroll after each focus for a few frames, so the procedures have to wait for it.
/// </summary>
internal sealed class RecordingStrip(int cities) : ISpecOpsStrip
{
    private const int ScrollPolls = 3;
    private readonly Dictionary<(int, int), Card> _cards = [];
    private int _scrollLeft;
    private float _speed = 1f;

    public List<string> Calls { get; } = [];

    public int Cities => cities;

    public float MoveSpeedMultiplier
    {
        get => _speed;
        set
        {
            _speed = value;
            Calls.Add("speed " + value.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>
    /// Each read uses up one poll, so reading it twice in a step halves the wait. After MoveTo the
    /// reads give true, true, true, false; SetPosition starts no scroll.
    /// </summary>
    public bool IsMoving => _scrollLeft-- > 0;

    /// <summary>
    /// Throws KeyNotFoundException for a card that neither MoveTo nor SetPosition has asked for.
    /// </summary>
    public Card this[int city, int card] => _cards[(city, card)];

    public ISpecOpsCard? MoveTo(int city, int card)
    {
        _scrollLeft = ScrollPolls;
        return Get("MoveTo", city, card);
    }

    public ISpecOpsCard? SetPosition(int city, int card) => Get("SetPosition", city, card);

    public void FilterCity(int city) => Calls.Add($"FilterCity {city}");

    public void FadeOtherCards(int city, int card) => Calls.Add($"FadeOtherCards {city},{card}");

    public void Finished() => Calls.Add("Finished");

    private Card Get(string call, int city, int card)
    {
        Calls.Add($"{call} {city},{card}");
        if (!_cards.TryGetValue((city, card), out var found)) _cards[(city, card)] = found = new Card($"{city},{card}", Calls);
        return found;
    }

    internal sealed class Card(string name, List<string> calls) : ISpecOpsCard
    {
        public bool Hightlight { get; set; }

        public bool HightlightWidth { get; set; }

        public bool Grayed { get; set; } = true;

        public void ShowText() => calls.Add("ShowText " + name);

        public void ShowNextMission() => calls.Add("ShowNextMission " + name);

        public void Finish() => calls.Add("Finish " + name);
    }
}
