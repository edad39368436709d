/*
 * Checks how the strip of special operation cards lays itself out, focuses, scrolls, filters and
 * rebuilds. The constructor writes three regions as level data, loads them and gives the strip and
 * its card template round widths, so expected positions can be added up by hand. Build has to run
 * before Card or X is used: it creates the cards and steps one frame to place them. Scrolling
 * moves the whole strip, so a card is in focus when the strip's x plus the card's x equals
 * MoveOffset.
 */
using Engine.Core;
using Game.Tests.Data;

namespace Game.Tests.Modes;

/// <summary>
/// The strip over three regions holding three, none and two special operations, with round
/// widths: header 100, spacing 5, cards 100 normal, 150 highlighted, 300 with text, 80 finished.
/// </summary>
public sealed class SpecOpsCardListTests : IDisposable
{
    private const float MoveOffset = -300f;
    private readonly DataFixture _data = new();
    private readonly List<RegionData> _regions;
    private readonly SpecOpsCardList _strip;

    public SpecOpsCardListTests()
    {
        // The region data has to be written before Load, which turns it into the RegionData
        // fetched below.
        foreach (var (name, specials) in new[] { ("R0", 3), ("R1", 0), ("R2", 2) }) LevelJson.Region(_data, name, normal: 1, special: specials);
        _data.Load();
        _regions = [.. new[] { "R0", "R1", "R2" }.Select(DataFixture.Get<RegionData>)];
        _strip = SpecOpsPresentationLayout.Strip(new SceneObject("Content").Transform);
        (_strip._startOffset, _strip._divisionWidth, _strip._spacing, _strip._moveOffset) = (10f, 100f, 5f, MoveOffset);
        // The widths go on the template before the first Build, so the cards made from it carry
        // them.
        var card = _strip._card!.GetComponent<SpecOpsCard>()!;
        (card._normalWidth, card._highlightWidth, card._highlightTextWidth, card._finishedWidth) = (100f, 150f, 300f, 80f);
    }

    public void Dispose() => _data.Dispose();

    private SpecOpsCard Card(int city, int card) => _strip.GetCard(city, card)!;

    private float X(int city, int card) => Card(city, card).Transform.LocalPosition.X;

    private void Build(int selected = 0)
    {
        _strip.Rebuild(_regions, selected);
        _data.Host.StepFrame();
    }

    [Fact]
    public void Cards_follow_their_headers_by_width_and_the_first_region_shows_no_header()
    {
        _regions[0].SpecialLevels[1].IsCompleted = true;
        Build();
        Card(0, 0).HightlightWidth = true;
        _data.Host.StepFrame();

        Assert.True(Card(0, 1).Grayed);
        // The start offset is 10; the highlighted card takes 150 + 5, giving 165, and the finished
        // one 80 + 5, giving 250. The hidden first header takes no room.
        Assert.Equal([10f, 165f, 250f], [X(0, 0), X(0, 1), X(0, 2)]);
        Assert.False(_strip.Divisions[0].SceneObject.ActiveSelf);
        // The empty region still gets its header, and takes no more room than that.
        Assert.Equal(355f, _strip.Divisions[1].Transform.LocalPosition.X);
        // The last card ends the first region at 250 + 100 + 5 = 355. A header takes 100 with no
        // spacing, so the next stands at 455 and its cards at 555 and 660.
        Assert.Equal(455f, _strip.Divisions[2].Transform.LocalPosition.X);
        Assert.Equal([555f, 660f], [X(2, 0), X(2, 1)]);
        Assert.Equal("T_R2", _strip.Divisions[2].Title);
    }

    /// <summary>
    /// The states rank by precedence, not by size: text, then highlight, then grayed, then normal.
    /// A grayed card is 80 wide although a normal one is 100.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, 300f)]
    [InlineData(false, true, true, 150f)]
    [InlineData(false, false, true, 80f)]
    [InlineData(false, false, false, 100f)]
    public void A_card_takes_the_room_of_its_widest_state(bool text, bool highlight, bool grayed, float width)
    {
        Build();
        var card = Card(0, 0);
        (card.HightlightTextWidth, card.HightlightWidth, card.Grayed) = (text, highlight, grayed);
        Assert.Equal(width, card.Width);
    }

    // An index past a region's end runs on through the following regions (the empty one adds
    // nothing) and stops at the very last card; the last of the second-to-last region, which is
    // empty here, falls back to the card before it.
    [Theory]
    [InlineData(0, 1, 0, 1)]
    [InlineData(0, 3, 2, 0)]
    [InlineData(0, 4, 2, 1)]
    [InlineData(1, 0, 2, 0)]
    [InlineData(2, 7, 2, 1)]
    public void Focusing_normalises_the_index_and_aims_the_card_at_the_focus_point(int city, int index, int toCity, int toCard)
    {
        Build();
        var expected = Card(toCity, toCard);

        Assert.Same(expected, _strip.SetPosition(city, index));
        // With plain cards the first of region 2 stands at 525, so the strip goes to -300 - 525 =
        // -825. SetPosition jumps there at once, hence IsMoving is false.
        Assert.Equal(MoveOffset - expected.Transform.LocalPosition.X, _strip.Transform.LocalPosition.X);
        Assert.False(_strip.IsMoving);
        Assert.Same(Card(0, 2), _strip.MoveToLast());
    }

    [Fact]
    public void The_scroll_settles_on_its_target_without_overshoot_at_the_speed_it_is_allowed()
    {
        Build();
        Assert.False(_strip.IsMoving);
        // The last card stands at 630, so the target is -930 and the strip travels towards
        // negative x.
        var target = MoveOffset - X(2, 1);
        _strip.MoveSpeedMultiplier = 0.1f;
        _strip.MoveTo(2, 1);
        Assert.True(_strip.IsMoving);

        _data.Host.Step(0.5);
        var slow = _strip.Transform.LocalPosition.X;
        // Half a second at a tenth of the speed bounds the distance; one unit is allowed for
        // rounding to frames.
        Assert.InRange(slow, -_strip._moveSpeed * 0.1f * 0.5f - 1f, 0f);

        _strip.MoveSpeedMultiplier = 5f;
        var previous = slow;
        for (var i = 0; i < 300; i++)
        {
            _data.Host.StepFrame();
            var x = _strip.Transform.LocalPosition.X;
            // Below the target would be an overshoot, above the previous value a step backwards.
            Assert.InRange(x, target, previous);
            previous = x;
        }
        Assert.False(_strip.IsMoving);
        Assert.Equal(target, previous, 0.5f);
    }

    [Fact]
    public void Enabling_again_rebuilds_the_cards_with_fresh_progress_but_keeps_the_headers()
    {
        Build(selected: 2);
        // ToList copies the headers, so the later comparison is not the strip's list against
        // itself.
        var headers = _strip.Divisions.ToList();
        var first = Card(0, 0);
        // The selected region and the one before it load their pictures.
        Assert.Equal([false, true], [first.beLoadPicture, Card(2, 0).beLoadPicture]);

        // Progress is read when the cards are built, so the finished operation shows only on the
        // card that replaces the old one.
        _regions[0].SpecialLevels[0].IsCompleted = true;
        Build(selected: 0);

        Assert.Equal(headers, _strip.Divisions);
        Assert.NotSame(first, Card(0, 0));
        Assert.False(first.IsAlive());
        Assert.True(Card(0, 0).Grayed);
        Assert.Equal([true, false], [Card(0, 0).beLoadPicture, Card(2, 0).beLoadPicture]);
    }

    [Fact]
    public void Filters_show_one_region_all_regions_or_none_and_fading_spares_the_focused_card()
    {
        Build();
        _strip.FilterCity(2);
        Assert.Equal([false, true], [Card(0, 0).SceneObject.ActiveSelf, Card(2, 0).SceneObject.ActiveSelf]);
        _strip.DisableFilter();
        Assert.True(Card(0, 0).SceneObject.ActiveSelf);

        _strip.FadeOtherCards(0, 1);
        _data.Host.Step(1.0);
        // Fading works on the panels' alpha, headers included, and leaves the objects active.
        Assert.Equal(0f, Card(0, 0).GetComponent<Engine.UI.Panel>()!.Alpha);
        Assert.Equal(1f, Card(0, 1).GetComponent<Engine.UI.Panel>()!.Alpha);
        Assert.Equal(0f, _strip.Divisions[2].GetComponent<Engine.UI.Panel>()!.Alpha);

        _strip.Finished();
        // Asks for three cards in every region, more than regions 1 and 2 hold; the pattern does
        // not match null, so missing cards pass.
        Assert.DoesNotContain(_regions.SelectMany((_, city) => Enumerable.Range(0, 3).Select(i => _strip.GetCard(city, i))), c => c is { SceneObject.ActiveSelf: true });
    }

    /// <summary>
    /// The size is eased over time, so each state gets two seconds to settle before its scale is
    /// compared.
    /// </summary>
    [Fact]
    public void A_card_eases_to_the_size_of_its_state()
    {
        Build();
        var card = Card(0, 0);
        card.Hightlight = true;
        _data.Host.Step(2.0);
        Assert.Equal(card._hightlightSize, card.Transform.LocalScale.X, 0.002f);

        (card.Hightlight, card.Grayed) = (false, true);
        _data.Host.Step(2.0);
        Assert.Equal(card._finishedSize, card.Transform.LocalScale.X, 0.002f);
    }
}
