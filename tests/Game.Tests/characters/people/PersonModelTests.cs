/*
 * Checks how a character's model dissolves around a bullet hole and how it fades away after a
 * kill. The kill cam's NormalPosition drives the opening of the dissolve and its _death flag
 * starts the closing, so the tests set both by hand and step quarter-second frames. Results are
 * read from the model's material, which its renderers share.
 */
using System.Numerics;
using Engine.Core;
using Xunit;

namespace Game.Tests.Characters;

public sealed class PersonModelTests : IDisposable
{
    private readonly PeopleFixture _level = new();
    private readonly KillCam _killCam;

    public PersonModelTests()
    {
        _killCam = new SceneObject("KillCam").AddComponent<KillCam>();
        _killCam.Transform.SetParent(_level.Controller.Transform);
    }

    public void Dispose() => _level.Dispose();

    private float Threshold(PersonModel model) => model.Material!.GetFloat(PersonModel.ThresholdProperty);

    [Fact]
    public void The_dissolve_opens_with_the_bullet_holds_once_it_strikes_and_closes_a_second_later()
    {
        var model = _level.Person().Model!;
        _killCam.NormalPosition = 0.5f;
        model.ChangeMaterial(model.Body!, Vector3.UnitY);

        var opening = new List<float>();
        // The dissolve started at 0.5, so progress is measured over what was left: 0.75 is halfway
        // and gives 0.145, and 1 gives the full 0.29.
        foreach (var progress in new[] { 0.5f, 0.75f, 1f })
        {
            _killCam.NormalPosition = progress;
            _level.Host.StepFrame();
            opening.Add(Threshold(model));
        }
        Assert.Equal([0f, 0.145f, 0.29f], opening.Select(v => MathF.Round(v, 4)));

        // A second start while dissolving changes nothing.
        _killCam.NormalPosition = 0f;
        // Had this call been accepted, the start point would have moved to the head; the last
        // assertion finds it still on the body.
        model.ChangeMaterial(model.Head!, Vector3.Zero);
        _killCam.NormalPosition = 1f;

        // From here time drives the threshold: it holds 0.29 up to 0.5 s, then loses 0.0725 a
        // frame and reaches 0 one second later.
        _killCam._death = true;
        var closing = new List<float>();
        for (var i = 0; i < 6; i++)
        {
            _level.Host.StepFrame();
            closing.Add(MathF.Round(Threshold(model), 4));
        }
        // Quarter-second frames: t = 0.25 ... 1.5.
        Assert.Equal([0.29f, 0.29f, 0.2175f, 0.145f, 0.0725f, 0f], closing);
        var start = model.Material!.GetVector(PersonModel.StartPointProperty);
        // It follows the moving body (to within the frame's breathing).
        Assert.InRange(Vector3.Distance(model.Body!.TransformPoint(Vector3.UnitY), new Vector3(start.X, start.Y, start.Z)), 0f, 0.01f);
    }

    [Fact]
    public void The_whole_figure_fades_to_nothing_in_a_second_and_then_hides()
    {
        var model = _level.Person().Model!;
        var renderers = model.GetComponentsInChildren<Engine.Rendering.MeshRenderer>();
        Assert.All(renderers, r => Assert.Same(model.Material, r.SharedMaterial));

        model.StartKillDisable();
        _level.Host.StepFrames(2);
        Assert.Equal((0.5f, 0.5f), (model.Material!.Color.R, model.Material.Color.A));
        // Five frames make 1.25 s, past the one-second fade, and the object is still active; the
        // sixth frame switches it off.
        _level.Host.StepFrames(3);
        Assert.True(model.SceneObject.ActiveSelf);
        _level.Host.StepFrame();

        Assert.False(model.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Each_figure_dissolves_alone_though_its_look_is_shared()
    {
        // Both figures name the same prefab, so a material shared between copies would show the
        // first one's threshold on the second.
        var first = _level.Person(p => p._prefabNames = [Person.Person.FallbackPrefab]).Model!;
        var second = _level.Person(p => p._prefabNames = [Person.Person.FallbackPrefab]).Model!;

        first.ChangeMaterial(first.Body!, Vector3.Zero);
        _killCam.NormalPosition = 1f;
        _level.Host.StepFrame();

        Assert.Equal(0.29f, Threshold(first), 4);
        Assert.Equal(0f, Threshold(second));
    }
}
