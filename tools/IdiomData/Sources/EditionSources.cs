/*
 * Load reads the source tables, has Chinese, Japanese and Korean build one entry list per edition,
 * adds the tutorial words, then lets Make choose and order the stage pool and Check reject
 * unusable data. Entries are shared mutable objects: the Explain methods set their known level,
 * text and Native mark and Link joins variants, and Make reads all of this, so explaining and
 * linking must come first. The Simplified and Traditional lists run in step, one index being one
 * idiom in both, so whatever is added to or dropped from one must be in the other too.
 */
using IdiomData.Generation;

namespace IdiomData.Sources;

/// <summary>
/// Reads data/sources/ into the four editions. The Chinese editions share ids: the Traditional
/// row of an id is the Simplified row's Traditional form. Our own files decide what a stage may
/// use: {zh,ja,ko}_explain.tsv judge each dictionary entry (a real idiom or not, how well known)
/// and explain it in the edition's language; _extra.tsv add well-known idioms the idiom lists
/// lack, kept only when the full dictionary has them (the extract step writes _extra_found.tsv).
/// Entries judged not to be idioms leave the dictionary; entries without our explanation stay in
/// it with the dictionary's gloss but no stage uses them. Words the first stages need that the
/// open dictionaries lack come from tutorial_words.tsv and get the ids after the last idiom; the
/// same file explains the first stage's other words while our explanation files do not.
/// Ids stay what a saved notebook knows them by: a source list's ids never move, an entry dropped
/// leaves its id unused, the tutorial's words take the ids right after the list's last and the
/// extra idioms come after those.
/// An optional &lt;edition&gt;_native.tsv (columns id and any dictionary field) replaces fields.
/// </summary>
public static class EditionSources
{
    /// <summary>Below this many explained idioms the 30-stage gap cannot hold: the pool is filled up, and the summary says so.</summary>
    public const int MinPool = 150;

    /// <summary>The first hundred stages need at least this many idioms every adult knows.</summary>
    public const int MinKnown1 = 100;

    /// <summary>
    /// The folder must hold the four tables read here; the other files are looked for and may be
    /// absent. Bad data ends in an exception rather than a partial result, because Check runs over
    /// the finished editions before they are returned.
    /// </summary>
    public static IReadOnlyList<Edition> Load(string folder)
    {
        var zh = SourceTable.Read(Path.Combine(folder, "zh_idioms.tsv"));
        var ja = SourceTable.Read(Path.Combine(folder, "ja_yoji.tsv"));
        var ko = SourceTable.Read(Path.Combine(folder, "ko_idioms.tsv"));
        var tutorial = SourceTable.Read(Path.Combine(folder, "tutorial_words.tsv"));

        var scReport = new SourceReport { SourceEntries = zh.Rows.Count };
        var tcReport = new SourceReport { SourceEntries = zh.Rows.Count };
        var jaReport = new SourceReport { SourceEntries = ja.Rows.Count };
        var koReport = new SourceReport { SourceEntries = ko.Rows.Count };

        // Three id ranges follow one another. If the highest zh id is 100 and the tutorial has 3
        // zh rows, zhNext starts at 101, tutorial words may take 101 to 103 and extras start at
        // 104. Reserve counts rows whose word turns out to be listed already, so part of the range
        // can stay unused, but the extras' start does not depend on which words were listed.
        int zhNext = After(zh), jaNext = After(ja), koNext = After(ko);
        int Reserve(string edition) => tutorial.Rows.Count(r => tutorial.Get(r, "edition") == edition);
        var (sc, tc) = Chinese(folder, zh, zhNext + Reserve("zh"), scReport, tcReport);
        var jp = Japanese(folder, ja, jaNext + Reserve("ja"), jaReport);
        var kr = Korean(folder, ko, koNext + Reserve("ko"), koReport);

        // The tutorial's own words stay out of later stages.
        var own = new HashSet<IdiomEntry>();
        foreach (var row in tutorial.Rows)
        {
            string text = tutorial.Get(row, "text"), alternate = tutorial.Get(row, "alternate");
            string reading = tutorial.Get(row, "reading"), desc = tutorial.Get(row, "desc"), descAlternate = tutorial.Get(row, "desc_alternate");
            switch (tutorial.Get(row, "edition"))
            {
                // FindIndex gives -1 for an unlisted word, which fails the pattern and drops to
                // the plain "zh" case below, so this case has to stand first. The index found in
                // sc serves for tc as well.
                case "zh" when sc.FindIndex(e => e.Text == text) is int at and >= 0:
                    // When both editions already have our explanation the row changes nothing, and
                    // the word is not put in own, so later stages may still draw it.
                    if (!sc[at].Native || !tc[at].Native)
                    {
                        // The one-entry map pairs the row's two texts under the same Simplified
                        // text, which meets the pairing test in ExplainChinese. The files'
                        // Traditional texts are not consulted here.
                        ExplainChinese(sc[at], tc[at], desc, 1, new() { [text] = (desc, descAlternate) }, scReport, tcReport);
                        own.Add(sc[at]);
                        own.Add(tc[at]);
                    }
                    break;
                case "zh":
                    int id = zhNext++;
                    // Added words are marked Native directly, without the SelfCheck that the
                    // Explain methods apply. The field arrays must follow the column order given
                    // to Make below: desc is at index 3 for Simplified and index 2 for
                    // Traditional.
                    sc.Add(new IdiomEntry(id, text, sc.Count, [text, reading, "", desc, "", ""]) { Native = true, Known = 1 });
                    tc.Add(new IdiomEntry(id, alternate, tc.Count, [alternate, reading, descAlternate, ""]) { Native = true, Known = 1 });
                    own.Add(sc[^1]);
                    own.Add(tc[^1]);
                    break;
                case "ja" when jp.Find(e => e.Text == text) is { } listed:
                    if (!listed.Native)
                    {
                        ExplainJapanese(listed, desc, 1, jaReport);
                        own.Add(listed);
                    }
                    break;
                case "ja":
                    jp.Add(new IdiomEntry(jaNext++, text, jp.Count, [text, reading, desc, alternate]) { Native = true, Known = 1 });
                    own.Add(jp[^1]);
                    break;
                // For Korean the alternate column supplies the hanja that ExplainKorean puts
                // before the text; a word added by the next case gets the bare desc instead.
                case "ko" when kr.Find(e => e.Text == text) is { } listed:
                    if (!listed.Native)
                    {
                        ExplainKorean(listed, alternate, desc, 1, koReport);
                        own.Add(listed);
                    }
                    break;
                case "ko":
                    kr.Add(new IdiomEntry(koNext++, text, kr.Count, [text, desc]) { Native = true, Known = 1 });
                    own.Add(kr[^1]);
                    break;
                default:
                    throw new InvalidDataException($"{tutorial.Path}: unknown edition {tutorial.Get(row, "edition")}");
            }
        }

        // The order of each field array is a contract with the Explain methods, which write by
        // position: the explanation sits at index 3 for sc, 2 for tc and ja, 1 for ko, and the
        // Japanese kanji at 3. Moving a name here without moving those indexes puts text in the
        // wrong column. sc and tc share one set of own words, which holds the entries of both.
        var editions = new List<Edition>
        {
            Make("sc", 40, "idiomDict", "idiomStage_", "idiomStageChiSpecialSetting", 10000, 10, 0x5C40_0001,
                ["idiom", "phonogram", "story", "desc", "Synonyms", "Antonym"], sc, own, folder, scReport),
            Make("tc", 41, "IdiomTraditionalDict", "idiomStageTraditional_", "idiomStageTraditionalSpecialSetting", 10000, 10, 0x7C41_0001,
                ["idiom", "phonogram", "desc", "story"], tc, own, folder, tcReport),
            // Kana readings run to nine characters: fewer of them fit one grid.
            Make("ja", 22, "idiomDict_jp", "idiomStageJap_", "idiomStageJapSpecialSetting", 5000, 7, 0x1A22_0001,
                ["idiom", "phonogram", "desc", "sinogram"], jp, own, folder, jaReport),
            // The smallest dictionary: fewer idioms a stage keep each from coming back too often.
            Make("ko", 23, "IdiomDict_kr", "idiomStageKr_", "idiomStageKrSpecialSetting", 5000, 8, 0x0C23_0001,
                ["idiom", "desc"], kr, own, folder, koReport),
        };
        foreach (var e in editions) Check(e);
        return editions;
    }

    // ------------------------------------------------------------------ Chinese

    private static (List<IdiomEntry> Sc, List<IdiomEntry> Tc) Chinese(string folder, SourceTable zh, int extrasFrom, SourceReport scReport, SourceReport tcReport)
    {
        var own = OwnExplanations.Read(folder, "zh", "simplified", "traditional", "sc");
        var traditionalText = ReadTraditional(folder);
        var found = ReadOptional(folder, "zh_extra_found.tsv");
        // Words the tutorial stages use stay in the dictionary even when judged not to be idioms,
        // whichever of the two scripts names them.
        var keep = TutorialStages.Words("sc").Concat(TutorialStages.Words("tc")).ToHashSet(StringComparer.Ordinal);
        scReport.OwnRowsMalformed = own.Malformed;

        var sc = new List<IdiomEntry>();
        var tc = new List<IdiomEntry>();
        var variantTexts = new Dictionary<IdiomEntry, string[]>();
        foreach (var row in zh.Rows)
        {
            int id = zh.GetInt(row, "id");
            string simplified = zh.Get(row, "simplified"), traditional = zh.Get(row, "traditional"), pinyin = zh.Get(row, "pinyin");
            var judged = own.Find(simplified);
            Count(judged, scReport);
            Count(judged, tcReport);
            // Skipping before either list grows drops the idiom from both editions at once and
            // keeps their indexes equal.
            if (judged is { IsNotIdiom: true } && !keep.Contains(simplified) && !keep.Contains(traditional)) continue;
            var s = new IdiomEntry(id, simplified, sc.Count, [simplified, pinyin, "", zh.Get(row, "gloss_simplified"), zh.Get(row, "synonyms"), ""]);
            var t = new IdiomEntry(id, traditional, tc.Count, [traditional, pinyin, zh.Get(row, "gloss_traditional"), ""]);
            if (judged is { IsOk: true, Text.Length: > 0 }) ExplainChinese(s, t, judged.Text, judged.Known, traditionalText, scReport, tcReport);
            sc.Add(s);
            tc.Add(t);
            // Older tables without a variants column fall back on synonyms, so there the synonyms
            // are linked as variants.
            var variants = (zh.Has("variants") ? zh.Get(row, "variants") : zh.Get(row, "synonyms")).Split(',', StringSplitOptions.RemoveEmptyEntries);
            variantTexts[s] = variants;
        }

        // Well-known idioms the list lacks, when CC-CEDICT has them.
        var bySimplified = sc.ToDictionary(e => e.Text, StringComparer.Ordinal);
        var traditionalTexts = tc.Select(e => e.Text).ToHashSet(StringComparer.Ordinal);
        var foundRows = found?.Rows.ToDictionary(r => found.Get(r, "simplified"), StringComparer.Ordinal) ?? new();
        // Those with our own reading come last, so the ids of the others stay what they were.
        foreach (var extra in own.Extras.OrderBy(x => foundRows.ContainsKey(x.Key) || bySimplified.ContainsKey(x.Key) ? 0 : 1))
        {
            scReport.ExtrasOffered++;
            tcReport.ExtrasOffered++;
            if (bySimplified.TryGetValue(extra.Key, out var listed))
            {
                scReport.ExtrasAlreadyListed++;
                tcReport.ExtrasAlreadyListed++;
                // A row in the judging file outranks the extras file: a listed idiom takes the
                // extra's text only if it has no explanation yet and was not judged at all.
                if (!listed.Native && own.Find(extra.Key) == null)
                    ExplainChinese(listed, tc[sc.IndexOf(listed)], extra.Text, extra.Known, traditionalText, scReport, tcReport);
                continue;
            }
            // A well-known idiom CC-CEDICT lacks (扬眉吐气, 春暖花开) comes with our own reading and Traditional form.
            bool inDictionary = foundRows.TryGetValue(extra.Key, out var f);
            string traditional = inDictionary ? found!.Get(f!, "traditional") : extra.Alternate;
            string pinyin = inDictionary ? found!.Get(f!, "pinyin") : extra.Reading;
            // An extra needs four characters in both scripts and a reading. The Traditional form
            // must also be new, since two Simplified idioms can share one, and Check refuses the
            // same text twice in an edition.
            if (extra.Key.Length != 4 || traditional.Length != 4 || pinyin.Length == 0 || traditionalTexts.Contains(traditional))
            {
                scReport.ExtrasNotInDictionary++;
                tcReport.ExtrasNotInDictionary++;
                continue;
            }
            if (!inDictionary)
            {
                // Counted before the explanation is tested, so this number can include extras that
                // are dropped a few lines below.
                scReport.ExtrasOurOwn++;
                tcReport.ExtrasOurOwn++;
            }
            int id = NextId(sc, extrasFrom);
            var s = new IdiomEntry(id, extra.Key, sc.Count, [extra.Key, pinyin, "", inDictionary ? found!.Get(f!, "gloss_simplified") : "", "", ""]);
            var t = new IdiomEntry(id, traditional, tc.Count, [traditional, pinyin, inDictionary ? found!.Get(f!, "gloss_traditional") : "", ""]);
            ExplainChinese(s, t, extra.Text, extra.Known, traditionalText, scReport, tcReport);
            // One accepted explanation is enough to keep the pair; both entries are then added so
            // the lists stay in step. If neither is accepted nothing is added, and the next extra
            // gets the same id, because NextId looks only at the list.
            if (!s.Native && !t.Native) continue;
            sc.Add(s);
            tc.Add(t);
            // Keeping both lookups current makes a later extra with the same Simplified text count
            // as listed, and one with the same Traditional text be refused.
            bySimplified[s.Text] = s;
            traditionalTexts.Add(t.Text);
            scReport.ExtrasKept++;
            tcReport.ExtrasKept++;
        }

        // Linking waits until both lists are complete, so a variant may name a later row or an
        // extra. Names that are in no entry are passed over, as is an entry naming itself. The
        // Traditional pair is found by index, not by its own text.
        for (int i = 0; i < sc.Count; i++)
            foreach (var text in variantTexts.GetValueOrDefault(sc[i]) ?? [])
                if (bySimplified.TryGetValue(text, out var other) && other != sc[i])
                {
                    int j = sc.IndexOf(other);
                    Link(sc[i], other);
                    Link(tc[i], tc[j]);
                }
        return (sc, tc);
    }

    private static void ExplainChinese(IdiomEntry s, IdiomEntry t, string text, int known, Dictionary<string, (string Sc, string Tc)> traditionalText,
        SourceReport scReport, SourceReport tcReport)
    {
        // The level is stored even if both texts are refused below. That alone does not bring an
        // entry into the ranked pool, since Make asks for Native as well.
        s.Known = t.Known = known;
        if (SelfCheck.Holds(text, s.Text, null))
        {
            s.Fields[3] = text;
            s.Native = true;
        }
        else scReport.OwnTextBroken++;
        // A Traditional text counts only while the Simplified text it was made from equals the
        // current one. Change a Simplified explanation and its Traditional partner is reported
        // stale, and the Traditional entry keeps its gloss until the pair matches again.
        if (!traditionalText.TryGetValue(s.Text, out var tw) || tw.Sc != text) { tcReport.StaleTraditional++; return; }
        string tcText = OwnExplanations.Clean(tw.Tc);
        // The Traditional text is tested against both spellings of the idiom, so it has to pass
        // for the Simplified form too.
        if (SelfCheck.Holds(tcText, t.Text, null) && SelfCheck.Holds(tcText, s.Text, null))
        {
            t.Fields[2] = tcText;
            t.Native = true;
        }
        else tcReport.OwnTextBroken++;
    }

    /// <summary>
    /// Our Traditional texts: the conversion of each Simplified one, except where we mended it by
    /// hand (zh_explain_tc_reviewed.tsv, same columns), which a new conversion does not undo.
    /// </summary>
    private static Dictionary<string, (string Sc, string Tc)> ReadTraditional(string folder)
    {
        var map = new Dictionary<string, (string, string)>(StringComparer.Ordinal);
        // TryAdd keeps the first row for an idiom, so this file order is what gives the reviewed
        // texts precedence. A reviewed row holds its place even when its sc column no longer
        // matches, and the converted row is then not used.
        foreach (var name in new[] { "zh_explain_tc_reviewed.tsv", "zh_explain_tc.tsv" })
        {
            var table = ReadOptional(folder, name);
            if (table == null) continue;
            foreach (var row in table.Rows)
                map.TryAdd(table.Get(row, "simplified"), (OwnExplanations.Clean(table.Get(row, "sc")), table.Get(row, "tc")));
        }
        return map;
    }

    // ------------------------------------------------------------------ Japanese

    private static List<IdiomEntry> Japanese(string folder, SourceTable ja, int extrasFrom, SourceReport report)
    {
        // In this edition the entry's Text is the kana reading, and the kanji goes into field 3
        // and Written. Lookups by text are therefore lookups by reading.
        var own = OwnExplanations.Read(folder, "ja", "reading", "kanji", "ja");
        var found = ReadOptional(folder, "ja_extra_found.tsv");
        var keep = TutorialStages.Words("ja").ToHashSet(StringComparer.Ordinal);
        report.OwnRowsMalformed = own.Malformed;

        var jp = new List<IdiomEntry>();
        var variantTexts = new Dictionary<IdiomEntry, string[]>();
        foreach (var row in ja.Rows)
        {
            string reading = ja.Get(row, "reading"), kanji = ja.Get(row, "kanji");
            var judged = own.Find(reading);
            // Different idioms can share a reading, so a judgement naming another kanji form is
            // set aside, and the row then counts as unjudged. A judgement with blank kanji applies
            // to the reading whatever the form.
            if (judged != null && judged.Alternate != kanji && judged.Alternate.Length > 0) judged = null;
            Count(judged, report);
            if (judged is { IsNotIdiom: true } && !keep.Contains(reading)) continue;
            var e = new IdiomEntry(ja.GetInt(row, "id"), reading, jp.Count, [reading, "", ja.Get(row, "gloss"), kanji])
            {
                Common = ja.Get(row, "common") == "1",
                Written = kanji,
            };
            if (judged is { IsOk: true, Text.Length: > 0 }) ExplainJapanese(e, judged.Text, judged.Known, report);
            jp.Add(e);
            if (ja.Has("variants")) variantTexts[e] = ja.Get(row, "variants").Split(',', StringSplitOptions.RemoveEmptyEntries);
        }

        var byReading = jp.ToDictionary(e => e.Text, StringComparer.Ordinal);
        // Reading and kanji are joined into one key, so an extra is found only when both agree
        // with the dictionary; the right reading with another spelling counts as not in the
        // dictionary.
        var foundRows = found?.Rows.ToDictionary(r => found.Get(r, "reading") + "\t" + found.Get(r, "kanji"), StringComparer.Ordinal) ?? new();
        foreach (var extra in own.Extras)
        {
            report.ExtrasOffered++;
            if (byReading.TryGetValue(extra.Key, out var listed))
            {
                report.ExtrasAlreadyListed++;
                if (!listed.Native && own.Find(extra.Key) == null) ExplainJapanese(listed, extra.Text, extra.Known, report);
                continue;
            }
            if (!foundRows.TryGetValue(extra.Key + "\t" + extra.Alternate, out var f)) { report.ExtrasNotInDictionary++; continue; }
            // The lookup goes by the kanji in our extras file, but the entry shows the spelling
            // column's form where the table has one.
            string spelling = found!.Has("spelling") ? found.Get(f, "spelling") : extra.Alternate;
            var e = new IdiomEntry(NextId(jp, extrasFrom), extra.Key, jp.Count, [extra.Key, "", found.Get(f, "gloss"), spelling])
            {
                Common = found.Get(f, "common") == "1",
                Written = spelling,
            };
            ExplainJapanese(e, extra.Text, extra.Known, report);
            // An extra whose explanation is refused is left out altogether, unlike a listed row,
            // which stays with its gloss.
            if (!e.Native) continue;
            jp.Add(e);
            byReading[e.Text] = e;
            report.ExtrasKept++;
        }

        foreach (var (e, texts) in variantTexts)
            foreach (var text in texts)
                if (byReading.TryGetValue(text, out var other) && other != e) Link(e, other);
        return jp;
    }

    private static void ExplainJapanese(IdiomEntry e, string text, int known, SourceReport report)
    {
        e.Known = known;
        // The check reads the kanji from field 3, so that field must be filled before this call.
        // On refusal the gloss in field 2 stays and Native is not set.
        if (!SelfCheck.Holds(text, e.Fields[3], e.Text)) { report.OwnTextBroken++; return; }
        e.Fields[2] = text;
        e.Native = true;
    }

    // ------------------------------------------------------------------ Korean

    private static List<IdiomEntry> Korean(string folder, SourceTable ko, int extrasFrom, SourceReport report)
    {
        var own = OwnExplanations.Read(folder, "ko", "hanja", "hangul", "ko");
        var found = ReadOptional(folder, "ko_extra_found.tsv");
        var keep = TutorialStages.Words("ko").ToHashSet(StringComparer.Ordinal);
        report.OwnRowsMalformed = own.Malformed;

        var kr = new List<IdiomEntry>();
        var hanjaOf = new Dictionary<IdiomEntry, string>();
        var variantTexts = new Dictionary<IdiomEntry, string[]>();
        // All spellings are gathered before the loop, so a misread row is recognised whether its
        // correct twin comes before or after it.
        var sourceSpellings = ko.Rows.Select(r => ko.Get(r, "hangul")).ToHashSet(StringComparer.Ordinal);
        foreach (var row in ko.Rows)
        {
            string hangul = ko.Get(row, "hangul"), hanja = ko.Get(row, "hanja"), desc = ko.Get(row, "desc");
            // A merged entry lists each hanja form it stands for ("落花流水 — ... / 洛花流水 — ...").
            var forms = new List<string> { hanja };
            // The description is cut at " / " into senses and each sense at " — ", keeping
            // four-character heads. The example above gives 落花流水 and 洛花流水; the row's own hanja is
            // already in the list and is not added twice.
            forms.AddRange(desc.Split(" / ").Select(l => l.Split(" — ")[0]).Where(f => f.Length == 4 && !forms.Contains(f)));
            // The row's own hanja is tried first, then the other forms in order, and the first one
            // with a judgement decides for the whole row.
            var judged = forms.Select(own.Find).FirstOrDefault(r => r != null);
            Count(judged, report);
            // The tutorial words are compared with the source's spelling here, before any
            // respelling.
            if (judged is { IsNotIdiom: true } && !keep.Contains(hangul)) continue;
            // hanja.txt lists some idioms under a wrong reading too (연전련승 beside 연전연승): our
            // reviewed spelling wins, and a wrong reading whose right one has a row of its own goes.
            string spelling = Spelling(judged, hangul);
            // Respelt counts both outcomes: a row dropped in favour of its twin and, on the next
            // line, a row kept under the new spelling.
            if (spelling != hangul && sourceSpellings.Contains(spelling)) { report.Respelt++; continue; }
            if (spelling != hangul) report.Respelt++;
            hangul = spelling;
            var e = new IdiomEntry(ko.GetInt(row, "id"), hangul, kr.Count, [hangul, desc]);
            // Written gets the form the judgement is about, so a merged entry shows the same hanja
            // as its explanation; without a judgement it is the row's hanja.
            string form = judged != null && forms.Contains(judged.Key) ? judged.Key : hanja;
            e.Written = form;
            if (judged is { IsOk: true, Text.Length: > 0 }) ExplainKorean(e, form, judged.Text, judged.Known, report);
            kr.Add(e);
            hanjaOf[e] = hanja;
            if (ko.Has("variants")) variantTexts[e] = ko.Get(row, "variants").Split(',', StringSplitOptions.RemoveEmptyEntries);
        }

        var byHangul = kr.ToDictionary(e => e.Text, StringComparer.Ordinal);
        var foundRows = found?.Rows.ToDictionary(r => found.Get(r, "hanja"), StringComparer.Ordinal) ?? new();
        foreach (var extra in own.Extras)
        {
            report.ExtrasOffered++;
            // Korean extras are looked up by hanja and must be in the found table even if the
            // idiom is already listed, so the listed test below comes second.
            if (!foundRows.TryGetValue(extra.Key, out var f)) { report.ExtrasNotInDictionary++; continue; }
            string hangul = Spelling(extra, found!.Get(f, "hangul"));
            if (hangul != found.Get(f, "hangul")) report.Respelt++;
            if (byHangul.TryGetValue(hangul, out var listed))
            {
                report.ExtrasAlreadyListed++;
                if (!listed.Native) ExplainKorean(listed, extra.Key, extra.Text, extra.Known, report);
                continue;
            }
            // The empty description never reaches the list: ExplainKorean either fills it or the
            // entry is dropped two lines on.
            var e = new IdiomEntry(NextId(kr, extrasFrom), hangul, kr.Count, [hangul, ""]) { Written = extra.Key };
            ExplainKorean(e, extra.Key, extra.Text, extra.Known, report);
            if (!e.Native) continue;
            kr.Add(e);
            byHangul[hangul] = e;
            report.ExtrasKept++;
        }

        foreach (var (e, texts) in variantTexts)
            foreach (var text in texts)
                if (byHangul.TryGetValue(text, out var other) && other != e) Link(e, other);
        return kr;
    }

    /// <summary>Our reviewed hangul for the idiom where we wrote one (four syllables), else the source's.</summary>
    private static string Spelling(OwnRow? reviewed, string source) =>
        reviewed is { Alternate.Length: 4 } r && r.Alternate.All(c => c is >= '\uAC00' and <= '\uD7A3') ? r.Alternate : source;

    /// <summary>The Korean explanation with its hanja form beside it: "英雄豪傑 — 뜻".</summary>
    private static void ExplainKorean(IdiomEntry e, string hanja, string text, int known, SourceReport report)
    {
        e.Known = known;
        // The check sees the bare explanation, since the hanja prefix is joined on only after it
        // passes.
        if (!SelfCheck.Holds(text, null, e.Text)) { report.OwnTextBroken++; return; }
        e.Fields[1] = hanja + " — " + text;
        e.Native = true;
    }

    // ------------------------------------------------------------------ shared

    private static void Count(OwnRow? judged, SourceReport report)
    {
        // A row without a judgement is left out of the counts. Otherwise exactly one of the three
        // counters below moves, so JudgedOk, NotIdioms and Unsure add up to Judged. Callers count
        // before dropping, so dropped rows are included.
        if (judged == null) return;
        report.Judged++;
        if (judged.IsOk) report.JudgedOk++;
        else if (judged.IsNotIdiom) report.NotIdioms++;
        else report.Unsure++;
    }

    private static void Link(IdiomEntry a, IdiomEntry b)
    {
        // Variants must hold in both directions: Make halves the sum of the Variants counts to get
        // the number of pairs.
        a.Variants.Add(b);
        b.Variants.Add(a);
    }

    private static SourceTable? ReadOptional(string folder, string name)
    {
        string path = Path.Combine(folder, name);
        return File.Exists(path) ? SourceTable.Read(path, lenient: true) : null;
    }

    /// <summary>
    /// With from 104 and a highest id of 100 the first extra gets 104; once it is in the list the
    /// next gets 105. The entry must be added before the next call, or the id is given out again.
    /// </summary>
    private static int NextId(List<IdiomEntry> list, int from) => list.Count == 0 ? from : Math.Max(from, list.Max(e => e.Id) + 1);

    /// <summary>The first id past every id of the source list, kept or dropped.</summary>
    private static int After(SourceTable table) => table.Rows.Count == 0 ? 1 : table.Rows.Max(r => table.GetInt(r, "id")) + 1;

    private static Edition Make(string name, int language, string dict, string prefix, string special, int stages, int maxIdioms,
        ulong seed, string[] fields, List<IdiomEntry> all, HashSet<IdiomEntry> ownWords, string folder, SourceReport report)
    {
        // Replacements go in first, so the comparison of explanations below sees the final texts.
        ApplyNative(Path.Combine(folder, name + "_native.tsv"), fields, all);

        // Two explanations alike mean two forms of one idiom.
        int descField = Array.IndexOf(fields, "desc");
        // Add returns true only for a new link, and the loops meet each pair from both sides.
        // Three entries with one text and no earlier links give 6 additions, halved below to 3
        // pairs. In Korean the compared field includes the hanja prefix, so both parts have to
        // match.
        foreach (var group in all.Where(e => e.Native).GroupBy(e => e.Fields[descField]).Where(g => g.Count() > 1))
            foreach (var a in group)
                foreach (var b in group)
                    if (a != b && a.Variants.Add(b)) report.SameExplanationPairs++;
        report.SameExplanationPairs /= 2;
        report.VariantPairs = all.Sum(e => e.Variants.Count) / 2;

        // Sorting by Known puts the idioms of level 1 at the front, which is what allows
        // Known1Count to be a plain prefix length. Removing twins later keeps this order.
        var pool = all.Where(e => e.Native && e.Known > 0 && !ownWords.Contains(e))
            .OrderBy(e => e.Known).ThenBy(e => e.Common ? 0 : 1).ThenBy(e => e.Rank).ToList();
        // One idiom, one entry in the stages: of the readings of one written form, the standard one.
        var standard = ReadStandardReadings(Path.Combine(folder, name + "_standard_readings.tsv"));
        // Within a group of one written form everything but the chosen entry is a twin. The choice
        // is the reading in the standard table or, if there is none or it is not in the group, the
        // group's first in pool order. Twins leave the pool only and stay in the dictionary.
        var twins = pool.GroupBy(e => e.Written, StringComparer.Ordinal).Where(g => g.Count() > 1)
            .SelectMany(g => g.Except([g.FirstOrDefault(e => standard.GetValueOrDefault(g.Key) == e.Text) ?? g.First()])).ToHashSet();
        pool.RemoveAll(twins.Contains);
        report.OtherReadings = twins.Count;
        int known1 = pool.Count(e => e.Known == 1);
        if (pool.Count < MinPool)
        {
            // Our lists are still short: the dictionary's unexplained idioms fill the pool, in their old order.
            var fill = all.Where(e => !e.Native && !ownWords.Contains(e)).Take(MinPool * 4 - pool.Count).ToList();
            report.Fallbacks.Add($"only {pool.Count} idioms have our explanation (at least {MinPool} are needed): {fill.Count} unexplained ones fill the pool");
            pool.AddRange(fill);
        }
        if (known1 < MinKnown1)
        {
            report.Fallbacks.Add($"only {known1} idioms are known to every adult (at least {MinKnown1} are needed): the first hundred stages draw from the first {Math.Min(MinKnown1, pool.Count)} of the pool");
            // This raises the count, not the idioms' own level: with 80 known idioms and a pool of
            // 600 it becomes 100, so the first hundred positions include 20 of a lesser level. It
            // relies on the fill having already been added.
            known1 = Math.Min(MinKnown1, pool.Count);
        }
        // Indexes are given last, after sorting, removal and filling, so that pool[i].PoolIndex
        // equals i.
        for (int i = 0; i < pool.Count; i++) pool[i].PoolIndex = i;
        return new Edition
        {
            Name = name, Language = language, DictionaryTable = dict, StagePrefix = prefix, SpecialTable = special,
            StageCount = stages, MaxIdioms = maxIdioms, Seed = seed, DictionaryFields = fields,
            Idioms = all, Pool = pool, Known1Count = known1, Report = report,
        };
    }

    /// <summary>Our choice of the standard reading of a written form that the dictionary reads several ways (columns written, reading).</summary>
    private static Dictionary<string, string> ReadStandardReadings(string path)
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!File.Exists(path)) return map;
        var table = SourceTable.Read(path);
        // The first row for a written form wins; later rows for it are ignored.
        foreach (var row in table.Rows) map.TryAdd(table.Get(row, "written"), table.Get(row, "reading"));
        return map;
    }

    private static void ApplyNative(string path, string[] fields, List<IdiomEntry> all)
    {
        if (!File.Exists(path)) return;
        var table = SourceTable.Read(path);
        // Entries are matched by id, and a row whose id is not in this edition, such as that of a
        // dropped idiom, is skipped.
        var byId = all.ToDictionary(e => e.Id);
        foreach (var row in table.Rows)
        {
            if (!byId.TryGetValue(table.GetInt(row, "id"), out var entry)) continue;
            // Starting at 1 leaves the idiom itself out of reach, since field 0 has to agree with
            // the entry's Text. A missing column or blank cell keeps the present value, so this
            // table can replace a field but not empty it.
            for (int f = 1; f < fields.Length; f++)
                if (table.Has(fields[f]) && table.Get(row, fields[f]) is { Length: > 0 } text) entry.Fields[f] = text;
        }
    }

    private static void Check(Edition e)
    {
        // Uniqueness is tested within one edition: the sets are new on each call, so sc and tc can
        // share ids.
        var seenText = new HashSet<string>(StringComparer.Ordinal);
        var seenId = new HashSet<int>();
        foreach (var entry in e.Idioms)
        {
            if (!seenId.Add(entry.Id)) throw new InvalidDataException($"{e}: id {entry.Id} twice");
            if (!seenText.Add(entry.Text)) throw new InvalidDataException($"{e}: idiom {entry.Text} twice");
            // Length counts UTF-16 units. The surrogate test below, which also covers the idiom's
            // own field, makes one unit stand for one character and so for one grid cell.
            if (entry.Text.Length < 2 || entry.Text.Length > 9) throw new InvalidDataException($"{e}: {entry.Text} does not fit a 9 x 9 grid");
            foreach (var field in entry.Fields)
            {
                if (field.Any(char.IsSurrogate)) throw new InvalidDataException($"{e}: {entry.Text} has a character outside the Basic Multilingual Plane");
                if (field.Contains('\t') || field.Contains('\n')) throw new InvalidDataException($"{e}: {entry.Text} has a tab or line break in a field");
            }
            if (entry.Text.Contains(',')) throw new InvalidDataException($"{e}: {entry.Text} holds a comma");
        }
    }
}
