using Framework;

public partial class TournamentManager
{
    private const string PlayerNameKey = "PlayerName";
    private const string HeadIconIndexKey = "HeadIconIndex";

    /// <summary>Takes the saved nickname and avatar; the rest of the section passes through untouched.</summary>
    public override void Load(SaveValue saveValue, SaveDocument document)
    {
        base.Load(saveValue, document);
        if (saveValue is not SaveObject section) return;
        if (section.Has(PlayerNameKey) && (string)section[PlayerNameKey] is { Length: > 0 } name) _playerName.Value = name;
        if (section.Has(HeadIconIndexKey)) _headIconIndex.Value = (int)section[HeadIconIndexKey];
    }

    public override SaveValue Save(SaveDocument document)
    {
        var section = base.Save(document) as SaveObject ?? new SaveObject();
        // An unset name stays unset, so the account is still asked for it after a reload.
        if (_playerName.Value is { Length: > 0 } name) section[PlayerNameKey] = name;
        section[HeadIconIndexKey] = _headIconIndex.Value;
        return section;
    }
}
