/*
 * Builds the tutorial scene in a headless host and checks how the scrolling strip, the section bar
 * and the card table keep in step. The constructor finds these parts on the page on top, and xUnit
 * makes a new instance for each test, so a test starts at the top of a fresh page. Tests move the
 * strip by input or by setting its content position, step frames so the page can react, then
 * compare the offset with the section starts held by the bar's items.
 */
using System.Numerics;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Rendering;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;
using QuillCube.Scenes;
using QuillCube.Screens.Tutorial;
using QuillCube.UI.Navigation;

namespace QuillCube.Tests.Screens.Tutorial;

/// <summary>The tutorial scene on a 720 × 1280 screen, read and steered as a player would: drags, flings and presses on the section bar.</summary>
public sealed class TutorialPageTests : IDisposable
{
    readonly HeadlessHost _host = AppHost.Create();
    readonly UIPageBehaviour _page;
    readonly UINavigationBar _bar;
    readonly ScrollView _strip;
    readonly UITutorialScrollTable _table;

    public TutorialPageTests()
    {
        World.Build(TutorialScene.Build);
        // The page is looked up only after a frame has run on the new scene; the second step below
        // comes before a test reads any position.
        _host.Step();
        _page = PageNavigation.GetPageOnTop()!;
        _bar = _page.Owner.GetInChildren<UINavigationBar>()!;
        _strip = _page.Owner.GetInChildren<ScrollView>()!;
        _table = _page.Owner.GetInChildren<UITutorialScrollTable>()!;
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Grows as the strip is read downwards: 0 at the top, and the same measure as the items'
    /// headerTopPosition, so the two compare directly.
    /// </summary>
    float Offset => _strip.Content!.AnchoredPosition.Y;

    float Opacity => _bar.group!.Opacity;

    /// <summary>The last section whose start has passed the bar's lower edge.</summary>
    int SectionBeingRead() => Enumerable.Range(0, _bar.Items.Count).Last(i => i == 0 || _bar.Items[i].headerTopPosition <= Offset);

    /// <summary>
    /// Here y is a share of the strip's height, growing upwards, so a drag from 0.1 to 0.9 pushes
    /// the content up and reads on.
    /// </summary>
    Vector2 OnStrip(float y) => UiGeometry.ScreenPointAt(_strip.Get<RectTransform>()!, new Vector2(0.5f, y));

    /// <summary>
    /// Waits for zero velocity and for the drag to be over, since a strip that is still held can
    /// also have no velocity.
    /// </summary>
    void SettleGlide() => _host.StepUntil(() => _strip.Velocity == Vector2.Zero && !_strip.IsDragging, 1200);

    [Fact]
    public void ShowingKeepsTheScreenAwakeAndHidingGivesItBack()
    {
        // The constructor has already put the page on show, so the setting is in force before the
        // test acts.
        Assert.Equal(Screen.NEVER_SLEEP, Screen.SleepTimeout);

        _page.Hide(false);

        Assert.Equal(Screen.SYSTEM_SETTING, Screen.SleepTimeout);
    }

    [Fact]
    public void AtTheTopTheBarIsHiddenAndAFlingHighlightsTheLastSectionPassed()
    {
        Assert.Equal(0f, Opacity);
        Assert.Equal(0, _bar.CurrentItem);

        // Quick flicks up: the strip glides on, past the first section.
        for (int i = 0; i < 3; i++)
            _host.Drag(OnStrip(0.1f), OnStrip(0.9f), frames: 3);
        SettleGlide();

        Assert.True(Offset > _bar.Items[1].headerTopPosition, $"the flings only reached {Offset}");
        Assert.Equal(1f, Opacity);
        Assert.Equal(SectionBeingRead(), _bar.CurrentItem);
        // Only the cards near the viewport were ever views.
        Assert.InRange(_table.CreatedViewCount, 1, 8);

        // A jump over several sections at once highlights the last one passed, in one step.
        var seen = new List<int>();
        // One unit past the start of section 6, so that section counts as passed while its
        // neighbours are not in question.
        _strip.Content!.AnchoredPosition = new Vector2(0f, _bar.Items[6].headerTopPosition + 1f);
        for (int i = 0; i < 3; i++)
        {
            _host.Step();
            // Sampled on each frame: a highlight that walked through sections 1 to 5 would leave
            // other numbers in the list.
            seen.Add(_bar.CurrentItem);
        }
        Assert.Equal([6, 6, 6], seen);

        // Back at the very top: section 0 and no bar.
        _strip.Content.AnchoredPosition = Vector2.Zero;
        _host.Step(2);
        Assert.Equal(0, _bar.CurrentItem);
        Assert.Equal(0f, Opacity);
        Assert.NotNull(_table.GetPresentedItem(0));
    }

    [Fact]
    public void PressingASectionNameJumpsThereAndSlidesTheUnderlineIn025Seconds()
    {
        // The bar is hidden at the top, so the strip is first dragged down the page until there
        // are names to press.
        _host.Drag(OnStrip(0.4f), OnStrip(0.8f), frames: 30);
        SettleGlide();
        Assert.True(Opacity > 0f);

        for (int section = 0; section < _bar.Items.Count; section++)
        {
            // Starts at section 2 and wraps round, so the last two presses are sections 0 and 1
            // and jumps back up are covered too.
            int index = (section + 2) % _bar.Items.Count;
            var item = _bar.Items[index];
            _host.Tap(UiGeometry.ScreenPointAt(item.Get<RectTransform>()!, new Vector2(0.5f, 0.5f)));
            _host.Step(2);

            Assert.Equal(index, _bar.CurrentItem);
            // The jump may land up to one unit past the start but not short of it, or the section
            // before would count as the one being read.
            Assert.InRange(Offset - item.headerTopPosition, 0f, 1f);
            // After two frames and 0.1 s the underline must still be on its way; 0.2 s more takes
            // it past its 0.25 s, so it must have arrived.
            _host.Seconds(0.1f);
            Assert.NotEqual(item.GetCenterX(), _bar.line!.AnchoredPosition.X);
            _host.Seconds(0.2f);
            Assert.Equal(item.GetCenterX(), _bar.line.AnchoredPosition.X, 0.01f);
        }
    }

    [Fact]
    public void TheWheelAndThePageKeysScrollTheStrip()
    {
        _host.PointerMove(OnStrip(0.5f));
        _host.Scroll(new Vector2(0f, -2f));
        _host.Step();
        // Two notches make 240 units, 120 each; the single notch over the bar below adds 120 more
        // and gives 360.
        Assert.Equal(240f, Offset, 0.5f);

        // Over the section bar too, once it shows.
        _host.PointerMove(UiGeometry.ScreenPointAt(_bar.Get<RectTransform>()!, new Vector2(0.5f, 0.5f)));
        _host.Scroll(new Vector2(0f, -1f));
        _host.Step();
        Assert.Equal(360f, Offset, 0.5f);

        _host.PressKey(Engine.Input.Key.End);
        _host.Seconds(0.5f);
        // Content height less viewport height is the furthest the strip can scroll, and there the
        // last section is highlighted.
        Assert.Equal(_strip.Content!.Size.Y - _strip.Viewport.Size.Y, Offset, 2f);
        Assert.Equal(_bar.Items.Count - 1, _bar.CurrentItem);
    }

    [Fact]
    public void A_wide_window_reads_two_columns_under_a_bar_across_the_page_and_the_section_jumps_still_land()
    {
        _host.Resize(1440, 900);
        _host.Step(2);
        Assert.Equal(2, _table.CacheData!.Columns);
        var first = UiGeometry.GetScreenBounds(_table.GetPresentedItem(0)!.RectTransform);
        var second = UiGeometry.GetScreenBounds(_table.GetPresentedItem(1)!.RectTransform);
        // The cards share a row when this edge is level; the next check puts the second wholly to
        // the right of the first, with a margin on both sides of the page.
        Assert.Equal(first.Y + first.Height, second.Y + second.Height, 1f);
        Assert.True(second.X >= first.XMax && first.X > 0f && second.XMax < Screen.Width);
        Assert.Equal(Screen.Width, UiGeometry.GetScreenBounds(_bar.Get<RectTransform>()!).Width, 1f);

        _host.Drag(OnStrip(0.4f), OnStrip(0.8f), frames: 30);
        SettleGlide();
        // Goes down, back up, then far down, as the section starts differ from those of the
        // one-column layout.
        foreach (int index in new[] { 3, 1, _bar.Items.Count - 2 })
        {
            var item = _bar.Items[index];
            _host.Tap(UiGeometry.ScreenPointAt(item.Get<RectTransform>()!, new Vector2(0.5f, 0.5f)));
            _host.Step(2);
            Assert.Equal(index, _bar.CurrentItem);
            Assert.InRange(Offset - item.headerTopPosition, 0f, 1f);
        }

        // Back in portrait the picture being read stays at the top.
        int reading = _table.CacheData.FindFirstItemIndex(Offset);
        // One column makes the strip longer than two, so the same picture has another offset; the
        // item index is compared instead.
        _host.Resize(720, 1280);
        _host.Step(2);
        Assert.Equal(1, _table.CacheData!.Columns);
        Assert.Equal(reading, _table.CacheData.FindFirstItemIndex(Offset));
    }
}
