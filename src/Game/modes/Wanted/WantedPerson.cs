using System.Globalization;
using Engine;
using Engine.Core;
using Engine.Maths;
using Person;

namespace Wanted;

/// <summary>
/// A wanted target placed in a level. It turns up only by the draw against its show chance,
/// made afresh each time the level loads, wears the target's own character, and eliminates the
/// target for good when killed. Level scripts read its presence: one not shown removes itself.
/// </summary>
public class WantedPerson : Person.Person
{
    [Serialized] internal string _wantedDataId = "";
    [Serialized] internal WantedTargetData? _wantedDataRef;

    public string WantedDataId
    {
        get => _wantedDataId;
        set => _wantedDataId = value;
    }

    public WantedTargetData? WantedData => _wantedDataRef ??= App.WantedControl?.FindTargetByID(_wantedDataId);

    protected override void Create()
    {
        // An id that matches no target would be a stranger nobody can investigate: it stays out.
        if (!App.MostWantedEnabled || WantedData is not { Eliminated: false } target)
        {
            Remove();
            return;
        }
        var roll = Rand.Value;
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Wanted: {target.Name} chance: {roll}/{target.ShowChance}"));
        if (roll > target.ShowChance)
        {
            Remove();
            return;
        }
        base.Create();
    }

    public override SceneObject? GetPrefab() => WantedData?.CharacterPrefab;

    public override void Kill(KillType type)
    {
        // A body shot again is not a second elimination.
        if (IsAlive && WantedData is { } target)
        {
            target.Eliminate();
            LevelController.Instance?.WantedEliminated(target);
        }
        base.Kill(type);
    }

    // Gone at once, not at the end of the frame, so a script asking this frame finds no target.
    private void Remove()
    {
        SceneObject.SetActive(false);
        Destroy(SceneObject);
    }
}
