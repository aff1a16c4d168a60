/*
 * Checks the template tables through the shared instance that getInstace returns for each type.
 * One theory puts every registered table behind the same non-generic Table view and tests its
 * counts, key order and look-ups; the other tests go to the config classes directly and compare
 * rows with formulas or literal cells. The tests read the shared tables without changing them, so
 * they need no set-up, no clean-up and no particular order. A change to a table's data has to be
 * matched by the expected numbers here.
 */
using System.Numerics;
using Config;

namespace Game.Tests.legacy;

/// <summary>The template tables: their keys and counts, the rows built by rule and a few sheet rows.</summary>
public sealed class TemplateTableTests
{
    /// <summary>Each table as its row count, the rows it holds, and its two look-ups.</summary>
    private sealed record Table(string Name, int RowNum, int Held, Func<int, object?> ByInt, Func<string, object?> ByText, IEnumerable<string> Keys);

    /// <summary>
    /// Flattens a typed table into a Table so that one theory can check row types that have nothing
    /// in common. The two lambdas look alike, but the record's parameter types make the first call
    /// getCell with an int and the second with a string.
    /// </summary>
    private static Table Of<TSelf, TCell>(TemplateTable<TSelf, TCell> t)
        where TSelf : TemplateTable<TSelf, TCell>, new() where TCell : class =>
        new(typeof(TSelf).Name, t.GetRowNum, t.AllData.Count, k => t.getCell(k), k => t.getCell(k), t.AllData.Keys);

    /// <summary>
    /// Holds functions, not tables, so a table is fetched when its own case runs; one that fails to
    /// build then fails its own case and not the whole class. A key here must match the name in an
    /// InlineData row below, or the look-up throws.
    /// </summary>
    private static readonly Dictionary<string, Func<Table>> Tables = new()
    {
        ["birthlevel"] = () => Of(birthlevelConfig.getInstace()),
        ["child"] = () => Of(childConfig.getInstace()),
        ["event"] = () => Of(eventConfig.getInstace()),
        ["house"] = () => Of(houseConfig.getInstace()),
        ["judgeType"] = () => Of(judgeTypeConfig.getInstace()),
        ["judgeUnlock"] = () => Of(judgeUnlockConfig.getInstace()),
        ["level"] = () => Of(levelConfig.getInstace()),
        ["livestock"] = () => Of(livestockConfig.getInstace()),
        ["login"] = () => Of(loginConfig.getInstace()),
        ["marry"] = () => Of(marryConfig.getInstace()),
        ["position"] = () => Of(positionConfig.getInstace()),
        ["property"] = () => Of(propertyConfig.getInstace()),
        ["question"] = () => Of(questionConfig.getInstace()),
        ["SDKParam"] = () => Of(SDKParamConfig.getInstace()),
        ["spriteAnimation"] = () => Of(spriteAnimationConfig.getInstace()),
        ["wife"] = () => Of(wifeConfig.getInstace()),
    };

    /// <summary>
    /// The last two arguments are the row count and the first key, so the keys run from firstKey to
    /// firstKey + rows - 1. For birthlevel that is 100 to 252, for house 1 to 23.
    /// </summary>
    [Theory]
    [InlineData("birthlevel", 153, 100)]
    [InlineData("child", 10, 100)]
    [InlineData("event", 4, 100)]
    [InlineData("house", 23, 1)]
    [InlineData("judgeType", 3, 100)]
    [InlineData("judgeUnlock", 153, 100)]
    [InlineData("level", 250, 1)]
    [InlineData("livestock", 4, 1)]
    [InlineData("login", 7, 1)]
    [InlineData("marry", 153, 100)]
    [InlineData("position", 24, 1)]
    [InlineData("property", 7, 1)]
    [InlineData("question", 6, 100)]
    [InlineData("SDKParam", 1, 1)]
    [InlineData("spriteAnimation", 1, 1001)]
    [InlineData("wife", 11, 100)]
    public void EachTableHoldsItsRowsUnderConsecutiveDecimalKeys(string name, int rows, int firstKey)
    {
        var t = Tables[name]();

        Assert.Equal(rows, t.RowNum);
        // RowNum is the count the table reports and Held is the size of its dictionary; comparing
        // both with the expected number shows that they agree.
        Assert.Equal(rows, t.Held);
        // Sheet order is key order, with no gap and no leading zero.
        Assert.Equal(Enumerable.Range(firstKey, rows).Select(k => k.ToString(System.Globalization.CultureInfo.InvariantCulture)), t.Keys);
        Assert.NotNull(t.ByInt(firstKey));
        // Both look-ups must reach the same row object, not two equal ones.
        Assert.Same(t.ByInt(firstKey), t.ByText(firstKey.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        // The keys just outside the range give null instead of throwing: 99 and 253 for
        // birthlevel, 0 and 24 for house.
        Assert.Null(t.ByInt(firstKey - 1));
        Assert.Null(t.ByInt(firstKey + rows));
        // Text keys are matched as written and not parsed as numbers, so "0100" or " 100" misses
        // the row that "100" finds.
        Assert.Null(t.ByText("0" + firstKey.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Assert.Null(t.ByText("01"));
        Assert.Null(t.ByText(" " + firstKey.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// Compares references, not contents: a second getInstace call must hand back the same table,
    /// the same AllData and the same row, whether that row is asked for by number or by text.
    /// </summary>
    [Fact]
    public void ATableIsMadeOnceAndKeepsItsRows()
    {
        var first = levelConfig.getInstace();
        var rows = first.AllData;

        Assert.Same(first, levelConfig.getInstace());
        Assert.Same(rows, levelConfig.getInstace().AllData);
        Assert.Same(first.getCell(7), levelConfig.getInstace().getCell("7"));
    }

    /// <summary>
    /// With i = key - 100, the expected values are birth 10i + 8, marry 10i + 3, case level 5i + 5
    /// and case id 100 + i % 3. For key 251, i is 151, which gives 1518, 1513, 760 and, as 151 % 3
    /// is 1, case 101. Key 103 shows the case id wrapping back to 100.
    /// </summary>
    [Theory]
    [InlineData(100, 8, 3, 5, 100)]
    [InlineData(101, 18, 13, 10, 101)]
    [InlineData(102, 28, 23, 15, 102)]
    [InlineData(103, 38, 33, 20, 100)]
    [InlineData(251, 1518, 1513, 760, 101)]
    [InlineData(252, 1528, 1523, 765, 102)]
    public void TheLevelTablesFollowTheirRules(int key, int birth, int marry, int caseLevel, int caseId)
    {
        Assert.Equal(birth, birthlevelConfig.getInstace().getCell(key)!.level);
        Assert.Equal(marry, marryConfig.getInstace().getCell(key)!.level);
        var unlock = judgeUnlockConfig.getInstace().getCell(key)!;
        Assert.Equal((caseLevel, caseId), (unlock.level, unlock.caseId));
        // The case is a row of the case table.
        Assert.NotNull(judgeTypeConfig.getInstace().getCell(unlock.caseId));
    }

    /// <summary>
    /// In the cases up to level 50 the first stage is 4(n - 1) + 1, so level 14 starts at 53;
    /// levels 1 and 2 list two and three stages, the later ones four. From level 51 a level has
    /// five stages and starts at 201 + 5(n - 51), which puts level 250 at 1196.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 1, 2 })]
    [InlineData(2, new[] { 5, 6, 7 })]
    [InlineData(3, new[] { 9, 10, 11, 12 })]
    [InlineData(14, new[] { 53, 54, 55, 56 })]
    [InlineData(15, new[] { 57, 58, 59, 40 })]
    [InlineData(16, new[] { 61, 62, 63, 64 })]
    [InlineData(50, new[] { 197, 198, 199, 200 })]
    [InlineData(51, new[] { 201, 202, 203, 204, 205 })]
    [InlineData(250, new[] { 1196, 1197, 1198, 1199, 1200 })]
    public void AShooterLevelPlaysItsStages(int n, int[] stages)
    {
        var row = levelConfig.getInstace().getCell(n)!;

        Assert.Equal(stages, row.Stage);
        Assert.Equal("第" + n + "关", row.NameKey);
        Assert.Equal(1, row.Pass_Monster);
        Assert.Equal(1f, row.LevelAddDamageScale);
    }

    /// <summary>
    /// Literal samples of the growth curve, kept apart from the formula in the next test so that a
    /// mistake in that formula can't hide a wrong table. Level 3 is the telling one: 200 × 1.05² is
    /// 220.5 and must become 221, where rounding halves to even would give 220.
    /// </summary>
    [Theory]
    [InlineData(1, 200)]
    [InlineData(2, 210)]
    [InlineData(3, 221)]
    [InlineData(10, 310)]
    [InlineData(50, 2184)]
    [InlineData(100, 25048)]
    [InlineData(150, 287234)]
    [InlineData(200, 3293825)]
    [InlineData(250, 37771607)]
    public void AShooterLevelAwardsItsCoins(int n, int coins)
    {
        Assert.Equal(coins, levelConfig.getInstace().getCell(n)!.Award_Coin);
    }

    [Fact]
    public void EveryCoinAwardIsTheExactGrowthRoundedHalfUp()
    {
        // 200 × 1.05^(n−1) = 200 × 105^(n−1) / 100^(n−1), rounded with halves up.
        for (int n = 1; n <= 250; n++)
        {
            // Big integers keep the fraction exact; with floating point, a value close to a half
            // could fall on the wrong side.
            var num = 200 * BigInteger.Pow(105, n - 1);
            var den = BigInteger.Pow(100, n - 1);
            // Adding half the denominator before a division that drops the remainder rounds halves
            // up, and doubling both parts keeps that half whole. For n = 3, num is 2205000 and den
            // is 10000, so 4420000 / 20000 gives 221.
            var exact = (2 * num + den) / (2 * den);
            Assert.Equal((int)exact, levelConfig.getInstace().getCell(n)!.Award_Coin);
        }
    }

    /// <summary>
    /// Level 0 in the first row means that a player with no stages passed already has a rank and a
    /// house. Later levels may repeat but not fall, and the resource number must equal the key. The
    /// loops can use RowNum as the last key because both tables are keyed from 1 without gaps.
    /// </summary>
    [Fact]
    public void RanksAndHousesRiseFromZeroWithTheirKeysAsArt()
    {
        var ranks = positionConfig.getInstace();
        var houses = houseConfig.getInstace();
        Assert.Equal(0, ranks.getCell(1)!.level);
        Assert.Equal(0, houses.getCell(1)!.level);
        for (int k = 1; k <= ranks.RowNum; k++)
        {
            Assert.Equal(k, ranks.getCell(k)!.resource);
            // Row 1 has no row before it: key 0 gives null, so the comparison starts at 2.
            if (k > 1) Assert.True(ranks.getCell(k)!.level >= ranks.getCell(k - 1)!.level, "rank " + k);
        }
        for (int k = 1; k <= houses.RowNum; k++)
        {
            Assert.Equal(k, houses.getCell(k)!.resource);
            if (k > 1) Assert.True(houses.getCell(k)!.level >= houses.getCell(k - 1)!.level, "house " + k);
        }
    }

    /// <summary>
    /// Compares chosen cells with literal text, including full-width punctuation and inner blanks,
    /// so a change of encoding or a stray trim shows up. Image cells are text even where they hold
    /// digits, such as "10" for child 109.
    /// </summary>
    [Fact]
    public void SheetRowsKeepTheirTextsExactly()
    {
        var rank = positionConfig.getInstace().getCell(3)!;
        Assert.Equal(("童生", 16, 2, 3, 1), (rank.positionname, rank.level, rank.cost, rank.require, rank.wife));
        var house = houseConfig.getInstace().getCell(23)!;
        Assert.Equal(("凌霄宝殿", 1200, 60), (house.housename, house.level, house.cost));
        var child = childConfig.getInstace().getCell(109)!;
        Assert.Equal(("10", "狗剩", 1, 2), (child.img, child.name, child.type, child.gentle));
        var wife = wifeConfig.getInstace().getCell(110)!;
        Assert.Equal(("11", "慧怡", 2), (wife.img, wife.name, wife.type));

        var ev = eventConfig.getInstace().getCell(100)!;
        // An empty cell reads as an empty string, not as null.
        Assert.Equal("", ev.role01);
        Assert.Equal("你要让我守多久？几小时、几分钟、几秒？", ev.option02);
        Assert.Equal("这位士兵终于还是没憋住……", ev.end3);
        Assert.Equal((2, 1), (ev.type, ev.num));
        Assert.Equal("泼皮你敢！还不负起责任迎娶这位小姐！", eventConfig.getInstace().getCell(103)!.option03);

        var theft = judgeTypeConfig.getInstace().getCell(102)!;
        Assert.Equal("%1s偷他的%2s了吗？", theft.title);
        Assert.Equal("大老爷，我怀疑%1s偷了我的%2s！请重判！", theft.dialog);
        // The man cells pack several entries into one comma-separated text. Counting the parts
        // catches a lost or added entry without repeating the whole list.
        Assert.Equal(5, theft.man01.Split(',').Length);
        Assert.Equal(12, theft.man02.Split(',').Length);
        Assert.Equal(14, judgeTypeConfig.getInstace().getCell(100)!.man02.Split(',').Length);
        Assert.DoesNotContain(' ', theft.man02);

        // The blanks between the characters belong to the answer and must survive loading.
        Assert.Equal("不 可 能", questionConfig.getInstace().getCell(102)!.answer02);
        Assert.Equal("牛犊小黄", livestockConfig.getInstace().getCell(3)!.name);
        Assert.Equal("毛笔", propertyConfig.getInstace().getCell(7)!.name);
    }

    /// <summary>
    /// Odd days expect type 2 with the coin icon, even days type 1 with the energy icon. The
    /// amounts follow no such pattern, so they are listed in day order and read at day - 1: day 3
    /// gives 3 coins.
    /// </summary>
    [Fact]
    public void LoginRewardsAlternateCoinsAndEnergyWithTheirIcons()
    {
        var table = loginConfig.getInstace();
        int[] nums = [2, 1, 3, 1, 2, 1, 3];
        for (int day = 1; day <= 7; day++)
        {
            var row = table.getCell(day)!;
            Assert.Equal(day % 2 == 1 ? 2 : 1, row.type);
            Assert.Equal(nums[day - 1], row.num);
            Assert.Equal(row.type == 2 ? "vd_coins" : "vd_energy", row.icon);
        }
    }

    [Fact]
    public void TheSpriteAnimationRowIsTheRestingButterfly()
    {
        var row = spriteAnimationConfig.getInstace().getCell(1001)!;

        Assert.Equal(("蝴蝶停留", "butterfly", 4, 0.2f), (row.nouse, row.name, row.framecount, row.interval));
        // The row stores the loop type as a plain number, so the cast ties that number to the
        // enum; renumbering the enum members would break this check.
        Assert.Equal(AnimationLoopType.PING_PONG, (AnimationLoopType)row.type);
    }
}
