/*
 * Builds each spawner with its hidden original person, its spawn areas if it has some, and its
 * limits, triggers and actions. The person is placed and wired before the spawner lists it, so
 * copies are taken from a finished original.
 */
using Engine.Core;
using static EventManager;

public sealed partial class MissionLayoutBuilder
{
    // Each spawner copies one hidden, fully wired person: a copy wakes with every behaviour its original
    // has. It spawns where it stands, or in its areas.
    private void BuildSpawners()
    {
        foreach (var spec in _layout.Events.Spawners)
        {
            var holder = Remember(spec.Name, Child(Label(spec.Name, "Spawner"), Resolve(spec.At)));
            var originals = Child(holder.Name + " Originals", default);
            // The world pose is kept, so this holder stays at the world origin although the
            // spawner may stand elsewhere.
            originals.Transform.SetParent(holder.Transform, true);
            originals.SetActive(false);
            var original = Place(spec.Person, originals.Transform);
            Wire(spec.Person, original, spec.Person.Target is not null);
            var spawner = spec.FirstAreaOnly ? holder.AddComponent<TimedSpawner500>() : holder.AddComponent<TimedSpawner>();
            foreach (var area in spec.Areas)
            {
                // An area's place is a place in the world, not an offset from the spawner, so it
                // is set first and kept when the parent changes.
                var generator = Child(holder.Name + " Area", Resolve(area.At)).AddComponent<TargetGenerator>();
                generator.Transform.SetParent(holder.Transform, true);
                generator.SpawnRadius = area.Radius;
            }
            spawner._spawnList = [original.SceneObject];
            spawner._startDelay = new Utils.Range(spec.StartDelay.X, spec.StartDelay.Y);
            spawner._spawnTotal = new Utils.Range(spec.Total.X, spec.Total.Y);
            spawner._spawnInterval = new Utils.Range(spec.Interval.X, spec.Interval.Y);
            (spawner._spawnedLimit, spawner._destroyedLimit, spawner._spawnOnGround) = (spec.Alive, spec.Bodies, spec.OnGround);
            // A missing or empty trigger list gives MissionStart.
            spawner._triggerEvents = [.. Events(spec.Trigger, EventType.MissionStart)];
            (spawner._onSpawnAction, spawner._onSpawnEnded, spawner._onAllDestroyed) = (Action(spec.OnSpawn), Action(spec.OnEnded), Action(spec.OnAllDown));
            (spawner._showCountOnHUD, spawner._hudCaptionKey) = (spec.ShowCount, spec.Caption);
        }
    }
}
