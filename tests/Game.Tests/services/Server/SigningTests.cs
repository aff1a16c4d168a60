/*
 * Pins the exact output of the JSON writer, the request signature and the digests, without an app
 * or a server. The parts build on each other: Encryption takes the member values from a JSON text,
 * orders them, and hashes them with the constant and the rounded timestamp. One changed character
 * in the JSON form or the order gives another signature, so the expected texts are literal.
 */
using Game.Services;

namespace Game.Tests.services.Server;

/// <summary>The servers' byte-exact JSON, the request signature and the record digests.</summary>
public sealed class SigningTests
{
    /// <summary>
    /// Slashes, angle brackets and ampersands stay as they are, while DEL (007F) is escaped. A
    /// character beyond 16 bits becomes its two surrogates, as D83D and DE00 show.
    /// </summary>
    [Theory]
    [InlineData("plain ASCII ~!", "\"plain ASCII ~!\"")]
    [InlineData("<a href='x'>&amp;</a>/", "\"<a href='x'>&amp;</a>/\"")]
    [InlineData("中国", "\"\\u4E2D\\u56FD\"")]
    [InlineData("é\u007f\u0001", "\"\\u00E9\\u007F\\u0001\"")]
    [InlineData("q\"b\\", "\"q\\\"b\\\\\"")]
    [InlineData("\b\t\n\f\r", "\"\\b\\t\\n\\f\\r\"")]
    [InlineData("😀", "\"\\uD83D\\uDE00\"")]
    public void StringsAreEscapedWithUpperCaseHexOutsidePrintableAscii(string text, string json)
    {
        var b = new System.Text.StringBuilder();
        CompactJsonWriter.WriteString(b, text);
        Assert.Equal(json, b.ToString());
    }

    [Fact]
    public void ObjectsAreCompactInWritingOrderWithMissingTextsAsNull()
    {
        string json = new CompactJsonWriter().BeginObject()
            .String("b", null).Int("a", -5).Bool("t", true)
            .Name("o").BeginObject().Double("x", 2).Double("y", 0.25).EndObject()
            .Name("l").BeginArray().Element(1).Element("z").EndArray()
            .EndObject().ToString();

        Assert.Equal("{\"b\":null,\"a\":-5,\"t\":true,\"o\":{\"x\":2.0,\"y\":0.25},\"l\":[1,\"z\"]}", json);
    }

    /// <summary>
    /// An exact half goes to the even second: 1767225600.5 falls to 1767225600, but 1767225601.5
    /// rises to 1767225602.
    /// </summary>
    [Theory]
    [InlineData(1767225600.4, "1767225600")]
    [InlineData(1767225600.6, "1767225601")]
    [InlineData(1767225600.5, "1767225600")]
    [InlineData(1767225601.5, "1767225602")]
    public void TheTimestampRoundsToTheNearestSecondAndAHalfToEven(double unix, string expected) =>
        Assert.Equal(expected, Encryption.Timestamp(unix));

    [Fact]
    public void TheSignatureHashesTheSortedValuesTheConstantAndTheTimestamp()
    {
        // Values: "True" sorts before "android" (ordinal), null drops out, the empty token adds nothing.
        const string json = "{\"a\":true,\"b\":\"android\",\"c\":null,\"d\":\"\",\"e\":7}";
        string constant = new('K', 32);

        // In ordinal order 7 comes first, then True, then android. The time 99.6 enters as 100.
        var result = Encryption.getEncryptionResults(json, constant, 99.6);

        Assert.Equal("100", result[0]);
        Assert.Equal("1f2825a9071fa17ab1c9f197b4e79be8fc22ca72", result[1]);
    }

    [Fact]
    public void ANestedObjectContributesItsCompactJson()
    {
        var values = Encryption.MemberValues("{ \"s\" : { \"k\" : \"中\" , \"n\" : [1, 2] }, \"f\": false }");

        // The nested object is written anew: spaces go and 中 becomes an escape. The values come in
        // document order, since sorted ones would put False before the brace. A JSON false turns
        // into False with a capital.
        Assert.Equal(["{\"k\":\"\\u4E2D\",\"n\":[1,2]}", "False"], values);
    }

    /// <summary>
    /// A null text is hashed like an empty one instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(null, "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("中文", "a7bac2239fcdcb3a067903d8077c4a07")]
    public void Md5IsOfTheUtf8BytesInLowerCaseHex(string? text, string digest) => Assert.Equal(digest, MD5Util.GetStringMD5(text));

    [Fact]
    public void Sha1IsOfTheUtf8BytesInLowerCaseHex() =>
        Assert.Equal("40bd001563085fc35165329ea1ff5c5ecbdbbeef", Encryption.Sha1("123"));
}
