/*
 * Checks what a reward grant changes for each reward kind under each caller's profile: the record,
 * the characters placed on the board, the sound played and the returned result. The board is
 * replaced by a hook that notes every creation request and answers with a slot or with null; a
 * null answer sends the character to the record's waiting queue. The wide table test compares a
 * text snapshot taken before a grant with one taken after, and the smaller tests cover hooks, full
 * boards and counts that are not positive.
 */
using Game.Tests.economy.Board;
using GameEvents;
using Game.Tests.core.UI;

namespace Game.Tests.economy.Model;

/// <summary>The one reward grant under each caller's profile.</summary>
public sealed class RewardGrantTests : IDisposable
{
    private readonly UIRig rig = new();
    private readonly List<(int Level, CreateGunType Kind)> created = new();
    /// <summary>
    /// Counts down with every creation request. Once it is used up, the hook answers null and goes
    /// on doing so.
    /// </summary>
    private int freeSlots = 12;

    public RewardGrantTests()
    {
        rig.AddClip(RewardGrant.Sound);
        Record.curItemGunId = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0]; // 4 coins a second, 240 a minute
        Record.iMaxLockedGunId = 10; // free drops 3 or 4, best buy 8
        PowerUpMgr.DropDraw = static _ => 0;
        uiEvent.CreateGun = (level, kind, done) =>
        {
            // The request is noted before the slot is decided, so the list also holds characters
            // that found no room.
            created.Add((level, kind));
            done(freeSlots-- > 0 ? LooseSlot.Of(level) : null);
        };
    }

    public void Dispose() => rig.Dispose();

    private PlayerData Record => rig.Record;

    /// <summary>
    /// Throws when a name is missing or occurs twice, so a renamed profile fails its tests at once.
    /// </summary>
    private static GrantProfile Profile(string name) => GrantProfile.All.Single(p => p.Name == name);

    private static readonly int[] Kinds = [-1, 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10];

    /// <summary>What each kind changes in the record and on the board, granted three times.</summary>
    private string Fingerprint() =>
        $";energy={Record.physical};slot={Record.slotMoney};coins={Record.nOwnMoney};diamonds={Record.iOwnDiamond};hints={Record.freeTipsNum}" +
        $";bighints={Record.superFreeTipsNum};pass={Record.iProjectExp};placed={string.Join(" ", created)};queued={Record.WaitCreatGunInfos.Count};";

    /// <summary>
    /// Must run before the grant, because it reads the current record to work out the new values.
    /// Each field is matched together with its semicolons, so a number can't match part of another
    /// field. For kind 3 the gain is three minutes at 240 coins, 720.
    /// </summary>
    private string ExpectedAfter(int kind, string before)
    {
        var r = Record;
        return kind switch
        {
            1 => before.Replace($";energy={r.physical};", $";energy={r.physical + 3};"),
            2 => before.Replace($";slot={r.slotMoney};", $";slot={r.slotMoney + 3};"),
            3 => before.Replace($";coins={r.nOwnMoney};", $";coins={r.nOwnMoney + new MoneyData(720)};"),
            4 => before.Replace($";diamonds={r.iOwnDiamond};", $";diamonds={r.iOwnDiamond + 3};"),
            5 => before.Replace($";hints={r.freeTipsNum};", $";hints={r.freeTipsNum + 3};"),
            6 => before.Replace(";placed=;", ";placed=(3, FreeGuns) (3, FreeGuns) (3, FreeGuns);"),
            7 => before.Replace(";placed=;", ";placed=(8, UFOFreeGuns) (8, UFOFreeGuns) (8, UFOFreeGuns);"),
            8 => before.Replace($";bighints={r.superFreeTipsNum};", $";bighints={r.superFreeTipsNum + 3};"),
            9 => before.Replace($";pass={r.iProjectExp};", $";pass={r.iProjectExp + 3};"),
            _ => before,
        };
    }

    /// <summary>
    /// Ignored and rejected kinds both leave everything unchanged; only a rejected one returns
    /// false. Slot and sign-in play the sound even for an ignored kind, level-up and exchange only
    /// for a granted one, mission and offer not at all.
    /// </summary>
    [Theory]
    // profile, per kind -1 0 1 2 3 4 5 6 7 8 9 10: g granted, i ignored, r rejected; then the sound per kind
    [InlineData("level-up", "iiggggggggii", "nnyyyyyyyynn")]
    [InlineData("slot", "iiggggggggii", "yyyyyyyyyyyy")]
    [InlineData("sign-in", "iiggggggggii", "yyyyyyyyyyyy")]
    [InlineData("exchange", "iiggggggggii", "nnyyyyyyyynn")]
    [InlineData("mission", "irgigggggggr", "nnnnnnnnnnnn")]
    [InlineData("offer", "irgiggggggrr", "nnnnnnnnnnnn")]
    public void EveryKindUnderEveryProfile(string profileName, string handling, string sounds)
    {
        var profile = Profile(profileName);
        Assert.Equal(12, handling.Length);
        for (int i = 0; i < Kinds.Length; i++)
        {
            int kind = Kinds[i];
            // The expected text replaces an empty list of placed characters, so earlier ones have
            // to go. A full pass asks for six slots of the twelve, so the queue stays as it was.
            created.Clear();
            int soundsBefore = rig.Played.Count;
            string before = Fingerprint();
            string expected = handling[i] == 'g' ? ExpectedAfter(kind, before) : before;

            bool accepted = RewardGrant.Grant(kind, 3, profile);
            rig.Frames(1);

            Assert.True(expected == Fingerprint(), $"{profileName} kind {kind}:\n expected {expected}\n got      {Fingerprint()}");
            Assert.True((handling[i] != 'r') == accepted, $"{profileName} kind {kind} accepted: {accepted}");
            Assert.True((sounds[i] == 'y' ? 1 : 0) == rig.Played.Count - soundsBefore, $"{profileName} kind {kind}: sounds {string.Join(",", rig.Played.Skip(soundsBefore))}");
        }
    }

    [Fact]
    public void ProfilesReportDiamondsUnderTheirOwnSource()
    {
        // Compared by position, so the order of the profiles matters as well as their sources.
        Assert.Equal(
            [DiamondEventType.get_SlotGetReward, DiamondEventType.get_SlotGetReward, DiamondEventType.get_SignInReward,
             DiamondEventType.get_SlotGetReward, DiamondEventType.get_Pay_GiftReward, DiamondEventType.get_Pay_GiftReward],
            GrantProfile.All.Select(p => p.DiamondSource));
    }

    [Fact]
    public void MinutesOfIncomeRaiseTheMoneyHookWithTheOldAmountAndTheGain()
    {
        Record.curItemGunId = [1, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0]; // 8 a second
        Record.nOwnMoney = new MoneyData(100);
        var seen = new List<string>();
        uiEvent.RefreshOwnMoneyText = (old, delta, animate) => seen.Add($"{old} {delta} {animate}");
        RewardGrant.Grant((int)SlotBonusType.BonusGold, 5, GrantProfile.LevelUp);
        // Two characters earn 8 a second, and five minutes of that make 8 × 300 = 2400. The hook
        // gets the amount before the grant, 100, and the gain apart from it.
        Assert.Equal(["100 2400 True"], seen);
        Assert.Equal("2500", Record.nOwnMoney.ToString());
    }

    [Fact]
    public void CharactersThatFindNoSlotAreQueuedAllOfOneLevel()
    {
        // Two of the three characters find a slot and only the third is queued. The level is drawn
        // once for the whole grant, so all three are level 4.
        freeSlots = 2;
        PowerUpMgr.DropDraw = static total => total - 1; // level 4
        RewardGrant.Grant((int)SlotBonusType.DropPlayer, 3, GrantProfile.Exchange);
        Assert.Equal([(4, CreateGunType.FreeGuns), (4, CreateGunType.FreeGuns), (4, CreateGunType.FreeGuns)], created);
        Assert.Equal([(4, CreatGunInfoType.HIGH)], Record.WaitCreatGunInfos.Select(i => (i.gunID, i.creatType)));

        freeSlots = 0;
        Record.iMaxLockedGunId = 90;
        RewardGrant.Grant((int)SlotBonusType.MaxBuyPlaer, 3, GrantProfile.Offer);
        // The queue still holds the level 4 character from the first grant, so only the new
        // entries are counted. Highest level 90 makes 88 the best buy, and these wait as GENERAL
        // where free drops wait as HIGH.
        Assert.Equal(3, Record.WaitCreatGunInfos.Count(i => i.gunID == 88 && i.creatType == CreatGunInfoType.GENERAL));
    }

    [Fact]
    public void CharactersGrantedBeforeAnyBoardExistsWaitInTheQueue()
    {
        // With no hook there is nobody to ask for a slot, so each character goes straight into the
        // queue, in the order of the grants.
        uiEvent.CreateGun = null;
        RewardGrant.Grant((int)SlotBonusType.DropPlayer, 2, GrantProfile.Mission);
        RewardGrant.Grant((int)SlotBonusType.MaxBuyPlaer, 1, GrantProfile.Mission);
        Assert.Equal([(3, CreatGunInfoType.HIGH), (3, CreatGunInfoType.HIGH), (8, CreatGunInfoType.GENERAL)],
            Record.WaitCreatGunInfos.Select(i => (i.gunID, i.creatType)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void NoCountNoCharacter(int count)
    {
        RewardGrant.Grant((int)SlotBonusType.DropPlayer, count, GrantProfile.Slot);
        Assert.Empty(created);
        Assert.Empty(Record.WaitCreatGunInfos);
        Assert.Single(rig.Played); // the slot's sound plays for every grant
    }

    [Fact]
    public void PassExperienceOfAMissionFliesInFromTheLeft()
    {
        RewardGrant.Grant((int)SlotBonusType.ProjectExp, 40, GrantProfile.Mission);
        Assert.True(PageMgr.isPageVisible<UIGetReward>());
        Assert.Equal(40, Record.iProjectExp);
    }

    [Theory]
    [InlineData("offer")]
    [InlineData("level-up")]
    public void EnergyIsAddedPastTheCapAndShownOnce(string profileName)
    {
        Record.physical = 9;
        int refreshes = 0;
        uiEvent.RefreshPhysicalText = () => refreshes++;
        RewardGrant.Grant((int)SlotBonusType.Energy, 30, Profile(profileName));
        // All 30 are added to the 9 without a clamp, and the text is refreshed once for the grant,
        // not once per unit.
        Assert.Equal((39, 1), (Record.physical, refreshes));
    }
}
