/*
 * Checks RecordSerializer in both directions. Written JSON is compared character by character, and
 * read records are checked by their fields or by writing them again, which serves as equality for
 * a whole record. Reading is tried with full, partial, wrongly typed and unusable text, and the
 * expected warnings are counted through a LogCapture opened before the calls. Further tests cover
 * the depth limit, custom forms, allocation and very long text.
 */
using System.Text.Json;
using Engine.Tests.Logging;

namespace Engine.Tests.Serialization;

public class RecordSerializerTests
{
    /// <summary>
    /// The exact text of a new RecordFixture. Absent values show their forms: "" for a string, []
    /// for a list or array, and the class defaults for an object. That is why missing has "20000"
    /// while nOwnMoney has the "123" of its initializer. Enums are written as numbers.
    /// </summary>
    private const string FixtureJson =
        "{\"baseFirst\":7,\"baseName\":\"base\",\"sPlayerID\":\"---\",\"nullText\":\"\"," +
        "\"cjk\":\"成语\\n\\\"q\\\"\\\\\\t😀\",\"count\":1,\"_ticks\":638000000000000123," +
        "\"ratio\":0.78431374,\"exact\":0.1,\"flag\":true,\"mood\":2,\"tiny\":200," +
        "\"nOwnMoney\":{\"Value\":\"123\",\"isnegative\":false}," +
        "\"missing\":{\"Value\":\"20000\",\"isnegative\":false}," +
        "\"board\":[1,2,3],\"noList\":[],\"counts\":[0,0,0]," +
        "\"items\":[{\"gunID\":5,\"state\":1},{\"gunID\":6,\"state\":0}],\"noItems\":[]," +
        "\"point\":{\"x\":3,\"y\":-4},\"last\":[-1]}";

    [Fact]
    public void WritesFieldsInDeclarationOrderWithBaseFirstAndLeavesOutWhatIsNotSaved()
    {
        string json = RecordSerializer.ToJson(new RecordFixture());

        Assert.Equal(FixtureJson, json);
        // Parse throws on malformed text, so this proves the output is valid JSON independently of
        // the constant.
        using var _ = JsonDocument.Parse(json);
    }

    [Fact]
    public void MoneyShapedClassGivesTheValueAndSignForm()
    {
        Assert.Equal("{\"Value\":\"20000\",\"isnegative\":false}", RecordSerializer.ToJson(new MoneyFixture()));
    }

    [Fact]
    public void RoundTripRestoresEveryChangedValue()
    {
        // Each saved field gets a value other than its default, so a field skipped in writing or
        // reading cannot pass unnoticed.
        var record = new RecordFixture
        {
            baseFirst = -3, baseName = "", sPlayerID = "p-1", nullText = "now set", cjk = "一石二鳥",
            count = int.MinValue, _ticks = long.MaxValue, ratio = 1f / 3f, exact = Math.PI, flag = false,
            mood = Mood.Calm, tiny = Tiny.A, nOwnMoney = new() { Value = "987654321987654321", isnegative = true },
            missing = new() { Value = "1" }, board = new() { 90, 0, -1 }, noList = new() { "a", "" },
            counts = new[] { 4, 5 }, items = new() { new() { gunID = 90, state = Mood.Lost } },
            noItems = new[] { new ItemFixture() }, point = new() { x = 1, y = 2 }, last = new(),
        };

        string json = RecordSerializer.ToJson(record);
        var back = RecordSerializer.FromJson<RecordFixture>(json);

        Assert.Equal(json, RecordSerializer.ToJson(back));
        Assert.Equal(1f / 3f, back.ratio);
        Assert.Equal(Math.PI, back.exact);
        Assert.Equal(long.MaxValue, back._ticks);
        Assert.Equal("987654321987654321", back.nOwnMoney.Value);
        Assert.True(back.nOwnMoney.isnegative);
        Assert.Equal(Mood.Lost, back.items[0].state);
        // Not in the text, so the 9 comes from the field's initializer in the newly made record.
        Assert.Equal(9, back.transient);
    }

    [Theory]
    [InlineData(0.78431374f, "0.78431374")]
    [InlineData(1f, "1")]
    [InlineData(-0.5f, "-0.5")]
    [InlineData(1e-5f, "1E-05")]
    [InlineData(16777216f, "16777216")]
    [InlineData(3.4028235e38f, "3.4028235E+38")]
    public void FloatIsTheShortestTextThatReadsBackExactly(float value, string expected)
    {
        string json = RecordSerializer.ToJson(new FloatHolder { v = value });

        Assert.Equal("{\"v\":" + expected + "}", json);
        // Compared without a tolerance: the short text has to give back the very same float.
        Assert.Equal(value, RecordSerializer.FromJson<FloatHolder>(json).v);
    }

    [Fact]
    public void NotFiniteNumbersAreWrittenAsZeroAndSaidOnce()
    {
        using var log = new LogCapture();
        var holder = new NotFiniteHolder { f = float.NaN, d = double.PositiveInfinity, list = new() { float.NegativeInfinity, 2 } };

        string first = RecordSerializer.ToJson(holder);
        // Written a second time to see whether the warnings repeat.
        RecordSerializer.ToJson(holder);

        Assert.Equal("{\"f\":0,\"d\":0,\"list\":[0,2]}", first);
        // Three bad values written twice give three warnings, not six: one for f, one for d and
        // one for the list.
        Assert.Equal(3, log.At(LogLevel.Warning).Count(w => w.Contains("NaN or an infinity")));
    }

    [Fact]
    public void PartialTextSetsOnlyWhatItHoldsAndNestedDefaultsStay()
    {
        using var log = new LogCapture();

        // An object in the text is read into the one the field already holds, so Value stays "123"
        // and does not become the "20000" of a new MoneyFixture. The unknown name "nobody" is
        // passed over without a warning.
        var record = RecordSerializer.FromJson<RecordFixture>("{\"count\":42,\"nOwnMoney\":{\"isnegative\":true},\"nobody\":[1,{}]}");

        Assert.Equal(42, record.count);
        Assert.Equal("123", record.nOwnMoney.Value);
        Assert.True(record.nOwnMoney.isnegative);
        var expected = new RecordFixture { count = 42, nOwnMoney = new() { Value = "123", isnegative = true } };
        Assert.Equal(RecordSerializer.ToJson(expected), RecordSerializer.ToJson(record));
        Assert.Empty(log.At(LogLevel.Warning));
    }

    [Fact]
    public void NullsInTheTextBecomeTheAbsentForms()
    {
        var record = RecordSerializer.FromJson<RecordFixture>("{\"sPlayerID\":null,\"board\":null,\"counts\":null,\"nOwnMoney\":null}");

        Assert.Equal("", record.sPlayerID);
        Assert.Empty(record.board);
        Assert.Empty(record.counts);
        // Null differs from an absent name: it replaces the object by a new default one, so the
        // "123" set by RecordFixture is gone.
        Assert.Equal("20000", record.nOwnMoney.Value);
    }

    /// <summary>
    /// Each text has one bad value followed by a good flag, so reading must continue after the bad
    /// one. 3000000000 is above the int maximum of 2147483647, and 300 is above the byte maximum of
    /// 255.
    /// </summary>
    [Theory]
    [InlineData("{\"count\":\"7\",\"flag\":false}", "RecordFixture.count")]
    [InlineData("{\"count\":1.5,\"flag\":false}", "RecordFixture.count")]
    [InlineData("{\"count\":3000000000,\"flag\":false}", "RecordFixture.count")]
    [InlineData("{\"tiny\":300,\"flag\":false}", "RecordFixture.tiny")]
    [InlineData("{\"mood\":\"Busy\",\"flag\":false}", "RecordFixture.mood")]
    [InlineData("{\"sPlayerID\":5,\"flag\":false}", "RecordFixture.sPlayerID")]
    [InlineData("{\"board\":{},\"flag\":false}", "RecordFixture.board")]
    [InlineData("{\"nOwnMoney\":5,\"flag\":false}", "RecordFixture.nOwnMoney")]
    [InlineData("{\"ratio\":true,\"flag\":false}", "RecordFixture.ratio")]
    [InlineData("{\"items\":[{\"gunID\":[]}],\"flag\":false}", "RecordFixture.items[0].gunID")]
    public void WrongTypedValueIsSkippedWithAWarningNamingItAndTheRestIsRead(string json, string path)
    {
        using var log = new LogCapture();
        var record = new RecordFixture();
        string before = RecordSerializer.ToJson(record);

        Assert.True(RecordSerializer.FromJsonOverwrite(json, record));

        Assert.False(record.flag);
        // Undoes the one change that was expected, so the whole record can be compared with its
        // earlier text.
        record.flag = true;
        // The items text is a valid list with a bad field inside, so it replaces the two default
        // items with one and the record does change.
        if (!path.Contains("items")) Assert.Equal(before, RecordSerializer.ToJson(record));
        var warning = Assert.Single(log.At(LogLevel.Warning));
        // The colon marks the end of the path, so a warning about RecordFixture.counts would not
        // pass for RecordFixture.count.
        Assert.Contains(path + ":", warning);
    }

    [Fact]
    public void UnusableListElementTakesTheElementDefaultSoPositionsHold()
    {
        using var log = new LogCapture();

        // One unusable element per list: a string among ints, a null among ints and a number where
        // an object belongs. Dropping them would shift the later elements, so [1,"two",3] must
        // become 1, 0, 3.
        var record = RecordSerializer.FromJson<RecordFixture>("{\"board\":[1,\"two\",3],\"counts\":[1,null,3],\"items\":[7,{\"gunID\":2}]}");

        Assert.Equal(new[] { 1, 0, 3 }, record.board);
        Assert.Equal(new[] { 1, 0, 3 }, record.counts);
        Assert.Equal(new[] { 0, 2 }, record.items.Select(i => i.gunID));
        // The replacement for the 7 is a new ItemFixture with its own initial state, not one with
        // all fields zero.
        Assert.Equal(Mood.Busy, record.items[0].state);
        Assert.Equal(3, log.At(LogLevel.Warning).Count);
        Assert.Contains(log.At(LogLevel.Warning), w => w.Contains("RecordFixture.board[1]") && w.Contains("default"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData(null)]
    [InlineData("not json")]
    [InlineData("{\"count\":5,")]
    [InlineData("{\"count\":5}}")]
    [InlineData("[1,2]")]
    [InlineData("null")]
    [InlineData("42")]
    public void UnusableTextReturnsFalseLogsAndLeavesTheTargetUntouched(string? json)
    {
        using var log = new LogCapture();
        // 77 is not the default, so a target that was reset would be noticed as well as one partly
        // filled. The text {"count":5, is readable up to its cut, so nothing may be set before the
        // whole text has proved valid.
        var record = new RecordFixture { count = 77 };
        string before = RecordSerializer.ToJson(record);

        Assert.False(RecordSerializer.FromJsonOverwrite(json, record));

        Assert.Equal(before, RecordSerializer.ToJson(record));
        Assert.NotEmpty(log.All);
        Assert.False(RecordSerializer.TryFromJson(json, out RecordFixture fresh));
        // Even on failure the out value is a usable record with its defaults, not null.
        Assert.Equal(RecordSerializer.ToJson(new RecordFixture()), RecordSerializer.ToJson(fresh));
    }

    [Fact]
    public void SelfReferencingTypeIsCutOffAtTheDepthLimit()
    {
        using var log = new LogCapture();

        string json = RecordSerializer.ToJson(new NodeFixture());

        int depth = 0, max = 0;
        // Counting braces is enough here because NodeFixture holds no text in which a brace could
        // occur.
        foreach (char c in json) { if (c == '{') max = Math.Max(max, ++depth); else if (c == '}') depth--; }
        Assert.Equal(12, max);
        // The node at the limit is written as an empty object, which keeps the JSON well formed.
        Assert.EndsWith("\"next\":{}}}}}}}}}}}}", json);
        Assert.Single(log.At(LogLevel.Warning));
    }

    [Fact]
    public void CustomFormIsUsedForFieldsListsAndAbsentValues()
    {
        var holder = new CustomHolderFixture();

        string json = RecordSerializer.ToJson(holder);
        var back = RecordSerializer.FromJson<CustomHolderFixture>("{\"pair\":\"9,10\",\"none\":\"3,4\",\"pairs\":[\"1,1\",\"2,2\"]}");

        // The absent pair is written through its custom form too, as "1,2", the initial values of
        // a new PairFixture.
        Assert.Equal("{\"pair\":\"5,6\",\"none\":\"1,2\",\"pairs\":[\"7,8\"]}", json);
        Assert.Equal((9, 10), (back.pair.a, back.pair.b));
        // The field was null before reading, so a PairFixture has to be created for the text "3,4"
        // to be read into.
        Assert.Equal((3, 4), (back.none!.a, back.none.b));
        Assert.Equal(new[] { 1, 2 }, back.pairs.Select(p => p.a));
    }

    [Fact]
    public void CustomFormRefusingItsTextKeepsTheFieldWithAWarning()
    {
        using var log = new LogCapture();
        var holder = new CustomHolderFixture();

        // An object where PairFixture expects a string makes its ReadRecordJson return false, and
        // the field keeps the 5 and 6 set by the holder.
        RecordSerializer.FromJsonOverwrite("{\"pair\":{\"a\":1}}", holder);

        Assert.Equal((5, 6), (holder.pair.a, holder.pair.b));
        Assert.Contains("CustomHolderFixture.pair:", Assert.Single(log.At(LogLevel.Warning)));
    }

    [Fact]
    public void StructRootIsOverwrittenInPlace()
    {
        // Boxed once and kept, because the call changes the box. A PointFixture variable passed
        // directly would be boxed as a copy and the change lost. Only y is in the text, so x stays
        // 1.
        object boxed = new PointFixture { x = 1, y = 1 };

        Assert.True(RecordSerializer.FromJsonOverwrite("{\"y\":8}", boxed));

        Assert.Equal(new PointFixture { x = 1, y = 8 }, (PointFixture)boxed);
    }

    public static TheoryData<object> FlatRecords => new() { new FlatFixture(), new UnmarkedFlatFixture() };

    [Theory]
    [MemberData(nameof(FlatRecords))]
    public void WritingAllocatesOnlyTheOutputText(object record)
    {
        string json = RecordSerializer.ToJson(record);
        // Repeated before measuring, so that costs paid only by the first calls are not counted.
        RecordSerializer.ToJson(record);

        // Counts this thread only, so tests running in parallel do not disturb the figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        string again = RecordSerializer.ToJson(record);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(json, again);
        // A string takes two bytes per character; the 64 leaves room for its header and rounding,
        // but not for a second copy of the text.
        Assert.InRange(allocated, 0, 2L * json.Length + 64);
    }

    [Fact]
    public void NonRecordRootsGiveEmptyForms()
    {
        using var log = new LogCapture();

        Assert.Equal("", RecordSerializer.ToJson(null));
        Assert.Equal("{}", RecordSerializer.ToJson(5));
        Assert.Equal("{}", RecordSerializer.ToJson(new List<int> { 1 }));
        Assert.Equal(2, log.At(LogLevel.Warning).Count);
    }

    [Theory]
    [InlineData(1_000)]
    [InlineData(300 * 1024)]
    [InlineData(3 * 1024 * 1024)]
    public void RecordsOfAnySizeAreWrittenAndTheWriterStaysUsable(int chars)
    {
        var big = new NotFiniteHolder();
        // This character takes three bytes in UTF-8, so the largest case holds 3 Mi characters but
        // 9 MiB once encoded.
        var holder = new TextHolder { text = new string('字', chars) };

        string json = RecordSerializer.ToJson(holder);
        // A small record written straight after the large one must not carry any of its text or be
        // cut short.
        string after = RecordSerializer.ToJson(big);

        // The frame {"text":""} adds 11 characters, so the character must be written as itself and
        // not as a longer escape.
        Assert.Equal(chars + "{\"text\":\"\"}".Length, json.Length);
        Assert.Equal(holder.text, RecordSerializer.FromJson<TextHolder>(json).text);
        Assert.Equal("{\"f\":0,\"d\":0,\"list\":[]}", after);
    }

    [Serializable]
    public class TextHolder
    {
        public string text = "";
    }

    [Serializable]
    public class FloatHolder
    {
        public float v;
    }

    [Serializable]
    public class NotFiniteHolder
    {
        public float f;
        public double d;
        public List<float> list = new();
    }
}
