/*
 * Covers small components that act on a whole tree or on their own object: sort orders passed down
 * from a canvas, elements that hide themselves, and tools that convert widgets or set button
 * sounds and colours. The trees are built with the Child helper, often with some inactive objects,
 * because the tools must reach those too. Objects that react to activation are configured first
 * and activated afterwards. The checks then read the components left on the objects, both those
 * added and those that had to go.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Maths;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.CanvasUI;

namespace Game.Tests.UI;

public class SmallBehaviourTests
{
    /// <summary>
    /// The active state is set before the object is parented and before the caller adds components,
    /// so components on an inactive object can be configured before it is switched on.
    /// </summary>
    private static SceneObject Child(string name, Transform? parent, bool active = true)
    {
        var obj = new SceneObject(name);
        obj.SetActive(active);
        if (parent is not null) obj.Transform.SetParent(parent, false);
        return obj;
    }

    [Theory]
    [InlineData(true, 6)]
    [InlineData(false, 1)] // no canvas above: the own order is the interval alone
    public void A_sort_order_follower_with_its_own_canvas_follows_the_canvas_above_and_never_stacks_its_interval(bool outerCanvas, int expected)
    {
        using var host = new TestHost();
        var outer = Child("Popup", null);
        // Without this canvas the follower has nothing above it to follow, so its base order is 0
        // and the result is 0 + 1 = 1.
        if (outerCanvas) outer.AddComponent<Canvas>().SortingOrder = 5;
        var follower = Child("Effects", outer.Transform, active: false);
        var canvas = follower.AddComponent<Canvas>();
        var controller = follower.AddComponent<SetSortOrderController>();
        (controller.beSetOrderSelf, controller.intervalOrderNum, controller.beSetChildren) = (true, 1, true);
        var sparks = Child("Sparks", follower.Transform, active: false).AddComponent<MeshRenderer>();
        var inner = Child("Inner", follower.Transform).AddComponent<Canvas>();

        follower.SetActive(true);
        // Repeated calls must not add up. If the controller took its own canvas as the base, the
        // order would climb from 6 to 7 and 8 instead of staying at 5 + 1.
        controller.SetSortOrder();
        controller.SetSortOrder();

        // The children get the same order as the follower, with no further interval per level, and
        // the inactive Sparks object is included.
        Assert.Equal((expected, expected, expected), (canvas.SortingOrder, sparks.SortingOrder, inner.SortingOrder));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_test_only_element_stays_visible_only_while_quick_level_passing_is_on(bool quickPass, bool visible)
    {
        using var host = new TestHost();
        // The controller exists before the element is activated, as its flag is what the element
        // goes by.
        Child("Test", null).AddComponent<TestController>().beQuickPassLevel = quickPass;
        var element = Child("Skip Level", null, active: false);
        element.AddComponent<ShowByTest>();

        element.SetActive(true);

        // No frame is stepped, so with the flag off the element has switched itself off again
        // within the activation.
        Assert.Equal(visible, element.ActiveSelf);
    }

    [Fact]
    public void Converting_a_tree_turns_sprites_with_buttons_into_touchable_images_and_labels_into_localized_outlined_texts()
    {
        using var host = new TestHost();
        var root = Child("Panel", null);
        var converter = root.AddComponent<ChangeWidgetsToAlt>();
        // The button is inactive to show that the conversion also reaches hidden objects.
        var button = Child("Buy", root.Transform, active: false);
        var sprite = button.AddComponent<SpriteWidget>();
        (sprite.Size, sprite.Color) = (new Vector2(120f, 48f), Color.Red);
        button.AddComponent<Button>();
        var title = Child("Title", root.Transform);
        var label = title.AddComponent<Label>();
        (label.Size, label.Text, label.FontSize, label.Color) = (new Vector2(200f, 30f), "Buy", 24f, Color.Yellow);
        (label.Effect, label.EffectColor, label.EffectDistance) = (TextEffect.Outline, Color.Blue, new Vector2(2f, 1f));
        title.AddComponent<Localize>().Key = "BuyTitle";
        // Read after Localize has its key, so the expected text is what the label shows at that
        // point, whether or not the key changed it.
        var shown = label.Text;

        converter.ChangeImage(beRemove: true);
        converter.ChangeText(beRemove: true);

        // Image is itself a Widget, so this list proves both that it was added and that the old
        // sprite is gone.
        Assert.Equal([typeof(Image)], button.GetComponents<Widget>().Select(w => w.GetType()));
        // UButton also counts as a Button, so the search has to leave it out to show that the
        // plain one was removed.
        Assert.Null(button.GetComponents<Button>().FirstOrDefault(b => b is not UButton));
        var image = button.GetComponent<Image>()!;
        // The image can be touched because its object had a button, while the converted text
        // further down does not take touches. Both keep their widget's size as SizeDelta.
        Assert.Equal((Color.Red, true, new Vector2(120f, 48f)), (image.Color, image.RaycastTarget, image.GetComponent<RectTransform>()!.SizeDelta));
        Assert.NotNull(button.GetComponent<UButton>());
        var text = title.GetComponent<CanvasText>()!;
        Assert.Equal((shown, 24f, Color.Yellow, false), (text.Text, text.FontSize, text.Color, text.RaycastTarget));
        Assert.Equal(new Vector2(200f, 30f), text.GetComponent<RectTransform>()!.SizeDelta);
        Assert.Equal("BuyTitle", title.GetComponent<UGUILocalize>()!.key);
        Assert.Null(title.GetComponent<Localize>());
        var outline = title.GetComponent<Outline>()!;
        // The Y distance changes sign in the conversion: (2, 1) on the label becomes (2, -1) on
        // the outline.
        Assert.Equal((Color.Blue, new Vector2(2f, -1f)), (outline.EffectColor, outline.EffectDistance));
    }

    [Fact]
    public void Converting_a_label_whose_object_already_has_a_text_only_removes_the_old_label()
    {
        using var host = new TestHost();
        var root = Child("Panel", null);
        var converter = root.AddComponent<ChangeWidgetsToAlt>();
        var title = Child("Title", root.Transform);
        title.AddComponent<CanvasText>().Text = "kept";
        title.AddComponent<Label>().Text = "old";

        converter.ChangeText(beRemove: true);

        // CanvasText is found as a Label too, so the single entry left is the existing text,
        // unchanged, and the old label's wording was not copied over it.
        Assert.Equal(["kept"], title.GetComponents<Label>().Select(l => l.Text));
        Assert.Null(title.GetComponent<Shadow>());
    }

    [Fact]
    public void The_sound_tool_gives_every_button_and_toggle_the_clip_and_the_colour_tool_sets_pressed_and_hover()
    {
        using var host = new TestHost();
        var root = Child("Menu", null);
        var tool = root.AddComponent<ChangeButtonAudioClip>();
        var clip = AudioClip.Create("click", new float[441], 1, 44100);
        (tool.uiRoot, tool.buttonAC, tool.clickColor) = (root, clip, Color.Gray);
        var hidden = Child("Hidden Button", root.Transform, active: false);
        hidden.AddComponent<SpriteWidget>().Color = Color.Yellow;
        var button = hidden.AddComponent<Button>();
        var toggle = Child("Toggle", root.Transform);
        toggle.AddComponent<SpriteWidget>();
        toggle.AddComponent<Toggle>();

        tool.ChangeAC();
        tool.ChangePressColor();

        // The hidden button and the toggle both get a ButtonSound, so the tool covers inactive
        // objects and is not limited to Button components.
        Assert.All(new[] { hidden, toggle }, o => Assert.Same(clip, o.GetComponent<ButtonSound>()?.Clip));
        // The pressed colour comes from the tool's clickColor, while the hover colour is the
        // sprite's own yellow.
        Assert.Equal((Color.Gray, Color.Yellow), (button.PressedColor, button.HoverColor));
        toggle.GetComponent<ButtonSound>()!.OnClick();
        // The click needs an AudioSource on the same object; none was added here by hand, yet one
        // is there and has played once.
        Assert.Single(toggle.GetComponent<AudioSource>()!.OneShots);
    }
}
