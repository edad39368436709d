using System.Numerics;
using Engine.Assets;
using Engine.Hosting;

namespace Game.Tests.Mission.Layout;

/// <summary>
/// The game's templates and data with a trial rifle in play, and a small harbour of named places
/// to build mission layouts over: a perch 40 m south of a pier, a quay to its east, and a road along the shore 10 m south.
/// </summary>
public sealed class LayoutFixture : IDisposable
{
    public static readonly Vector3 PerchEye = new(0f, 20f, -40f);

    public LayoutFixture()
    {
        var rifle = DataAssets.Get<WeaponData>("Sparrow");
        Host.RunUntil(() => rifle.IsReady);
        DataManager.Instance.isTry = true;
        DataManager.Instance._weaponTry = rifle;
    }

    public TestHost Host { get; } = GameBoot.New().WithFrameSeconds(0.05f).StartApp();

    public MissionPlaceTable Places { get; } = new MissionPlaceTable()
        .AddAnchor("Pier", Vector3.Zero)
        .AddAnchor("Quay", new Vector3(30f, 0f, 0f), 90f)
        .AddPerch("Perch_Harbor", new MissionLayout.PerchPose(PerchEye, 0f, 8f))
        .AddStreet(new CityLayoutData.Street { Name = "Quay Road", From = new Vector2(-60f, -10f), To = new Vector2(60f, -10f), Width = 10f, Pavement = 3f });

    /// <summary>Reads <paramref name="json"/>, builds it and runs its first frames.</summary>
    public MissionLayoutBuilder Build(string json)
    {
        var built = MissionLayoutBuilder.Build(MissionLayoutReader.Parse(json, "Test"), Places, "Test");
        Host.StepFrames(3);
        return built;
    }

    public void Dispose()
    {
        DataAssets.Unload();
        Host.Dispose();
    }
}
