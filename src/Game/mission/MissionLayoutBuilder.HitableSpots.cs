using Engine.Core;
using RandomMission;

// A placement stage fed with props that take shots: the props become the stage's originals, kept
// out of the level under a hidden holder, and each chosen spot gets a copy of one.
public sealed partial class MissionLayoutBuilder
{
    private readonly List<(HitableSpotManager Manager, IReadOnlyList<string> Props)> _hitableStages = [];

    private HitableSpotManager HitableStage(SceneObject holder, IReadOnlyList<string> props)
    {
        var manager = holder.AddComponent<HitableSpotManager>();
        _hitableStages.Add((manager, props));
        return manager;
    }

    private void WireHitableStages()
    {
        foreach (var (manager, props) in _hitableStages)
        {
            var originals = new SceneObject(manager.SceneObject.Name + " Originals");
            originals.Transform.SetParent(manager.Transform, false);
            originals.SetActive(false);
            var hitables = props.Select(Find).OfType<SceneObject>().ToList();
            // Shown under the hidden holder, so each copy is shown where it is placed.
            foreach (var prop in hitables)
            {
                prop.Transform.SetParent(originals.Transform, worldPositionStays: true);
                prop.SetActive(true);
            }
            manager.HitableList = [.. hitables.Select(p => p.GetComponent<Hitable>()).OfType<Hitable>()];
        }
    }
}
