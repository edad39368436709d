/*
 * Covers floating tips and the tween-driven panel, both assembled by hand in a WindowFixture.
 * TipsManager copies an inactive template for each tip and takes a deactivated copy back into use
 * before making another. PanelBase stays visible while a player in its tweenerList is running and
 * hides when checked afterwards.
 */
using System.Numerics;
using Engine;
using Engine.UI.CanvasUI;

namespace Game.Tests.UI;

public class TipsTests
{
    [Fact]
    public void Tips_glide_in_real_time_and_a_deactivated_one_is_reused_instead_of_a_new_copy()
    {
        using var ui = new WindowFixture();
        var layer = WindowFixture.Child("Tips", ui.Root);
        var template = WindowFixture.Child("Tip", layer.Transform, active: false).AddComponent<TipsPanel>();
        template.tips = WindowFixture.Child("Text", template.Transform).AddComponent<CanvasText>();
        var manager = layer.AddComponent<TipsManager>();
        manager._tipPanel = template;
        manager._endPos = new Vector3(0f, 200f, 0f);
        // With scaled time stopped, the tips reach the end position only if the glide runs on real
        // time.
        Time.TimeScale = 0f;

        manager.ShowTips("One");
        manager.ShowTips("Two");
        var shown = layer.GetComponentsInChildren<TipsPanel>().Where(t => t != template).ToList();
        Assert.Equal(["One", "Two"], shown.Select(t => t.tips!.Text));
        ui.Host.Step(TipsManager.GlideSeconds + 0.1);
        Assert.All(shown, t => Assert.Equal(manager._endPos, t.Transform.LocalPosition));

        foreach (var tip in shown) tip.SceneObject.SetActive(false);
        ui.Host.StepFrame();
        manager.ShowTips("Three");

        var all = layer.GetComponentsInChildren<TipsPanel>(includeInactive: true);
        // The template and two copies make three, so the third tip added no object.
        Assert.Equal(3, all.Length);
        var reused = Assert.Single(shown, t => t.SceneObject.ActiveSelf);
        // The reused tip sits at the origin and not at _endPos, where its first glide left it:
        // showing it restarts the glide.
        Assert.Equal(("Three", Vector3.Zero), (reused.tips!.Text, reused.Transform.LocalPosition));
    }

    [Fact]
    public void A_tween_panel_hides_on_its_check_only_once_no_tween_player_runs()
    {
        using var ui = new WindowFixture();
        var panel = WindowFixture.Child("Panel", ui.Root).AddComponent<PanelBase>();
        var player = WindowFixture.Child("Mover", panel.Transform).AddComponent<PositionTweenPlayer>();
        player.duration = 0.5f;
        // The player switches itself off when it finishes, so it no longer counts as running at
        // the second check.
        player.finishEvent.Add(() => player.Enabled = false);
        panel.tweenerList.Add(player);

        panel.OnWillShow();
        ui.Host.StepFrame();
        // One frame into a 0.5 s tween the check must leave the panel open; after a further 0.6 s
        // it may hide it.
        panel.CheckDismiss();
        Assert.Equal((true, 1), (panel.SceneObject.ActiveSelf, panel.ActiveTweenerNum));

        ui.Host.Step(0.6);
        panel.EndTweenFinish();
        panel.CheckDismiss();
        Assert.False(panel.SceneObject.ActiveSelf);
    }
}
