using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using GameScreen;

namespace Game.Tests.Mission.Play;

/// <summary>Every briefing pictures its own mission: from the level's eye, drawn once, kept while the camera that drew it goes.</summary>
public sealed class BriefingPictureTests
{
    [Theory]
    [InlineData("City1_N03")]
    [InlineData("City2_N04")]
    [InlineData("City1_D01")]
    public void The_briefing_shows_one_frame_of_the_mission_s_own_opening_view(string mission)
    {
        using var play = new MissionPlay(ShippedMissions.Named(mission), start: false);
        var briefing = EngineObject.FindObjectOfType<Briefing>()!;
        var eye = Camera.Main!;
        var picture = Assert.IsType<RenderTexture>(briefing._regionPreviewPortrait!.MainTexture);
        Assert.Equal((BriefingPicture.Width, BriefingPicture.Height), (picture.Width, picture.Height));

        // The camera that drew it stood at the eye and looked its way through a longer lens, and went after its frame.
        var taker = EngineObject.FindObjectsOfType<BriefingPicture>().Single(p => ReferenceEquals(p.Picture, picture));
        play.Host.Step(0.2);
        Assert.True(Vector3.Distance(eye.Transform.Position, taker.Transform.Position) < 0.01f);
        Assert.True(Vector3.Dot(eye.Transform.Forward, taker.Transform.Forward) > 0.999f);
        Assert.Null(taker.GetComponent<Camera>());

        // Shown again, as after a return to the briefing, it keeps the same picture.
        briefing.SceneObject.SetActive(false);
        briefing.SceneObject.SetActive(true);
        Assert.Same(picture, briefing._regionPreviewPortrait.MainTexture);
    }
}
