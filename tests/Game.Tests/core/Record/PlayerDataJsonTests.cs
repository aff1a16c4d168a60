/*
 * Pins the saved text of PlayerData: key names and order, starting values, tolerance of missing or
 * unknown keys, and a full round trip. The tests write with RecordSerializer.ToJson and inspect
 * the result as text or through JsonDocument, or read with FromJson and check the fields. Player
 * saves are in this form, so a renamed field or renumbered enumeration makes old text read
 * differently, and these tests are where that shows. FilledRecord supplies a record with values in
 * many nested parts and also serves the store tests.
 */
using System.Text.Json;
using Engine;

namespace Game.Tests.core.Record;

public class PlayerDataJsonTests
{
    // Every saved field in declaration order, as the record form names them.
    private static readonly string[] savedKeys =
    [
        "sPlayerID", "sPlayerName", "nAllMoney", "nOwnMoney", "iButterfly", "iOwnDiamond", "iMaxLockedGunId",
        "iRebirth", "iOwnSpeedBuffTime", "iOwnSpeedBuffTime5", "fFreeGetGunTime", "SpinRewardNum",
        "NextSpinResetTime", "LastFreeUpgrade", "ShowUFOBonusTime", "UFOBonusTime", "iUFOFreeGuns", "iProjectExp",
        "iProjectData", "WaitCreatGunInfos", "iPassStage", "iUnlockStage", "PlayStageTime", "physical",
        "lastRecoverTime", "freeTipsNum", "superFreeTipsNum", "guideStep", "signInDays", "signInTimeDay",
        "freeSuperTipLevelLeap", "lastFreeSuperTipLevel", "hasGiftFreeSuperTip", "isPlaySound", "isPlayMusic",
        "isShake", "WoolGuideFinish", "ChainGuideFinish", "OverLapGuideFinish", "ButterflyGuideFinish",
        "TreasureGuideFinish", "ScoreFinish", "FirstAnswerErrorTips", "_LastOffLineTime", "curLanguage",
        "curStage", "otherStages", "wordPads", "curItemGunId", "buyGunsNum", "IsSubscribe", "IsNoAD",
        "IsMaxPhysical", "PlayInterstitialAdLevelID", "ClearPageOwedStage", "BuyGiftLevel", "exchange", "mission", "bank",
        "LastExpandGuideTime", "iPlayerLv", "iPlayerExp", "iOwnCoin", "iCurUsedGunId", "iGuideId",
        "FreeGetCoinTime", "FreeGetCoinNum", "slotMoney", "slotNum", "lastAutoSign", "isFirstView", "IsFristPay",
        "ActiveCollects", "ActiveTokenBuffs", "PowerUpNum", "PresentSuperList", "FirstGiftPayFinish",
        "tipRestartGameState", "signInDate", "offLineOffer",
    ];

    [Fact]
    public void NewRecordWritesEveryFieldInDeclarationOrder()
    {
        using var rig = new RecordRig();
        using var doc = JsonDocument.Parse(RecordSerializer.ToJson(new PlayerData()));

        // The comparison is sensitive to order and count, so adding, removing, renaming or moving
        // a saved field means changing savedKeys too. The key _LastOffLineTime carries the
        // underscore, although code reads the value as LastOffLineTime.
        Assert.Equal(savedKeys, doc.RootElement.EnumerateObject().Select(p => p.Name).ToArray());
    }

    [Fact]
    public void NewRecordHoldsItsStartingValues()
    {
        using var rig = new RecordRig();
        using var doc = JsonDocument.Parse(RecordSerializer.ToJson(new PlayerData()));
        var root = doc.RootElement;
        // Raw text keeps the quotes, so the checks below tell the number 20 from the string "20".
        // The elements belong to doc and can be read while it is undisposed.
        string Raw(string key) => root.GetProperty(key).GetRawText();

        Assert.Equal("\"---\"", Raw("sPlayerID"));
        // Money is written as a digit string with a separate sign flag, not as a JSON number.
        Assert.Equal("{\"Value\":\"20000\",\"isnegative\":false}", Raw("nOwnMoney"));
        Assert.Equal("{\"Value\":\"20000\",\"isnegative\":false}", Raw("nAllMoney"));
        Assert.Equal("20", Raw("physical"));
        Assert.Equal("42", Raw("curLanguage"));
        // Enumerations are written as numbers, and 2 is TipRestartGameState.NULL, the value a new
        // record starts with.
        Assert.Equal("2", Raw("tipRestartGameState"));
        Assert.Equal("-1", Raw("PlayInterstitialAdLevelID"));
        Assert.Equal("-1", Raw("freeSuperTipLevelLeap"));
        Assert.Equal("1", Raw("freeTipsNum"));
        Assert.Equal("1", Raw("superFreeTipsNum"));
        Assert.Equal("1", Raw("guideStep"));
        // The field is a float, yet a whole value is written without a decimal point.
        Assert.Equal("0", Raw("iOwnSpeedBuffTime"));
        Assert.Equal("true", Raw("isPlaySound"));
        Assert.Equal("[" + string.Join(",", Enumerable.Repeat("0", 90)) + "]", Raw("buyGunsNum"));
        Assert.Equal("[0,0,0]", Raw("BuyGiftLevel"));
        Assert.Equal("[0,0,0,0,0,0,0]", Raw("PowerUpNum"));
        // The board starts empty; its twelve slots are filled in by InitData, not by the
        // constructor.
        Assert.Equal("[]", Raw("curItemGunId"));
        // Both stamps are taken from the engine clock when the record is created, and the rig's
        // clock does not move between that moment and the comparison.
        Assert.Equal(rig.Clock.NowTicks, root.GetProperty("_LastOffLineTime").GetInt64());
        Assert.Equal(rig.Clock.NowTicks, root.GetProperty("mission").GetProperty("lastResetTime").GetInt64());
        // Absent sub-records and lists are written as their defaults.
        Assert.Equal("{\"exItems\":[],\"status\":[],\"cdTime\":0,\"lastTime\":0}", Raw("exchange"));
        Assert.Equal("{\"EndTime\":\"\",\"IsPay\":false,\"ProjectItemID\":[],\"ProjectItemDatas\":[]}", Raw("iProjectData"));
        // The stage is null in memory but is written as a default one with a 9 by 9 grid and index
        // 0, so the text does not preserve the null.
        Assert.Equal(
            "{\"completeIdiom\":[],\"IdiomInfoId\":[],\"idiomNum\":0,\"stageIndex\":0,\"gridRow\":9,\"gridCol\":9,\"wordArr\":[],\"blankNum\":0,\"butterfly\":false}",
            Raw("curStage"));
    }

    [Fact]
    public void FieldsMissingFromTheTextKeepTheirDefaults()
    {
        using var rig = new RecordRig();
        // Two keys of the record are present, and the third is unknown with an array as its value;
        // it has to be skipped whole without disturbing the rest.
        var record = RecordSerializer.FromJson<PlayerData>("{\"iOwnDiamond\":7,\"curLanguage\":22,\"fromANewerBuild\":[1,2]}");

        Assert.Equal(7, record.iOwnDiamond);
        Assert.Equal(22, record.curLanguage);
        Assert.Equal("20000", record.nOwnMoney.Value);
        Assert.False(record.nOwnMoney.isnegative);
        Assert.Equal(20, record.physical);
        Assert.Equal(90, record.buyGunsNum.Length);
        Assert.Equal(TipRestartGameState.NULL, record.tipRestartGameState);
        // A default can also come from the clock: the sub-record is missing from the text and
        // still gets the current stamp.
        Assert.Equal(rig.Clock.NowTicks, record.mission.lastResetTime);
        // A missing key leaves null here, unlike a null stage that was written out, which appears
        // in the text as a default stage.
        Assert.Null(record.curStage);
    }

    [Fact]
    public void FilledRecordReadsBackToTheSameText()
    {
        using var rig = new RecordRig();
        var record = FilledRecord();
        string json = RecordSerializer.ToJson(record);

        var back = RecordSerializer.FromJson<PlayerData>(json);

        // Comparing texts checks all saved fields at once, but a value lost on the first write
        // would be missing from both sides. The checks that follow therefore look at chosen values
        // directly.
        Assert.Equal(json, RecordSerializer.ToJson(back));
        // Thirty digits do not fit a 64-bit integer or a decimal, so this fails if money ever
        // passes through a numeric type on its way.
        Assert.Equal("-123456789012345678901234567890", back.nOwnMoney.ToString());
        Assert.Equal(CreatGunInfoType.HIGH, back.WaitCreatGunInfos[0].creatType);
        Assert.Equal(TreasureType.cointruesure, back.otherStages[0].curStage!.wordArr[0].Treasure);
        Assert.Equal(TipRestartGameState.TipRestart, back.tipRestartGameState);
        // Enumerations are numbers in the text.
        Assert.Contains("\"creatType\":1", json);
        Assert.Contains("\"state\":3", json);
        Assert.Contains("\"Treasure\":2", json);
        Assert.Contains("\"tipRestartGameState\":0", json);
    }

    [Fact]
    public void UnsavedLookupsStayOutOfTheText()
    {
        using var rig = new RecordRig();
        var record = FilledRecord();
        // Both lookups get real content first; if they were empty, their absence from the text
        // would prove little.
        record.curStage!.charGridInfo["龍"] = new List<WordData> { new() };
        record.PresentSuperList.Add(new PresentSuperData { id = 21, endDateTime = new DateTime(2025, 1, 1) });

        string json = RecordSerializer.ToJson(record);

        Assert.DoesNotContain("charGridInfo", json);
        Assert.DoesNotContain("endDateTime", json);
        // The end time stays "" and 0 although endDateTime was set, so writing does not derive the
        // saved fields from the unsaved one.
        Assert.Contains("{\"id\":21,\"endTime\":\"\",\"endTimeTicks\":0}", json);
    }

    /// <summary>
    /// Builds a new record on each call, so a test may change it freely. The main language is
    /// Simplified (40) and there is one Japanese slot (22), which gives both the main fields and
    /// otherStages distinct values to look for. The negative money suits the text tests; a test
    /// that loads through the store replaces it first.
    /// </summary>
    internal static PlayerData FilledRecord()
    {
        var record = new PlayerData
        {
            nOwnMoney = new MoneyData("-123456789012345678901234567890"),
            iOwnDiamond = 55,
            iOwnSpeedBuffTime = 12.5f,
            curLanguage = 40,
            curStage = new StageData { stageIndex = 17, IdiomInfoId = { "3", "9" }, completeIdiom = { "画龍点睛" } },
            curItemGunId = { 1, 2, 3, 0, 0, 0, 0, 0, 0, 0, 0, 90 },
            tipRestartGameState = TipRestartGameState.TipRestart,
        };
        record.otherStages.Add(new LangStageData
        {
            language = 22,
            iPassStage = 4,
            iUnlockStage = 5,
            curStage = new StageData { stageIndex = 5, wordArr = { new WordData { x = 1, y = 2, word = "が", Treasure = TreasureType.cointruesure } } },
        });
        record.WaitCreatGunInfos.Add(new CreatGunInfo { gunID = 7, creatType = CreatGunInfoType.HIGH });
        record.mission.dailyMission.Add(new MissionsMgr.MissionItem { id = "d1", count = 2, state = MissionsMgr.MissionState.Accepted });
        // The ids are deliberately unsorted, so a round trip that reordered them would change the
        // text.
        record.wordPads.Add(new WordPadInfo { language = 40, wordIdList = { 5, 3, 8 } });
        record.iProjectData = new ProjectData { EndTime = "2025-03-31 00:00:00", ProjectItemID = { 1 }, ProjectItemDatas = { new ProjectItemData { getInfo = { true, false } } } };
        return record;
    }
}
