/*
 * Checks the shipped people as data: the looks, the common animator controller and the pedestrian
 * template. The looks are loaded one by one through a theory, so a broken look fails under its own
 * path. The controller is compared with a table of parameter names and types, and then each death
 * is followed from its trigger to the state and clip it leads to. No frame is stepped here; the
 * fixture only provides the started application.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Xunit;

namespace Game.Tests.Characters;

public sealed class PeopleContentTests : IDisposable
{
    private readonly PeopleFixture _level = new();

    public void Dispose() => _level.Dispose();

    public static TheoryData<string> Looks => [.. PersonLook.All.Select(l => l.Path)];

    [Theory]
    [MemberData(nameof(Looks))]
    public void Every_look_has_its_sockets_its_marked_hit_zones_and_one_material_for_the_whole_figure(string path)
    {
        var model = Templates.Get<PersonModel>(path)!;

        Assert.All(new[] { model.Head, model.Body, model.LeftHand, model.RightHand, model.Belly }, Assert.NotNull);
        Assert.NotNull(model.HeadHitCollider!.GetComponent<TagHead>());
        Assert.NotNull(model.HeartHitCollider!.GetComponent<TagHeart>());
        Assert.Null(model.BodyHitCollider!.GetComponent<TagHead>());
        // One shared material for all the renderers means that a single dissolve threshold or
        // colour reaches the whole figure.
        Assert.Single(model.GetComponentsInChildren<MeshRenderer>().Select(r => r.SharedMaterial).Distinct());
        Assert.Equal(Shader.Dissolve, model.GetComponentInChildren<MeshRenderer>()!.SharedMaterial!.Shader);
        // Find takes a path from the model's root, so this pins the parent order of the joints as
        // well as their names.
        foreach (var joint in new[] { "Hips/Torso/Head", "Hips/Torso/UpperArmL/LowerArmL", "Hips/UpperLegR/LowerLegR" })
            Assert.NotNull(model.Transform.Find(joint));
    }

    [Fact]
    public void The_street_has_men_and_women_and_the_common_model()
    {
        Assert.True(PersonLook.All.Count >= 6);
        Assert.True(PersonLook.All.Count(l => l.IsWoman) >= 2);
        Assert.Contains(PersonLook.All, l => l.Path == Person.Person.FallbackPrefab);
    }

    [Fact]
    public void The_common_controller_answers_every_parameter_and_every_death_ends_its_fall()
    {
        var controller = AnimatorController.Load(PersonTemplates.Controller)!;
        var types = controller.Parameters.ToDictionary(p => p.Name, p => p.Type);
        var written = new Dictionary<string, AnimatorParameterType>
        {
            ["RandomNumber"] = AnimatorParameterType.Float,
            ["Speed"] = AnimatorParameterType.Float,
            ["SpeedY"] = AnimatorParameterType.Float,
            ["IdleLoop"] = AnimatorParameterType.Bool,
            ["Aim"] = AnimatorParameterType.Bool,
            ["DeadType"] = AnimatorParameterType.Int,
            ["HeadType"] = AnimatorParameterType.Int,
            ["KillHead"] = AnimatorParameterType.Trigger,
            ["KillBody"] = AnimatorParameterType.Trigger,
            ["HitHead"] = AnimatorParameterType.Trigger,
            ["HitBody"] = AnimatorParameterType.Trigger,
        };
        // A parameter missing from the controller fails here too, because the dictionary lookup
        // throws on an unknown name.
        Assert.All(written, p => Assert.Equal(p.Value, types[p.Key]));
        var pedestrian = Templates.Get<Person.Person>(CharacterTemplates.Pedestrian)!;
        Assert.True(pedestrian._enabledIdles.Length >= 3);
        // Idles are started by name, so each name the pedestrian lists must be a trigger of the
        // controller.
        Assert.All(pedestrian._enabledIdles, idle => Assert.Equal(AnimatorParameterType.Trigger, types[idle]));

        var layer = controller.Layers.Single();
        Assert.Contains(layer.States, s => s.Name == "Normal");
        Assert.All(layer.States, s => Assert.NotNull(s.Clip));
        foreach (var (trigger, variant, count) in new[] { ("KillBody", "DeadType", 5), ("KillHead", "HeadType", 3) })
        {
            for (var v = 1; v <= count; v++)
            {
                // Single demands exactly one way out of AnyState for each pair, such as KillBody
                // with DeadType 3; a missing variant and a doubled one both fail.
                var way = layer.AnyState.Single(t => t.Conditions.Any(c => c.Parameter == trigger) && t.Conditions.Any(c => c.Parameter == variant && c.Threshold == v));
                var clip = layer.States.Single(s => s.Name == way.To).Clip!;
                // The comparison is exact: the event must sit on the clip's very end, so
                // shortening or lengthening a clip means moving its event as well.
                Assert.Contains(clip.Events, e => e.Function == "FallEnded" && e.Time == clip.Duration);
            }
        }
    }
}
