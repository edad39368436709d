/*
 * Takes one shot per weapon category in the shooting rig and compares, by clip name, what plays on
 * the overlay and on the weapon bob right after ShootAnimation returns.
 */
using Engine.Animation;
using Xunit;

namespace Game.Tests.Shooting;

public sealed class ShotAnimationTests
{
    private static ClipPlayer Player(Engine.Core.SceneObject on, params string[] clips)
    {
        var player = on.AddComponent<ClipPlayer>();
        foreach (var clip in clips) player.AddClip(new AnimationClip(clip) { Length = 0.5f });
        return player;
    }

    // The scope kicks only in the scope view; the weapon model's clip goes by category, none for sniper rifles.
    [Theory]
    [InlineData("Pistol", false, "FireShou")]
    [InlineData("Shotgun", true, "FireXian")]
    [InlineData("AssaultRifle", true, "FireChongfeng")]
    [InlineData("SniperRifle", true, null)]
    public void A_shot_kicks_the_scope_and_plays_the_weapons_fire_clip(string category, bool scoped, string? fireClip)
    {
        using var rig = new ShootingRig(category);
        var overlay = Player(rig.Overlay, "SightAnim");
        var fire = Player(rig.Bob.SceneObject, "FireShou", "FireXian", "FireChongfeng");
        rig.Bob.FireAnimation = fire;
        if (scoped)
        {
            // Another half second runs after the slide, so the scope view has time to come up
            // before the shot.
            rig.Slide(1f);
            rig.Level.Host.Step(0.5);
        }

        rig.Aiming.ShootAnimation();

        Assert.Equal(scoped, overlay.IsPlayingClip("SightAnim"));
        if (scoped) Assert.Equal(2f, overlay["SightAnim"]!.Speed);
        // SingleOrDefault throws when two clips play at once and gives null when none does, which
        // is the result expected of the sniper rifle.
        Assert.Equal(fireClip, fire.Clips.SingleOrDefault(c => c.IsPlaying)?.Name);
    }
}
