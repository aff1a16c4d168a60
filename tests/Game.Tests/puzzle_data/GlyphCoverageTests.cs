/*
 * Looks up the characters of each edition's generated strings in the font face that edition names,
 * and collects those without a glyph. The theory runs once per edition name, gathers the text
 * through Strings and asks a CmapReader about every UTF-16 unit. The fact tests that reader on
 * known mapped and unmapped characters, since a reader that answered yes to everything would let
 * the theory pass. xUnit builds a new instance per case, so the constructor and Dispose reset the
 * game's statics around each one.
 */
namespace Game.Tests.puzzle_data;

/// <summary>
/// A character missing from the font draws as nothing, silently: every character of every string
/// in the generated idiom data must have its glyph in the face its edition is drawn in.
/// </summary>
public sealed class GlyphCoverageTests : IDisposable
{
    private const string FontPath = "/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc";

    public GlyphCoverageTests() => GameReset.All();

    public void Dispose() => GameReset.All();

    public static TheoryData<string> EditionNames => new(GeneratedData.Editions.Select(e => e.Name));

    private static IEnumerable<string> Strings(GeneratedData.EditionInfo e)
    {
        // Each edition has its own row type and text columns. Any name other than the first three
        // is read as Korean rows, so a new edition needs its own arm.
        IEnumerable<string> dictionary = e.Name switch
        {
            "sc" => GeneratedData.Rows<idiomDictCfg>(e.Dictionary).SelectMany(r => new[] { r.idiom, r.phonogram, r.story, r.desc, r.Synonyms, r.Antonym }),
            "tc" => GeneratedData.Rows<IdiomTraditionalDictCfg>(e.Dictionary).SelectMany(r => new[] { r.idiom, r.phonogram, r.desc, r.story }),
            "ja" => GeneratedData.Rows<idiomDict_jpCfg>(e.Dictionary).SelectMany(r => new[] { r.idiom, r.phonogram, r.desc, r.sinogram }),
            _ => GeneratedData.Rows<IdiomDict_krCfg>(e.Dictionary).SelectMany(r => new[] { r.idiom, r.desc }),
        };
        var stages = GeneratedData.Stages(e).SelectMany(r => new[] { r.allWords, r.idioms, r.gridSize, r.posX, r.posY, r.wordsZone, r.idiomID });
        var specials = GeneratedData.Rows<SpecialSettingRowCfg>(e.Special).SelectMany(r => new[] { r.overlap, r.overlapIdioms, r.woodInfo, r.truesureType });
        // The screen's own marks and the desktop's advert card, in this edition.
        var screen = Game.Services.UISimulatedAd.WordingOf(e.Language).Append(DescriptionMask.MaskMark);
        return dictionary.Concat(stages).Concat(specials).Concat(screen);
    }

    [Theory]
    [MemberData(nameof(EditionNames))]
    public void EveryCharacterOfTheEditionsDataHasAGlyphInItsFace(string name)
    {
        Assert.True(File.Exists(FontPath), $"{FontPath} is missing: install fonts-noto-cjk (./test does)");
        var e = GeneratedData.Editions.Single(x => x.Name == name);
        var face = new CmapReader(File.ReadAllBytes(FontPath), e.Face);
        // Misses are gathered so one run reports many. The set drops repeats of a character within
        // the same string and orders by the leading code point.
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        int checkedChars = 0;
        foreach (var text in Strings(e))
        {
            for (int i = 0; i < text.Length; i++)
            {
                // The lookup takes one UTF-16 unit at a time, and half of a surrogate pair is no
                // character, so such text fails outright.
                Assert.False(char.IsSurrogate(text[i]), $"a character outside the Basic Multilingual Plane in {text}");
                checkedChars++;
                if (!face.HasGlyph(text[i])) missing.Add($"U+{(int)text[i]:X4} {text[i]} in \"{(text.Length > 40 ? text[..40] + "…" : text)}\"");
            }
        }
        // Guards against an empty pass: with tables that yielded no rows, nothing could be
        // missing.
        Assert.True(checkedChars > 100000);
        Assert.True(missing.Count == 0, $"{missing.Count} characters without a glyph:\n" + string.Join("\n", missing.Take(30)));
    }

    [Fact]
    public void ReaderTellsMappedFromUnmappedCharacters()
    {
        Assert.True(File.Exists(FontPath), $"{FontPath} is missing: install fonts-noto-cjk (./test does)");
        var bytes = File.ReadAllBytes(FontPath);
        var korean = new CmapReader(bytes, 1);
        Assert.True(korean.HasGlyph('한'));
        Assert.True(korean.HasGlyph('A'));
        Assert.False(korean.HasGlyph(0xE000)); // private use
        Assert.False(korean.HasGlyph(0x10FFFD));
        Assert.Throws<ArgumentOutOfRangeException>(() => new CmapReader(bytes, 40));
    }
}
