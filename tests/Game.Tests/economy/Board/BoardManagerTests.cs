/*
 * Plays the merge board inside the whole running game: layout, random placement, gift boxes, the
 * waiting queue, merges, unlocks, offers and saving. A test gives BoardRig the levels by slot,
 * acts through uiEvent.CreateGun or by dragging and tapping, runs frames for the animations, then
 * reads the record, the slots or the visible text. The rig changes global state such as the page
 * manager and Global.gPlayerData, so one rig must be disposed before the next is made. An optional
 * edit of the seed record runs before the game starts, so the game loads it like any saved one.
 */
using Config;
using GameEvents;
using Game.Tests.core.Runtime;

namespace Game.Tests.economy.Board;

public sealed class BoardManagerTests
{
    /// <summary>
    /// Slot i holds level 12 - i, so the board has neither a free slot nor a pair to merge. Sharing
    /// the array is possible because the rig copies it into a list of its own.
    /// </summary>
    private static readonly int[] FullOfDifferentLevels = [12, 11, 10, 9, 8, 7, 6, 5, 4, 3, 2, 1];

    [Fact]
    public void TheBoardIsLaidOutInThreeRowsOfFourFromTheRecord()
    {
        // The short array is padded with zeros to twelve slots, so only slots 0 and 5 are filled.
        using var rig = new BoardRig([3, 0, 0, 0, 0, 9]);
        var list = rig.Board._curItemList;
        Assert.Equal(12, list.Count);
        Assert.Equal(Enumerable.Range(0, 12).Select(i => "gunItem" + i), list.Select(s => s.GunObj!.Name));
        // Rows at 80, -140 and -360; four slots a row, centred, evenly spaced.
        Assert.Equal([80f, -140f, -360f], list.Where((_, i) => i % 4 == 0).Select(s => s.CenterPos.Y));
        // The step is measured, not fixed, so only symmetry is required: with a step of 160 the
        // row would stand at -240, -80, 80 and 240.
        float step = list[1].CenterPos.X - list[0].CenterPos.X;
        Assert.Equal(-1.5f * step, list[0].CenterPos.X, 2);
        Assert.Equal(1.5f * step, list[3].CenterPos.X, 2);
        Assert.All(list, s => Assert.Equal(GunItem.Tag, s.GunObj!.Tag));
        Assert.Equal("3", rig.Driver.ReadText(BoardRig.SlotPath(0) + "/imgLvBg/lv_text"));
        Assert.Equal("9", rig.Driver.ReadText(BoardRig.SlotPath(5) + "/imgLvBg/lv_text"));
        Assert.False(rig.Driver.IsVisible(BoardRig.SlotPath(1) + "/imgMan"));
    }

    [Fact]
    public void PlacementPicksAFreeSlotAtRandomAndAFullBoardAnswersNothing()
    {
        // Only slots 5 and 9 are free. Destroying the character at the end of a round frees its
        // slot again, so all 200 draws choose between the same two, about 100 each. The rig's
        // fixed seed makes the counts repeatable.
        using var rig = new BoardRig([1, 1, 1, 1, 1, 0, 1, 1, 1, 0, 1, 1]);
        var hits = new int[12];
        for (int i = 0; i < 200; i++)
        {
            GunItem? got = null;
            uiEvent.CreateGun!(2, CreateGunType.OneKeyBuy, s => got = s);
            Assert.NotNull(got);
            hits[got!.index]++;
            got.DestroyGun();
        }
        Assert.Equal(200, hits[5] + hits[9]);
        Assert.InRange(hits[5], 70, 130);

        // Two placements without a removal fill slots 5 and 9. The third must still call back,
        // with null, and leave the saved levels as they were; Saved returns a new array, so
        // "before" is a true snapshot.
        uiEvent.CreateGun!(2, CreateGunType.OneKeyBuy, _ => { });
        uiEvent.CreateGun!(2, CreateGunType.OneKeyBuy, _ => { });
        var before = rig.Saved();
        bool called = false;
        uiEvent.CreateGun!(3, CreateGunType.FreeGuns, s => { called = true; Assert.Null(s); });
        Assert.True(called);
        Assert.Equal(before, rig.Saved());
    }

    [Fact]
    public void ASaleLetsTheOldestWaitingCharacterInAsAFreeDropBox()
    {
        using var rig = new BoardRig(FullOfDifferentLevels, r =>
        {
            r.WaitCreatGunInfos.Add(new CreatGunInfo { gunID = 20, creatType = CreatGunInfoType.HIGH });
            r.WaitCreatGunInfos.Add(new CreatGunInfo { gunID = 21, creatType = CreatGunInfoType.GENERAL });
        });
        // Dropping on the dustbin only opens a question, so the slot is freed by the tap on yes.
        // It is then the one free slot, which is why the arrival can be expected in slot 4.
        rig.DropAt(4, rig.Driver.CentreOf(BoardRig.Dustbin));
        rig.Seconds(0.5);
        rig.Driver.Tap("FixedRoot/UIDelectGun/Image/buttons/yesbutton");
        rig.Seconds(0.2);

        Assert.Equal(20, rig.Saved()[4]);
        Assert.True(rig.Slot(4).IsBOXState);
        Assert.Equal("typeBox_31", rig.Slot(4).boxImage1!.Sprite?.Name);
        // One sale frees one slot and lets in one character, first in first out: 20 enters and 21
        // stays queued.
        var left = Assert.Single(rig.Record.WaitCreatGunInfos);
        Assert.Equal(21, left.gunID);
    }

    [Fact]
    public void AMergeLetsTheNextWaitingCharacterInAndAFullBoardKeepsItWaiting()
    {
        using var rig = new BoardRig([5, 5, 9, 8, 7, 6, 4, 3, 2, 1, 10, 11], r =>
            r.WaitCreatGunInfos.Add(new CreatGunInfo { gunID = 30, creatType = CreatGunInfoType.GENERAL }));
        // Merging 5 onto 5 leaves the result in slot 1 and frees slot 0, the only opening for the
        // waiting character. A GENERAL entry shows box 21, where the HIGH one in the sale test
        // shows 31.
        rig.Drag(0, 1);
        rig.Seconds(0.4);
        Assert.Equal(30, rig.Saved()[0]);
        Assert.Equal("typeBox_21", rig.Slot(0).boxImage1!.Sprite?.Name);
        Assert.Empty(rig.Record.WaitCreatGunInfos);
    }

    /// <summary>
    /// The board has ten free slots from the start, so room is never the reason for waiting; only
    /// the guide step decides. Steps 4, 6 and 7 hold the queue and 8 releases it. The slot is drawn
    /// at random, so the test looks for level 9 anywhere on the board.
    /// </summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(6, true)]
    [InlineData(7, true)]
    [InlineData(8, false)]
    public void AMergeOnATutorialMergeStepLeavesTheQueueAlone(int step, bool kept)
    {
        using var rig = new BoardRig([5, 5], r =>
        {
            r.guideStep = step;
            r.WaitCreatGunInfos.Add(new CreatGunInfo { gunID = 9, creatType = CreatGunInfoType.HIGH });
        });
        rig.Drag(0, 1);
        rig.Seconds(0.4);
        Assert.Equal(kept ? 1 : 0, rig.Record.WaitCreatGunInfos.Count);
        Assert.Equal(!kept, rig.Saved().Contains(9));
    }

    [Fact]
    public void AFullBoardWithoutAPairPointsFromTheLowestCharacterToTheDustbin3SecondsAfterThePlacement()
    {
        // Placing level 1 in the last free slot, 11, completes twelve different levels, which
        // makes that slot both the newest and the lowest. The hint must be absent at 2.9 s and
        // present by 3.2 s.
        using var rig = new BoardRig([12, 11, 10, 9, 8, 7, 6, 5, 4, 3, 2, 0]);
        object? from = null, to = null;
        // Plain assignment replaces whatever handler was there, so the test receives the call
        // instead of the real guide.
        uiEvent.BeignMainGuide = (a, b, _, offset) => { from = a; to = b; Assert.Equal(-100, offset.Y); };
        uiEvent.CreateGun!(1, CreateGunType.OneKeyBuy, _ => { });
        rig.Seconds(2.9);
        Assert.Null(from);
        rig.Seconds(0.3);
        Assert.Same(rig.Slot(11).GunObj, from);
        Assert.Same(UIMainMenu.TrashBtn, to);
    }

    [Fact]
    public void AGiftBoxOpensOnATapHalfASecondLaterOrByItselfAfter10Seconds()
    {
        using var rig = new BoardRig([0]);
        GunItem slot = null!;
        uiEvent.CreateGun!(4, CreateGunType.FreeGuns, s => slot = s!);
        Assert.True(slot.IsBOXState);
        Assert.False(rig.Driver.IsVisible(BoardRig.SlotPath(slot.index) + "/imgMan"));
        rig.Driver.Tap(BoardRig.SlotPath(slot.index));
        // Right after the tap the box is still closed; it must be open 0.6 s later. The second box
        // is never tapped and has to open between 9.8 s and 10.6 s after its placement.
        Assert.True(slot.IsBOXState);
        rig.Seconds(0.6);
        Assert.False(slot.IsBOXState);
        Assert.True(rig.Driver.IsVisible(BoardRig.SlotPath(slot.index) + "/imgMan"));

        GunItem other = null!;
        uiEvent.CreateGun!(4, CreateGunType.UFOFreeGuns, s => other = s!);
        rig.Seconds(9.8);
        Assert.True(other.IsBOXState);
        rig.Seconds(0.8);
        Assert.False(other.IsBOXState);
    }

    [Fact]
    public void TheMergedRecordSurvivesARelaunch()
    {
        string saved;
        using (var rig = new BoardRig([4, 4, 0, 2]))
        {
            rig.Drag(0, 1);
            rig.Seconds(0.4);
            // Losing focus makes the game write its record, and the two frames let that finish
            // before the store is read. Empty slots are stored as -1, which Saved later turns into
            // 0.
            rig.Driver.Focus(false);
            rig.Game.Frames(2);
            var stored = RuntimeRig.Stored(rig.Game.Prefs);
            Assert.Equal([-1, 5, -1, 2], stored.curItemGunId.Take(4));
            Assert.Equal(5, stored.iMaxLockedGunId);
            saved = rig.Game.Prefs.GetString(PlayerDataStore.Key);
        }
        // seedPrefs runs after the rig has written its own record, so the saved text replaces the
        // empty board and the second game starts from the first one's data.
        using var again = new BoardRig([], seedPrefs: prefs => prefs.SetString(PlayerDataStore.Key, saved));
        Assert.Equal([0, 5, 0, 2], again.Saved()[..4]);
        Assert.False(again.Slot(0).ishaveGuns);
        Assert.Equal("5", again.Driver.ReadText(BoardRig.SlotPath(1) + "/imgLvBg/lv_text"));
        Assert.Equal("5", again.Driver.ReadText(BoardRig.Menu + "/topNode/name/level"));
    }

    [Fact]
    public void ANewHighestLevelRaisesTheUnlockAndALowerOneDoesNot()
    {
        using var rig = new BoardRig([11, 11, 8, 8], r => { r.iMaxLockedGunId = 11; r.iPlayerLv = 1; r.iPlayerExp = 0; });
        var unlocked = new List<int>();
        // Adding with += keeps the game's own listeners working beside the test's. The list ends
        // with a single 12, because the later merge of 8 and 8 gives 9, below the highest.
        uiEvent.unLockGuns += unlocked.Add;
        rig.Drag(0, 1);
        rig.Seconds(0.4);
        Assert.Equal(12, rig.Record.iMaxLockedGunId);
        Assert.Equal([12], unlocked);
        // The experience of the level merged (11), not of the new one: level 1 needs 6, 5 stay.
        Assert.Equal(11, gunConfig.getInstace().getCell(11)!.merge_exp);
        Assert.Equal((2, 5), (rig.Record.iPlayerLv, rig.Record.iPlayerExp));

        rig.Drag(2, 3);
        rig.Seconds(0.4);
        Assert.Equal(12, rig.Record.iMaxLockedGunId);
        Assert.Equal([12], unlocked);
    }

    [Fact]
    public void ANewHighestLevelAtAnOfferLevelListsAGiftOfferAndALowerOneDoesNot()
    {
        using var rig = new BoardRig([9, 9, 8, 8], r => r.iMaxLockedGunId = 9);
        // The list is fetched once and read again after both merges, so the test relies on the
        // manager changing this same list in place.
        var gifts = PresentSuperMgr.GetInstance().PresentSuperList;
        Assert.Empty(gifts);
        rig.Drag(0, 1); // a new highest level 10: the first level that lists an offer
        rig.Seconds(0.4);
        Assert.Single(gifts);
        rig.Drag(2, 3); // 9 is no new highest
        rig.Seconds(0.4);
        Assert.Single(gifts);
    }

    [Fact]
    public void ABoxedShopCharacterRaisedByTheOfferShowsAtOnce()
    {
        using var board = new BoardRig([20]);
        // The free level-up's chance always comes up.
        PowerUpMgr.ChanceDraw = _ => 0;
        GunItem? bought = null;
        // The offer check runs inside the placement callback, while the character is still boxed,
        // which is the state under test.
        GameEvents.uiEvent.CreateGun!(15, CreateGunType.ShopBuy, item => { bought = item; PowerUpMgr.CheckNeedShowBuyGunFreeLevelUp(item!); });
        Assert.True(bought!.IsBOXState);
        board.Seconds(0.5);

        // Completing the offer raises level 15 to 17 and must also open the box. Only about a
        // second has passed without a tap, so the box's own 10 s timer can't be what opened it.
        PageMgr.GetPage<UIGunLevelUp>()!.PlayComplete(true);
        board.Seconds(0.5);

        string slot = BoardRig.SlotPath(bought.index);
        Assert.False(bought.IsBOXState);
        Assert.True(board.Driver.IsVisible(slot + "/imgMan"), "the raised character is not on show");
        Assert.Equal("17", board.Driver.ReadText(slot + "/imgLvBg/lv_text"));
        Assert.False(board.Driver.IsVisible(slot + "/TypeBox"));
    }
}
