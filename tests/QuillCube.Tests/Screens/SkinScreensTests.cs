/*
 * Checks the skin grid and the skin details page in a headless MainWorld. The grid test works out
 * the expected layout from the builder's cell sizes, moves the scroll content by hand and watches
 * which cells are presented and reused. The details tests go through ShowDetails, which chooses a
 * skin and opens the page, and AssertShown, which compares its visible parts; the ad's outcome is
 * fed in by calling the page's callback. Player data prepared before the scene loads decides which
 * skins are unlocked.
 */
using System.Numerics;
using QuillCube.Data;
using QuillCube.Scenes;
using QuillCube.Screens.Skins;
using QuillCube.UI.Kit;

namespace QuillCube.Tests.Screens;

public sealed class SkinScreensTests
{
    /// <summary>
    /// The distance from one row to the next: a cell and the gap of 12 below it.
    /// </summary>
    const float CELL_STEP_Y = SkinTablePageBuilder.CELL_HEIGHT + 12f;

    [Fact]
    public void The_grid_lays_out_two_columns_and_recycles_the_cells_of_rows_that_scroll_away()
    {
        using var world = new MainWorld(MainPages.SKINS);
        var table = world.Stage.Find(MainPages.SKINS)!.Owner.GetInChildren<UISkinTable>()!;
        var content = table.Get<Engine.UI.Controls.ScrollView>()!.Content!;

        // 8 skins in 2 columns: 4 rows, with the margins above and below.
        float height = 4 * SkinTablePageBuilder.CELL_HEIGHT + 3 * 12f + 2 * 16f;
        // The gap of 12 counts three times because it lies between the four rows, while the margin
        // of 16 counts at both ends.
        Assert.Equal(height, content.SizeDelta.Y);
        // Positions are measured from the centre of the content with y upwards: half the height
        // up, then down by the margin and half a cell.
        float firstY = height / 2f - 16f - SkinTablePageBuilder.CELL_HEIGHT / 2f;
        Assert.Equal(new Vector2(-(SkinTablePageBuilder.CELL_WIDTH + 12f) / 2f, firstY), table.CalcCellPosition(0));
        // Index 3 is the second cell of the second row, so it lies in the right column one step
        // lower.
        Assert.Equal(new Vector2((SkinTablePageBuilder.CELL_WIDTH + 12f) / 2f, firstY - CELL_STEP_Y), table.CalcCellPosition(3));

        // The viewport shows rows 0 to 2 at the top.
        Assert.Equal((0, 6), table.VisibleRange);
        var firstCell = table.GetPresentedCell(0);
        Assert.Equal("1", firstCell!.skinId);

        // Row 0 scrolls out and row 3 comes in with its cells.
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, CELL_STEP_Y + 100f);
        // No frame is stepped after the content is moved, so the layout has to be asked for here.
        table.LayoutCells();
        // The range is a first index and a count: (2, 6) covers the cells 2 to 7.
        Assert.Equal((2, 6), table.VisibleRange);
        Assert.Null(table.GetPresentedCell(0));
        // The very object that showed index 0 must now serve one of the two cells of row 3; which
        // of them is left open.
        Assert.Contains(firstCell, new[] { table.GetPresentedCell(6), table.GetPresentedCell(7) });

        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, 0f);
        table.LayoutCells();
        Assert.Equal((0, 6), table.VisibleRange);
        // Eight skins were scrolled through with six cells, so the incoming rows were served by
        // reuse.
        Assert.Equal(6, table.CreatedCellCount);

        // 三阶 shows the same skins from the top; 高阶 and 异形 have none yet and say so.
        var filters = world.Stage.Find(MainPages.SKINS)!.Owner.GetInChildren<UIRadioButton>()!;
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, 300f);
        // The content is scrolled by 300 first, as otherwise the return to the top could not be
        // seen.
        filters.SetSelected(1, animated: false);
        Assert.Equal(0f, content.AnchoredPosition.Y);
        Assert.Equal("1", table.GetPresentedCell(0)!.skinId);
        Assert.False(table.emptyNotice!.ActiveSelf);
        foreach (int other in new[] { 2, 3 })
        {
            filters.SetSelected(other, animated: false);
            // The cells of the filter before must be taken back too, not just covered by the
            // notice.
            Assert.Equal((0, 0), table.VisibleRange);
            Assert.Null(table.GetPresentedCell(0));
            Assert.True(table.emptyNotice.ActiveSelf);
        }
        filters.SetSelected(0, animated: false);
        Assert.False(table.emptyNotice.ActiveSelf);
    }

    [Fact]
    public void The_details_page_shows_the_state_of_the_skin_and_lends_a_locked_one_for_one_challenge()
    {
        // Skin "2" unlocks with three solves; skin "3" stays locked.
        using var world = new MainWorld(MainPages.MENU, player: p => p.puzzleSolvedNumber = 3);
        var details = world.Screen<UISkinDetailsPage>(MainPages.SKIN_DETAILS);

        ShowDetails(world, "1");
        AssertShown(details, beingUsed: true);

        ShowDetails(world, "2");
        AssertShown(details, use: true);
        details.Button_UseSkin();
        AssertShown(details, beingUsed: true);
        // Choosing a skin is stored at once, without leaving the page.
        Assert.Equal("2", MainWorld.Stored().selectedSkinId);

        ShowDetails(world, "3");
        AssertShown(details, ad: true, unlock: true);
        Assert.Equal("连续 3 天登录游戏", details.unlockText!.Text);
        // No ad is ready in this world.
        details.Button_WatchAd();
        Assert.Equal(UISkinDetailsPage.AD_NOT_READY, details.message!.content!.Text);
        // With no ad to run, its outcome is reported by hand. A failure changes the message but
        // leaves both the ad button and the unlock view in place.
        details.OnAdComplete(false);
        Assert.Equal(UISkinDetailsPage.AD_FAILED, details.message.content.Text);
        AssertShown(details, ad: true, unlock: true);

        details.OnAdComplete(true);
        AssertShown(details, trial: true, unlock: true);
        Assert.Equal(("3", 1), (MainWorld.Stored().adSkinId, MainWorld.Stored().adTrialRemainCount));
        // Looking at the details again must not use up the trial.
        ShowDetails(world, "3");
        AssertShown(details, trial: true, unlock: true);

        // The one challenge uses the lent skin up.
        world.Back();
        world.Back();
        world.Open(MainPages.PLAY);
        // Opening the play page alone takes the count from 1 to 0; no turn or solve is needed.
        Assert.Equal(0, PlayerData.Instance.adTrialRemainCount);
        world.Back();
        ShowDetails(world, "3");
        AssertShown(details, ad: true, unlock: true);
    }

    [Fact]
    public void The_details_page_shows_a_progress_bar_or_a_best_record()
    {
        using var world = new MainWorld(MainPages.MENU, player: p => p.puzzleSolvedNumber = 1);
        var details = world.Screen<UISkinDetailsPage>(MainPages.SKIN_DETAILS);

        ShowDetails(world, "2");
        // A condition that counts solves shows its progress as a bar, one based on a best time
        // shows the record text, and the other element is hidden in each case.
        Assert.Equal("1/3", details.unlockProgress!.Text);
        Assert.True(details.unlockSlider!.Owner.ActiveSelf);
        Assert.False(details.unlockRecordText!.Owner.ActiveSelf);

        // Skin "5": a solve within 3 minutes; no record yet.
        world.Back();
        ShowDetails(world, "5");
        Assert.Equal("最佳记录: -", details.unlockRecordText.Text);
        Assert.True(details.unlockRecordText.Owner.ActiveSelf);
        Assert.False(details.unlockSlider.Owner.ActiveSelf);
    }

    static void ShowDetails(MainWorld world, string skinId)
    {
        // A page still on top from an earlier call is closed first, so that it is shown anew for
        // the new skin.
        if (world.Top == world.Stage.Find(MainPages.SKIN_DETAILS))
            world.Back();
        // The id is set before the page opens, because the page is told in no other way which skin
        // to show.
        SkinManager.instance!.viewSkinId = skinId;
        world.Open(MainPages.SKIN_DETAILS);
        Assert.Same(world.Stage.Find(MainPages.SKIN_DETAILS), world.Top);
    }

    /// <summary>
    /// A flag left out means that the part must be hidden. Comparing all five as one tuple makes a
    /// failure show the whole state at once.
    /// </summary>
    static void AssertShown(UISkinDetailsPage details, bool beingUsed = false, bool use = false, bool ad = false, bool trial = false, bool unlock = false)
    {
        Assert.Equal(
            (beingUsed, use, ad, trial, unlock),
            (details.beingUsed!.ActiveSelf, details.useButton!.ActiveSelf, details.adButton!.ActiveSelf, details.inTrial!.ActiveSelf,
                details.unlockView!.ActiveSelf));
    }
}
