using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Maths;

/// <summary>
/// The horizontal strip of every region's special operations, each region's cards after its header.
/// Cards are rebuilt each time the strip is enabled, so they show the current progress; headers are
/// made once. The strip lays itself out every frame from the cards' widths and scrolls, critically
/// damped, towards the card last focused.
/// </summary>
public class SpecOpsCardList : Component, ISpecOpsStrip
{
    [Serialized] internal float _position;
    [Serialized] internal SceneObject? _card;
    [Serialized] internal SceneObject? _division;
    [Serialized] internal float _divisionWidth = 200f;
    [Serialized] internal float _spacing = 24f;
    [Serialized] internal float _positionY;
    [Serialized] internal float _moveSpeed = 2400f;
    [Serialized] internal float _moveAccel = 3f;
    [Serialized] internal float _startOffset;
    [Serialized] internal float _moveOffset;
    [Serialized] internal float _movingThreshold = 2f;
    private List<SpecOpsCard>[]? _cards;
    private readonly List<SpecOpsDivision> _divisions = [];
    private float? _targetPosition;
    private float _velocity;

    public float MoveSpeedMultiplier { get; set; } = 1f;

    public bool IsMoving => _targetPosition is { } target && MathF.Abs(target - Transform.LocalPosition.X) > _movingThreshold;

    public bool IsAllPicturesReady => AllCards.All(card => !card.beLoadPicture || card.IsPictureReady);

    /// <summary>The headers, one per region in region order.</summary>
    public IReadOnlyList<SpecOpsDivision> Divisions => _divisions;

    private IEnumerable<SpecOpsCard> AllCards => _cards?.SelectMany(list => list) ?? [];

    public int Cities => _cards?.Length ?? 0;

    /// <summary>An index past a region's end goes on into the next regions; past the very last card it stops there.</summary>
    public SpecOpsCard? MoveTo(int city, int card)
    {
        if (Normalise(city, card) is not { } focused) return null;
        _targetPosition = _moveOffset - focused.Transform.LocalPosition.X;
        return focused;
    }

    public SpecOpsCard? SetPosition(int city, int card)
    {
        var focused = MoveTo(city, card);
        if (_targetPosition is { } target)
        {
            var position = Transform.LocalPosition;
            Transform.LocalPosition = position with { X = target };
            _velocity = 0f;
        }
        return focused;
    }

    /// <summary>The last card of the second-to-last region, or the nearest one before it when that region has none.</summary>
    public SpecOpsCard? MoveToLast()
    {
        var city = Math.Max(Cities - 2, 0);
        // An empty region gives index -1, which the walk turns into the card before it.
        return MoveTo(city, city < Cities ? _cards![city].Count - 1 : 0);
    }

    public SpecOpsCard? GetCard(int city, int card) =>
        city >= 0 && city < Cities && card >= 0 && card < _cards![city].Count ? _cards[city][card] : null;

    public void FilterCity(int city)
    {
        for (var i = 0; i < Cities; i++)
            foreach (var card in _cards![i]) card.SceneObject.SetActive(i == city);
    }

    public void DisableFilter()
    {
        foreach (var card in AllCards) card.SceneObject.SetActive(true);
    }

    public void Finished()
    {
        foreach (var card in AllCards) card.SceneObject.SetActive(false);
    }

    public void FadeOtherCards(int city, int card)
    {
        var kept = GetCard(city, card);
        foreach (var other in AllCards)
            if (other != kept) other.FadeOut();
        foreach (var division in _divisions)
            if (division.SceneObject.ActiveSelf) division.FadeOut();
    }

    ISpecOpsCard? ISpecOpsStrip.MoveTo(int city, int card) => MoveTo(city, card);

    ISpecOpsCard? ISpecOpsStrip.SetPosition(int city, int card) => SetPosition(city, card);

    protected override void OnEnable()
    {
        Transform.LocalPosition = Vector3.Zero;
        if (App.User is { } user) Rebuild(user.Regions, user.Regions.IndexOf(user.Regions.Selected));
    }

    /// <summary>Fresh cards for every region's special operations; only the selected region and the one before it load pictures.</summary>
    internal void Rebuild(IReadOnlyList<RegionData> regions, int selected)
    {
        if (_card is null || _division is null) return;
        _card.SetActive(true);
        _division.SetActive(true);
        if (_cards is not null)
        {
            foreach (var card in AllCards) Destroy(card.SceneObject);
            foreach (var list in _cards) list.Clear();
        }
        if (_cards is null || _cards.Length != regions.Count)
            _cards = [.. Enumerable.Range(0, regions.Count).Select(_ => new List<SpecOpsCard>())];
        var makeHeaders = _divisions.Count == 0;
        for (var i = 0; i < regions.Count; i++)
        {
            if (makeHeaders)
            {
                var header = EngineObject.Instantiate(_division, Transform, false);
                header.Transform.LocalPosition = Vector3.Zero;
                var division = header.GetComponent<SpecOpsDivision>()!;
                division.Title = regions[i].Title.ToUpperInvariant();
                _divisions.Add(division);
            }
            foreach (var level in regions[i].SpecialLevels.OfType<SpecialLevelData>())
            {
                var card = EngineObject.Instantiate(_card, Transform, false).GetComponent<SpecOpsCard>()!;
                _cards[i].Add(card);
                card.Transform.LocalPosition = Vector3.Zero;
                card.Data = level;
                card.beLoadPicture = selected == i || selected == i + 1;
            }
        }
        _card.SetActive(false);
        _division.SetActive(false);
    }

    protected override void Update()
    {
        var x = _startOffset;
        for (var i = 0; i < Cities; i++)
        {
            if (i < _divisions.Count)
            {
                var header = _divisions[i];
                // The first region needs no header: the strip opens on it.
                header.SceneObject.SetActive(i != 0);
                if (i != 0)
                {
                    header.Transform.LocalPosition = new Vector3(x, 0f, 0f);
                    x += _divisionWidth;
                }
            }
            foreach (var card in _cards![i])
            {
                card.Transform.LocalPosition = new Vector3(x, _positionY, 0f);
                x += card.Width + _spacing;
            }
        }
        if (_targetPosition is not { } target) return;
        var position = Transform.LocalPosition;
        var moved = MathUtil.SmoothDamp(position.X, target, ref _velocity, 1f / _moveAccel, Time.DeltaTime, _moveSpeed * MoveSpeedMultiplier);
        Transform.LocalPosition = position with { X = moved };
    }

    // Walks an index past a region's end on into the following regions; it stops at the last card
    // of the last region, and from an empty region falls back to the nearest card before it.
    private SpecOpsCard? Normalise(int city, int card)
    {
        if (Cities == 0) return null;
        city = Math.Clamp(city, 0, Cities - 1);
        while (card >= _cards![city].Count && city < Cities - 1)
        {
            card -= _cards[city].Count;
            city++;
        }
        if (card >= _cards[city].Count) card = _cards[city].Count - 1;
        while (card < 0)
        {
            if (--city < 0) return null;
            card = _cards[city].Count - 1;
        }
        return _cards[city][card];
    }
}
