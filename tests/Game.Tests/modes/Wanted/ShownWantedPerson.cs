namespace Game.Tests.Modes.Wanted;

/// <summary>A Wanted target that has already won its draw: it skips the start-up, standing for one the level shows.</summary>
internal sealed class ShownWantedPerson : global::Wanted.WantedPerson
{
    protected override void Create()
    {
    }
}
