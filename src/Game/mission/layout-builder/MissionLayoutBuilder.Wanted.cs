/*
 * Places a wanted person for each spot in the layout, under one shared parent, with its id, pose
 * and any route or wandering.
 */
using Engine.Core;
using Engine.Maths;

public sealed partial class MissionLayoutBuilder
{
    private void BuildWanted()
    {
        if (_layout.Wanted.Count == 0) return;
        var wanted = new SceneObject("Wanted");
        wanted.Transform.SetParent(_root.Transform, false);
        foreach (var spot in _layout.Wanted)
        {
            // The parent hangs under the inactive root, so the person does not wake before its id
            // and pose are set.
            var person = EngineObject.Instantiate(Templates.Get<Wanted.WantedPerson>(Wanted.WantedCharacter.Template)!, wanted.Transform);
            person.SceneObject.Name = Label(spot.Name, "Wanted " + spot.Id);
            person.WantedDataId = spot.Id;
            person.Transform.Position = Resolve(spot.At);
            person.Transform.Rotation = Rotation.Euler(0f, spot.Yaw, 0f);
            if (spot.Route is { } route) Walk(person.SceneObject, route);
            if (spot.Wander is { } wander) Wander(person.SceneObject, wander);
            Remember(spot.Name, person.SceneObject);
        }
    }
}
