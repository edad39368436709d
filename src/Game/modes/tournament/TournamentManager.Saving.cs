using Framework;

public partial class TournamentManager
{
    // What the first builds wrote at the section's root before the player had a section of its own.
    private const string OldPlayerNameKey = "PlayerName";
    private const string OldHeadIconIndexKey = "HeadIconIndex";

    public SaveValue Save(SaveDocument document)
    {
        var section = new SaveObject
        {
            [SaveTag.Player] = Player.Save(document),
            [SaveTag.LastGivenPrizeIndex] = _lastGivenPrizeIndex,
            [SaveTag.HasShowedTutorial] = _hasShowedTutorial,
            [SaveTag.LastTournamentId] = _tournamentId,
            [SaveTag.PlayCount] = _playCount,
        };
        if (_energyItem is not null) section[SaveTag.TournamentEnergy] = _energyItem.Save(document);
        return section;
    }

    /// <summary>Applies the keys present; anything but an object changes nothing.</summary>
    public void Load(SaveValue saveValue, SaveDocument document)
    {
        if (saveValue is not SaveObject section) return;
        if (section.Has(SaveTag.Player)) Player.Load(section[SaveTag.Player], document);
        else LoadOldIdentity(section);
        if (section.Has(SaveTag.LastGivenPrizeIndex)) _lastGivenPrizeIndex = (int)section[SaveTag.LastGivenPrizeIndex];
        if (section.Has(SaveTag.HasShowedTutorial)) _hasShowedTutorial = (bool)section[SaveTag.HasShowedTutorial];
        if (section.Has(SaveTag.LastTournamentId)) _tournamentId = (string)section[SaveTag.LastTournamentId];
        if (section.Has(SaveTag.TournamentEnergy)) _energyItem?.Load(section[SaveTag.TournamentEnergy], document);
        else FillEnergy();
        if (section.Has(SaveTag.PlayCount)) _playCount = (int)section[SaveTag.PlayCount];
    }

    // Keeps the avatar (and the name, for the back end) a player chose before the tournament came.
    private void LoadOldIdentity(SaveObject section)
    {
        if (section.Has(OldPlayerNameKey)) Player.Name = (string)section[OldPlayerNameKey];
        if (section.Has(OldHeadIconIndexKey)) Player.HeadIconIndex = (int)section[OldHeadIconIndexKey];
    }
}
