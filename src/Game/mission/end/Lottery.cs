using Engine.Core;

namespace GameScreen;

/// <summary>The slot machine between a won mission's kill cam and its win screen; its panel does the work.</summary>
public class Lottery : Component
{
#pragma warning disable IDE1006 // the scene's reference
    public LotteryPanel? lotteryPanel;
#pragma warning restore IDE1006

    public void SetInfo(RewardsData.Info rewards) => lotteryPanel?.SetInfo(rewards);

    protected override void Awake() => lotteryPanel?.SceneObject.SetActive(true);
}
