using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Game.Tests.App.Boot;
using Game.Tests.Data;

namespace Game.Tests.Pvp.Match;

/// <summary>
/// A PVP match in the booted game, on a small arena: eight bot anchors round a square (two on
/// roofs), three player perches, one point set unless a test gives its own. The fight list has
/// <c>opponents</c> board players; the match has loaded its interface and shows its countdown.
/// With <c>singleRival</c> the one-rival controller runs it.
/// </summary>
internal sealed class PVPMatchFixture : IDisposable
{
    private readonly InGame _game = new();

    public PVPMatchFixture(int opponents = 7, int botPoints = 8, int playerPoints = 3, bool singleRival = false)
    {
        Host.Engine.Scenes.LoadSceneAsync(BootFixture.Level);
        Host.RunUntil(() => Host.Engine.Scenes.ActiveScene.Name == BootFixture.Level);
        var level = DataAssets.Get<PVPLevelData>("City1_PVP");
        global::App.CurrentLevel = level;
        LevelController.Data = level;
        PVPDataManager.Instance!.PVPPlayerList = [.. Enumerable.Range(0, opponents).Select(i => new PVPUser { uid = "9000" + i, nickname = "Board" + i, country = "DE" })];
        Level = singleRival ? PVPArena.Build<SinglePVPLevelController>(Layout(botPoints, playerPoints)) : PVPArena.Build(Layout(botPoints, playerPoints));
        Host.RunUntil(() => Level.HUD is not null && PanelControl.Instance?._pvpBriefing is { } b && b.SceneObject.ActiveSelf);
    }

    public Engine.Hosting.TestHost Host => _game.Host;

    public PVPLevelController Level { get; }

    public PVPPlayer Player => Level._pvpPlayer!;

    public List<PVPKiller> Bots => [.. Level._allPVPPlayerList.OfType<PVPKiller>()];

    /// <summary>Runs the briefing's countdown out: the match is sniping.</summary>
    public void StartMatch() => Host.RunUntil(() => Level.State == LevelController.LevelState.Sniping);

    public static CityLayoutData Layout(int botPoints, int playerPoints)
    {
        var anchors = Enumerable.Range(0, botPoints).Select(i =>
        {
            var angle = i * MathF.Tau / botPoints;
            return new CityLayoutData.Anchor { Name = "Bot" + i, At = new Vector3(60f * MathF.Sin(angle), i % 4 == 0 ? 12f : 0f, 60f * MathF.Cos(angle)), Yaw = i * 360f / botPoints + 180f };
        }).ToList();
        var perches = Enumerable.Range(0, playerPoints).Select(i =>
            new CityLayoutData.Perch { Name = "Perch_Stand" + i, Eye = new Vector3(4f * i, 11.6f, 0f), Yaw = 0f, Default = i == 0 }).ToList();
        return new CityLayoutData
        {
            Name = "TestArena",
            Anchors = anchors,
            Perches = perches,
            Pvp = new CityLayoutData.PvpArena
            {
                // The shipped level draws any of its point sets; the test arena lays the same points out under each.
                PointSets = [.. Enumerable.Range(0, DataAssets.Get<PVPLevelData>("City1_PVP").RandomInfoListLv1.Max()).Select(_ =>
                    new CityLayoutData.PvpPointSet { Points = [.. anchors.Select(a => a.Name)], PlayerPoints = [.. perches.Select(p => p.Name)] })],
            },
        };
    }

    /// <summary>A row every bot of a test plays by; rates are percents.</summary>
    public static PVPGamePlayerInfo Row(int hp = 100, int attack = 10, float findPlayer = 0f, float headShot = 0f, float strikeBack = 0f,
        float search = 1f, float shoot = 0.5f) => new()
        {
            Hp = hp,
            Attack = attack,
            FindPlayerRate = findPlayer,
            HeadShotRate = headShot,
            StrikeBackRate = strikeBack,
            SearchTimeMin = search,
            SearchTimeMax = search,
            ShootDuration = shoot,
        };

    /// <summary>Gives every bot <paramref name="row"/>, with its health, and a fresh wait before it searches.</summary>
    public void Arm(PVPGamePlayerInfo row)
    {
        foreach (var bot in Bots)
        {
            bot._gameInfo = row;
            bot._person!.SetMaxHealth(row.Hp);
            bot._searchTimer = row.SearchTimeMin;
        }
    }

    public void Dispose()
    {
        LevelController.Data = null;
        _game.Dispose();
    }
}
