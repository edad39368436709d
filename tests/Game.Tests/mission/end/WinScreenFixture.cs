using Game.Tests.Mission.SetUp;
using GameScreen;

namespace Game.Tests.Mission.Win;

/// <summary>A won level in the booted game, up to its win screen, with the panel and its popups at hand.</summary>
internal sealed class WinScreenFixture : IDisposable
{
    public LevelSetUpFixture Level { get; } = new();

    public LevelController Controller { get; private set; } = null!;

    public static WinChooser Chooser => LevelSetUpFixture.Find<WinChooser>();

    public static WinMission Panel => Chooser.winWithVideo!;

    public static UserSelf.Profile Profile => global::App.User!;

    /// <summary>
    /// Starts the first city's level <paramref name="number"/>, its earlier levels won, and makes
    /// <paramref name="headshots"/> headshots; <paramref name="armed"/> plays it with a weapon whose parts go to level 5.
    /// </summary>
    public LevelController Play(int number = 4, int headshots = 0, LevelData.Type type = LevelData.Type.Normal, bool armed = false)
    {
        foreach (var earlier in Profile.Regions[0].NormalLevels.Take(Math.Max(number, armed ? 3 : 0)).Where(level => !level.IsCompleted)) earlier.Win();
        if (armed)
        {
            var weapon = Engine.Assets.DataAssets.Get<WeaponData>("Harrier");
            weapon.Amount = 1;
            Profile.SelectedWeapon = weapon;
        }
        Controller = Level.Start(LevelSetUpFixture.Level(number), type);
        Level.Briefing.OnStartMission();
        for (var i = 0; i < headshots; i++) Controller.ComputeHeadshot();
        Level.Host.Step(0.2);
        return Controller;
    }

    /// <summary>Wins without the kill cam and, once the lottery is up, goes straight on to the win screen.</summary>
    public void Win(RewardsData.Info? rewards = null)
    {
        Controller.Win(false);
        Level.Host.RunUntil(() => LevelSetUpFixture.Find<Lottery>().SceneObject.ActiveSelf);
        if (rewards is not null) Chooser.SetInfo("WIN", rewards, firstWin: false, Controller.LevelData!.Number);
        Controller.ShowWinChooser();
        Level.Host.StepFrame();
    }

    /// <summary>Steps until every row has counted.</summary>
    public void CountUp() => Level.Host.Step(6);

    public static string Text(WinMission.RewardItem row) => row.label!._myLabel!.Text;

    public void Dispose() => Level.Dispose();
}
