using Engine.Core;
using Engine.Rendering;
using Game.Tests.Data;
using Game.Tests.Mission.Hud;
using Xunit;

namespace Game.Tests.Shooting;

/// <summary>The narrower scope view a player gets after failing a level again and again with a good enough weapon.</summary>
public sealed class FailureHelpTests : IDisposable
{
    private readonly InGame _game = new();
    private readonly LevelData _level = Engine.Assets.DataAssets.Get<NormalLevelData>("City1_N01");

    public void Dispose()
    {
        LevelController.Data = null;
        _game.Dispose();
    }

    // Seven recent failures count as the most, five: the view narrows by 0.95^5 only with a weapon that meets the level.
    [Theory]
    [InlineData(true, true, 0.7738f)]
    [InlineData(false, true, 1f)]
    [InlineData(true, false, 1f)]
    public void Recent_failures_narrow_the_zoomed_view_with_a_good_enough_weapon(bool meetsLevel, bool dynamicDifficulty, float factor)
    {
        var weapon = InGame.Weapon("Kestrel");
        // The level asks for no damage at all, or for more than any rifle has.
        var demanded = meetsLevel ? 0f : 1e6f;
        _level.CurrentMissionInfo.RawWeaponRequirements.Damage = demanded;
        _level.CurrentMissionInfo.NewABWeaponRequirements.Damage = demanded;
        Assert.Equal(!meetsLevel, _level.HasRecommendedWeaponParams(weapon.UpgradedParams));
        weapon.Amount = 1;
        InGame.User.Load(new Framework.SaveObject { ["SelectedWeapon"] = weapon.UniqueId, ["XPLevel"] = InGame.User.XPLevel }, new Framework.SaveDocument());
        InGame.SetAppSwitch("_dynamicDifficulty", dynamicDifficulty);
        _level.NumberOfRecentFails = 7;
        LevelController.Data = _level;

        var level = new HudFixture(host: _game.Host);
        var view = level.Camera.SceneObject.AddComponent<Camera>();
        view.FieldOfView = 60f;
        level.Camera.OverrideZoom = 4f;
        level.Host.Step(3);

        var unhelped = 2f * MathF.Atan(MathF.Tan(30f * MathF.PI / 180f) / 4f) * 180f / MathF.PI;
        Assert.Equal(unhelped * factor, view.FieldOfView, 0.05f);
    }
}
