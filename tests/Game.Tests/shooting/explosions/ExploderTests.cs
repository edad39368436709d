/*
 * Throws debris apart with an Exploder and checks that its pieces come back to their places when
 * the flight ends. The constructor seeds the random source, makes the pool and builds a template
 * of twelve bodies; a test then takes a copy, steps the host's clock and inspects the pieces.
 * Copies taken from the pool return to it and are handed out again, while a copy instantiated
 * directly is destroyed once its flight is over.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Maths;
using Engine.Physics;
using Framework;
using Xunit;

namespace Game.Tests.Shooting;

/// <summary>Debris thrown off and put back, plainly and through the scene's pool.</summary>
public sealed class ExploderTests : IDisposable
{
    private const int Pieces = 12;
    private const float Duration = 2f;

    private readonly TestHost _host = new(0.05f);
    private readonly SceneObject _template;
    private readonly GameObjectPool _pool;

    public ExploderTests()
    {
        Rand.Seed(7);
        _pool = new SceneObject("Pool").AddComponent<SceneGameObjectPool>().GetPool()!;
        _template = Debris(showChance: 1f);
    }

    public void Dispose() => _host.Dispose();

    private static SceneObject Debris(float showChance)
    {
        // Kept under a switched-off holder, as templates are, so the template itself never flies.
        var holder = new SceneObject("Templates");
        holder.SetActive(false);
        var root = new SceneObject("Debris");
        root.Transform.SetParent(holder.Transform, false);
        for (var i = 0; i < Pieces; i++)
        {
            var piece = new SceneObject("Piece " + i);
            piece.Transform.SetParent(root.Transform, false);
            // The pieces form a grid four wide with 0.3 between them, the row coming from integer
            // division: piece 6 is in column 2 of row 1, at (0.6, 0.3, 0). AssertAllHome repeats
            // this expression, so change both together.
            piece.Transform.LocalPosition = new Vector3(i % 4 * 0.3f, i / 4 * 0.3f, 0f);
            piece.Transform.LocalRotation = Rotation.Euler(0f, i * 30f, 0f);
            piece.AddComponent<Rigidbody>();
        }
        root.AddComponent<Exploder>().Configure(new Vector3(0f, 5f, 0f), new Vector3(3f, 1f, 3f), new Vector3(2f, 2f, 2f), Duration, showChance);
        return root;
    }

    private SceneObject Take() => (SceneObject)_pool.Instantiate(_template, new Vector3(10f, 0f, 5f), Quaternion.Identity);

    /// <summary>
    /// The expected place is worked out from the child index, so this also requires the pieces to
    /// be reattached in the order they were built.
    /// </summary>
    private static void AssertAllHome(SceneObject debris)
    {
        Assert.Equal(Pieces, debris.Transform.ChildCount);
        for (var i = 0; i < Pieces; i++)
        {
            var piece = debris.Transform.GetChild(i);
            Assert.True(piece.SceneObject.ActiveSelf);
            Assert.Equal(new Vector3(i % 4 * 0.3f, i / 4 * 0.3f, 0f), piece.LocalPosition);
            Assert.Equal(Vector3.Zero, piece.SceneObject.GetComponent<Rigidbody>()!.Velocity);
        }
    }

    [Fact]
    public void Every_piece_flies_and_after_the_flight_all_are_home_and_the_copy_is_back_in_the_pool()
    {
        var debris = Take();
        _host.StepFrame();
        var bodies = debris.GetComponent<Exploder>()!.Bodies;
        Assert.Equal(Pieces, bodies.Count);
        // A piece in flight has no parent, which is how these tests tell flying from home.
        Assert.All(bodies, b => Assert.Null(b.Transform.Parent));
        Assert.All(bodies, b => Assert.NotEqual(Vector3.Zero, b.Velocity));

        _host.Step(Duration + 0.2);

        Assert.False(debris.ActiveSelf);
        Assert.True(_pool.Contains(_template));
        AssertAllHome(debris);
        // The next blast reuses the same copy, and its pieces fly again.
        Assert.Same(debris, Take());
        _host.StepFrames(2);
        Assert.All(bodies, b => Assert.Null(b.Transform.Parent));
    }

    [Fact]
    public void A_piece_left_out_by_chance_is_home_and_active_after_the_flight_too()
    {
        // At a chance of 0.5 some pieces must fly and some must not; the fixed seed in the
        // constructor keeps that mix the same from run to run.
        var debris = EngineObject.Instantiate(Debris(showChance: 0.5f), Vector3.Zero, Quaternion.Identity);
        _host.StepFrame();
        var bodies = debris.GetComponent<Exploder>()!.Bodies;
        Assert.Contains(bodies, b => !b.SceneObject.ActiveSelf);
        Assert.Contains(bodies, b => b.SceneObject.ActiveSelf);

        // Without a pool, the copy restores its pieces and goes away with them.
        _host.Step(Duration - 0.2);
        Assert.True(debris.ActiveSelf);
        _host.Step(0.4);
        Assert.False(debris.IsAlive());
        Assert.All(bodies, b => Assert.False(b.IsAlive()));
    }

    [Fact]
    public void A_copy_taken_back_early_is_restored_at_once_and_its_old_flight_no_longer_ends_it()
    {
        var debris = Take();
        _host.Step(1.5);
        // No frame is stepped before the check below, so the restoring has to happen inside this
        // call.
        _pool.DestroyImmediate(debris, false);
        AssertAllHome(debris);

        Assert.Same(debris, Take());
        // Past the end of the first flight, the second one goes on.
        _host.Step(1.0);
        // The first flight would have ended at 2 seconds and 2.5 have now passed, but the second
        // is only 1 second old.
        Assert.True(debris.ActiveSelf);
        Assert.All(debris.GetComponent<Exploder>()!.Bodies, b => Assert.Null(b.Transform.Parent));
        _host.Step(Duration);
        Assert.False(debris.ActiveSelf);
    }
}
