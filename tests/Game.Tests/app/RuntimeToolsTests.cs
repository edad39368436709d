/*
 * Covers three unrelated helpers, each test on its own host. The screen tests record a screen in
 * AppMenusNavigationInfo, then ask whether another screen matches it or search a tree of objects
 * for it. The disposer test follows one download from being queued, through a scene change, to its
 * release. The cross test reads the lines Utils.DrawCross leaves in the render world and moves
 * time past their lifetime.
 */
using System.Numerics;
using Engine.Content;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.Tests.App;

/// <summary>The menu-screen record's matching and search, the download disposer and the developer cross.</summary>
public class RuntimeToolsTests
{
    /// <summary>
    /// The two window classes are empty because only their types are compared.
    /// </summary>
    private sealed class WindowA : Menu.Window;

    private sealed class WindowB : Menu.Window;

    /// <summary>
    /// Builds an object with a screen on it and lists the windows in the order given, which the
    /// matching depends on.
    /// </summary>
    private static Menu.Screen Screen(string name, params Type[] windows)
    {
        var screen = new SceneObject(name).AddComponent<Menu.Screen>();
        foreach (var type in windows) screen.Windows.Add((Menu.Window)screen.SceneObject.AddComponent(type));
        return screen;
    }

    [Theory]
    [InlineData(new[] { typeof(WindowA), typeof(WindowB) }, new[] { typeof(WindowA), typeof(WindowB) }, true)]
    [InlineData(new[] { typeof(WindowA), typeof(WindowB) }, new[] { typeof(WindowB), typeof(WindowA) }, false)]
    [InlineData(new[] { typeof(WindowA) }, new[] { typeof(WindowA), typeof(WindowA) }, false)]
    [InlineData(new Type[0], new Type[0], true)]
    public void A_screen_matches_the_record_by_its_windows_types_place_by_place(Type[] recorded, Type[] shown, bool matches)
    {
        using var host = new TestHost();
        var navigation = new AppMenusNavigationInfo();
        // Without a record even a screen with no windows is refused, although a recorded empty
        // list does match an empty one, as the last case shows.
        Assert.False(navigation.IsScreenObjectToOpen(Screen("Any")));

        // The recorded and shown screens have different names, so a match can come only from their
        // windows.
        navigation.SetNextScreenToShow(Screen("Recorded", recorded));

        Assert.Equal(matches, navigation.IsScreenObjectToOpen(Screen("Shown", shown)));
    }

    [Fact]
    public void The_search_finds_the_first_screen_of_the_recorded_name_below_switched_off_parents()
    {
        using var host = new TestHost();
        var navigation = new AppMenusNavigationInfo();
        var menus = new SceneObject("Menus");
        // With nothing recorded there is no name to look for, so the search gives null.
        Assert.Null(navigation.SearchScreenToShow(menus));

        var other = Screen("Hub");
        other.Transform.SetParent(menus.Transform);
        var panel = new SceneObject("Panel");
        panel.Transform.SetParent(menus.Transform);
        panel.SetActive(false);
        var wanted = Screen("Event", typeof(WindowA));
        wanted.Transform.SetParent(panel.Transform);
        // A second "Event" goes below the same switched-off panel, after the wanted one. The
        // search must return the earlier of the two.
        Screen("Event").Transform.SetParent(menus.Transform.Find("Panel")!);
        navigation.SetNextScreenToShow(wanted);

        Assert.Same(wanted, navigation.SearchScreenToShow(menus));
        // The search stays below the object it is given, and there is no "Event" under "Hub".
        Assert.Null(navigation.SearchScreenToShow(other.SceneObject));
    }

    [Fact]
    public void The_disposer_drops_empty_pairs_at_once_and_releases_a_download_only_when_its_bundle_is_ready()
    {
        using var host = new TestHost();
        host.Engine.Scenes.Register("Other", _ => { });
        var state = new Bundles.BundleState(new Bundles.Manifest.Bundle { Name = "Region1" });
        var download = ContentCache.LoadIncluded("file:///nowhere/Region1.bundle", "Region1");
        var pair = new WWWDisposer.WWWPair(download, state);
        // The state does not hold the download yet; the pair becomes valid once state.Www is that
        // same download.
        Assert.False(pair.IsStateValid);
        state.Www = download;
        Assert.True(pair.IsStateValid);

        // A pair without a download is not queued, which is why Pending later holds a single
        // entry.
        WWWDisposer.AddWWWToDispose(null, state);
        WWWDisposer.AddWWWToDispose(download, state);
        var disposer = WWWDisposer.GetDisposer();
        Assert.Equal(WWWDisposer.ObjectName, disposer.SceneObject.Name);
        SceneManager.LoadSceneAsync("Other", LoadSceneMode.Single);
        // These frames complete the scene change, which the disposer has to survive with its queue
        // intact.
        host.StepFrames(2);

        Assert.Same(disposer, WWWDisposer.GetDisposer());
        Assert.Same(download, Assert.Single(disposer.Pending).www);
        Assert.False(download.IsDisposed);

        // With this switch on, the bundle counts as ready, so the next frame releases the download
        // and empties the queue.
        new SceneObject("TestController").AddComponent<TestController>().BeLoadFromProj = true;
        host.StepFrame();

        Assert.Empty(disposer.Pending);
        Assert.True(download.IsDisposed);
    }

    [Fact]
    public void A_cross_is_three_lines_through_the_point_along_the_world_axes_until_its_time_is_up()
    {
        using var host = new TestHost();
        var world = RenderWorld.Current;
        // A size of 2 reaches 1 to each side of the point, so x runs from 0 to 2, y from 1 to 3
        // and z from 2 to 4.
        Utils.DrawCross(new Vector3(1, 2, 3), 2f, Engine.Maths.Color.Red, 0.5f);

        Assert.Equal(
            [(new Vector3(0, 2, 3), new Vector3(2, 2, 3)), (new Vector3(1, 1, 3), new Vector3(1, 3, 3)), (new Vector3(1, 2, 2), new Vector3(1, 2, 4))],
            world.DebugLines.Select(line => (line.Start, line.End)));
        Assert.All(world.DebugLines, line => Assert.Equal(Engine.Maths.Color.Red, line.Color));

        host.Step(0.3);
        // 0.3 s of the 0.5 s have passed, so the lines stay; the second step makes 0.6 s and they
        // go.
        world.DropExpiredDebugLines(Engine.Time.RealtimeSinceStartupAsDouble);
        Assert.Equal(3, world.DebugLines.Count);
        host.Step(0.3);
        world.DropExpiredDebugLines(Engine.Time.RealtimeSinceStartupAsDouble);
        Assert.Empty(world.DebugLines);
    }
}
