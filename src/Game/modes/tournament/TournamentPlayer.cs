using Framework;

#pragma warning disable CS0067, CS0169, IDE0051 // kept for the ranking back end, which has no users yet

/// <summary>
/// The player as the tournament knows them: the public nickname and avatar, the period's score
/// (synchronised and not yet synchronised) and the flags of the ranking back end.
/// </summary>
public partial class TournamentPlayer
{
    private string _name = "";
    private int _score;
    private int _unsyncedEarnedPoints;
    private long _scoreIndex;
    private DateTime _nextEnergyTime;
    private int _headIconIndex;

    /// <summary>Never raised: the tournament energy lives in its own item.</summary>
    public event Action<int, int>? OnTournamentPlayerEnergyChanged;

    public string Id { get; set; } = "";

    public int Rank { get; set; }

    public bool Dirty { get; set; }

    public bool Registered { get; set; }

    public DateTime NextEnergyDate { get; set; }

    public string Name
    {
        get => _name;
        set => _name = value;
    }

    /// <summary>The synchronised score plus the points earned since.</summary>
    public int Score => _score + _unsyncedEarnedPoints;

    public int UnsyncedEarnedPoints
    {
        get => _unsyncedEarnedPoints;
        set => _unsyncedEarnedPoints = value;
    }

    public long ScoreIndex => _scoreIndex;

    public int HeadIconIndex
    {
        get => _headIconIndex;
        set => _headIconIndex = value;
    }

    /// <summary>Clears the period's score at a new period.</summary>
    public void ResetScore() => (_score, _unsyncedEarnedPoints) = (0, 0);

    /// <summary>The unsynchronised points become part of the score.</summary>
    public void ConcludeEarnings()
    {
        _score += _unsyncedEarnedPoints;
        _unsyncedEarnedPoints = 0;
        _scoreIndex++;
    }

    public SaveValue Save(SaveDocument document) => new SaveObject
    {
        [SaveTag.Id] = Id,
        [SaveTag.Name] = _name,
        // Only what the ranking has confirmed; the unsynchronised points have their own key.
        [SaveTag.Score] = _score,
        [SaveTag.Dirty] = Dirty,
        [SaveTag.Registered] = Registered,
        [SaveTag.NextEnergyDate] = SaveUtils.SaveDateTime(AsUtc(NextEnergyDate)),
        [SaveTag.UnsyncedEarnedPoints] = _unsyncedEarnedPoints,
        [SaveTag.ScoreIndex] = _scoreIndex,
        [SaveTag.HeadIcon] = _headIconIndex,
    };

    /// <summary>Applies the keys present; anything but an object changes nothing.</summary>
    public void Load(SaveValue? value, SaveDocument document)
    {
        if (value is not SaveObject section) return;
        if (section.Has(SaveTag.Id)) Id = (string)section[SaveTag.Id];
        if (section.Has(SaveTag.Name)) _name = (string)section[SaveTag.Name];
        if (section.Has(SaveTag.Score)) _score = (int)section[SaveTag.Score];
        if (section.Has(SaveTag.Dirty)) Dirty = (bool)section[SaveTag.Dirty];
        if (section.Has(SaveTag.Registered)) Registered = (bool)section[SaveTag.Registered];
        if (section.Has(SaveTag.NextEnergyDate))
            NextEnergyDate = section[SaveTag.NextEnergyDate] is SaveArray date ? SaveUtils.LoadDateTime(date, AppDateTime.UtcNow) : AppDateTime.UtcNow;
        if (section.Has(SaveTag.UnsyncedEarnedPoints)) _unsyncedEarnedPoints = (int)section[SaveTag.UnsyncedEarnedPoints];
        if (section.Has(SaveTag.ScoreIndex)) _scoreIndex = (long)section[SaveTag.ScoreIndex];
        if (section.Has(SaveTag.HeadIcon)) _headIconIndex = (int)section[SaveTag.HeadIcon];
    }

    // A local date is the device's wall clock; one without a zone is taken as UTC already.
    private static DateTime AsUtc(DateTime date) =>
        date.Kind == DateTimeKind.Local ? DeviceLocalTime.ToUtc(date) : DateTime.SpecifyKind(date, DateTimeKind.Utc);
}
