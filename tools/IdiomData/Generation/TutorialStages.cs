using Game;
using IdiomData.Sources;

namespace IdiomData.Generation;

/// <summary>
/// Stage 1 of each edition, written by hand for the tutorial: exactly three blanks holding the
/// characters of the three tutorial blocks ("vd_guildfill01", "02", "03"), the second of them
/// first in cell order so the board focuses it when the tutorial names it.
/// </summary>
public static class TutorialStages
{
    private sealed record Word(string Text, int X, int Y, bool Down);

    private sealed record Layout(int Size, Word[] Words, (int X, int Y)[] Blanks, (int X, int Y) First);

    private static Layout For(string edition) => edition switch
    {
        // 正 大 小: 一本正经, 大吃一惊, 大街小巷.
        "sc" => new Layout(4,
            [new("一本正经", 0, 1, false), new("大吃一惊", 0, 3, true), new("大街小巷", 0, 3, false)],
            [(2, 1), (0, 3), (2, 3)], (0, 3)),
        // 入 軌 不: 圖謀不軌 (a word of our own list) crossing 格格不入 at 不.
        "tc" => new Layout(4,
            [new("圖謀不軌", 0, 1, false), new("格格不入", 2, 3, true)],
            [(2, 0), (3, 1), (2, 1)], (3, 1)),
        // ぬ い お: ぬきあしさしあし crossing いきとうごう at き and おんこちしん at its second し.
        "ja" => new Layout(9,
            [new("ぬきあしさしあし", 0, 4, false), new("いきとうごう", 1, 5, true), new("おんこちしん", 5, 8, true)],
            [(0, 4), (1, 5), (5, 8)], (1, 5)),
        // 그 안 구: no hanja reads 그, so 그림의떡 (a word of our own list) crossing 구태의연, which
        // ends 미사여구 at its 구; 거안제미 ends at 미사여구's 미. Five columns wide, centred in seven.
        "ko" => new Layout(7,
            [new("그림의떡", 2, 1, false), new("구태의연", 4, 3, true), new("미사여구", 1, 3, false), new("거안제미", 1, 6, true)],
            [(2, 1), (1, 5), (4, 3)], (1, 5)),
        _ => throw new ArgumentException("no first stage for edition " + edition),
    };

    /// <summary>The words stage 1 of an edition spells, which its dictionary must keep.</summary>
    public static IEnumerable<string> Words(string edition) => For(edition).Words.Select(w => w.Text);

    public static BuiltStage For(Edition edition)
    {
        var layout = For(edition.Name);
        var idioms = layout.Words.Select(w => new PlacedIdiom(edition.Find(w.Text), w.X, w.Y, w.Down)).ToList();
        var chars = new Dictionary<PlacementPos, char>();
        foreach (var p in idioms)
            for (int i = 0; i < p.Length; i++)
            {
                var at = p.At(i);
                if (chars.TryGetValue(at, out char c) && c != p.Entry.Text[i])
                    throw new InvalidOperationException($"{edition} stage 1: {p.Entry.Text} disagrees with a crossing at {at}");
                chars[at] = p.Entry.Text[i];
            }
        var stage = new BuiltStage { Id = 1, Size = layout.Size, Idioms = idioms, Chars = chars, FirstCell = new PlacementPos(layout.First.X, layout.First.Y) };
        foreach (var (x, y) in layout.Blanks) stage.Blanks.Add(new PlacementPos(x, y));
        return stage;
    }
}
