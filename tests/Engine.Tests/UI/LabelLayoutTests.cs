using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Label layout with the approximate metrics: CJK 1 em, Latin 0.55 em, space 0.3 em, line 1.3 em.</summary>
public class LabelLayoutTests
{
    private static Label MakeLabel(UITestKit kit, string text, float w, float h, float size = 20)
    {
        var go = UITestKit.Box(kit.Canvas, "label", new Vector2(375, 667), new Vector2(w, h));
        var label = go.AddComponent<Label>();
        label.FontSize = size;
        label.Text = text;
        return label;
    }

    private static string[] RunTexts(Label l)
    {
        var runs = l.Runs;
        var r = new string[runs.Count];
        for (int i = 0; i < runs.Count; i++) r[i] = runs[i].Text;
        return r;
    }

    [Theory]
    // CJK breaks between any two characters: 50 wide holds two 20-unit characters.
    [InlineData("一二三四五", 50, new[] { "一二", "三四", "五" })]
    // Latin breaks at spaces: "aaa bbb" is 11*6 + 6 = 72 wide.
    [InlineData("aaa bbb ccc", 80, new[] { "aaa bbb", "ccc" })]
    // A word longer than the line breaks where it must.
    [InlineData("abcdefgh", 50, new[] { "abcd", "efgh" })]
    // A closing mark never starts a line: it takes the character before it along.
    [InlineData("一二，三", 50, new[] { "一", "二，", "三" })]
    // Latin word followed by CJK: a break is allowed between them.
    [InlineData("abc一二", 45, new[] { "abc", "一二" })]
    // Explicit line breaks, with an empty line kept.
    [InlineData("ab\n\ncd", 500, new[] { "ab", "cd" })]
    public void WrapsCjkPerCharacterAndLatinAtSpaces(string text, float width, string[] expected)
    {
        using var kit = new UITestKit();
        var label = MakeLabel(kit, text, width, 1000);
        Assert.Equal(expected, RunTexts(label));
    }

    [Theory]
    // A closing mark never starts a line, an opening bracket never ends one.
    [InlineData("一二三四五，六", 100, new[] { "一二三四", "五，六" })]
    [InlineData("一二三四（五）", 100, new[] { "一二三四", "（五）" })]
    [InlineData("一二三四五」", 100, new[] { "一二三四", "五」" })]
    // The last line of a paragraph is not a stub cut from a word: after the punctuation when the rest fits...
    [InlineData("体力不足啦！等待恢复或者立即补充体力吧", 340, new[] { "体力不足啦！", "等待恢复或者立即补充体力吧" })]
    // ... else one character earlier; a stub after punctuation or inside a short line stays.
    [InlineData("等待恢复或者立即补充体力吧", 220, new[] { "等待恢复或者立即补充", "体力吧" })]
    [InlineData("等待恢复或者立即补充，吧", 220, new[] { "等待恢复或者立即补充，", "吧" })]
    [InlineData("等待恢复或者立即补充体力\n下一行", 220, new[] { "等待恢复或者立即补充", "体力", "下一行" })]
    public void ChineseBreaksKeepPunctuationAndWordsTogether(string text, float width, string[] expected) =>
        AssertLines(text, width, expected);

    [Theory]
    // Small kana, the prolonged-sound mark and closing marks never start a line.
    [InlineData("あいうえおっか", 100, new[] { "あいうえ", "おっか" })]
    [InlineData("あいうえおゃく", 100, new[] { "あいうえ", "おゃく" })]
    [InlineData("あいうえおーか", 100, new[] { "あいうえ", "おーか" })]
    [InlineData("あいうえお。", 100, new[] { "あいうえ", "お。" })]
    [InlineData("あいうえ「お」", 100, new[] { "あいうえ", "「お」" })]
    [InlineData("アイウエオァカ", 100, new[] { "アイウエ", "オァカ" })]
    [InlineData("あいうえおかき", 100, new[] { "あいうえお", "かき" })]
    public void JapaneseNeverStartsALineWithAClosingMarkOrSmallKana(string text, float width, string[] expected) =>
        AssertLines(text, width, expected);

    [Theory]
    // Korean breaks at spaces only: a word, hanja and brackets with it, stays whole.
    [InlineData("가나다 라마바사", 100, new[] { "가나다", "라마바사" })]
    [InlineData("나는 婢(여자종)", 110, new[] { "나는", "婢(여자종)" })]
    [InlineData("체력이 부족합니다! 회복을 기다리세요", 200, new[] { "체력이 부족합니다!", "회복을 기다리세요" })]
    // A word longer than the line still breaks where it must.
    [InlineData("가나다라마바사", 100, new[] { "가나다라마", "바사" })]
    public void KoreanNeverSplitsAWord(string text, float width, string[] expected) => AssertLines(text, width, expected);

    private static void AssertLines(string text, float width, string[] expected)
    {
        using var kit = new UITestKit();
        var label = MakeLabel(kit, text, width, 1000);
        var lines = new string[label.LineCount];
        foreach (var run in label.Runs) lines[run.Line] += run.Text;
        Assert.Equal(expected, lines);
    }

    [Fact]
    public void ExplicitEmptyLineStillTakesItsHeight()
    {
        using var kit = new UITestKit();
        var label = MakeLabel(kit, "ab\n\ncd", 500, 1000);
        Assert.Equal(3, label.LineCount);
        Assert.Equal(0, label.Runs[0].Y, 3);
        Assert.Equal(2 * 26, label.Runs[1].Y, 3);
    }

    [Fact]
    public void BestFitPicksTheLargestSizeThatFits()
    {
        using var kit = new UITestKit();
        // Eight CJK characters in 200 x 60: at size s a line holds floor(200/s) characters, lines are 1.3 s high.
        var label = MakeLabel(kit, "一二三四五六七八", 200, 60);
        label.BestFit = true; label.MinSize = 10; label.MaxSize = 60;
        int expected = 0;
        for (int s = 10; s <= 60; s++)
        {
            int perLine = (int)(200 / s);
            int lines = (8 + perLine - 1) / perLine;
            if (lines * 1.3f * s <= 60.01f) expected = s;
        }
        Assert.Equal(expected, label.ResolvedFontSize);
        // One more unit would not fit.
        Assert.True(expected < 60);
        Assert.All(label.Runs, r => Assert.Equal(expected, r.Size));
    }

    [Fact]
    public void BestFitNeverGoesBelowTheMinimum()
    {
        using var kit = new UITestKit();
        var label = MakeLabel(kit, new string('字', 200), 100, 20);
        label.BestFit = true; label.MinSize = 12; label.MaxSize = 40;
        Assert.Equal(12, label.ResolvedFontSize);
    }

    [Fact]
    public void ColourTagsSplitRunsAndKeepTheLabelsOpacity()
    {
        using var kit = new UITestKit();
        var label = MakeLabel(kit, "确认<color=#3a3a3a>中文</color>吗", 500, 100);
        label.Color = new Color(1, 1, 1, 0.5f);
        var runs = label.Runs;
        Assert.Equal(new[] { "确认", "中文", "吗" }, RunTexts(label));
        Assert.False(runs[0].HasColor);
        Assert.True(runs[1].HasColor);
        Assert.Equal(Color.FromBytes(0x3a, 0x3a, 0x3a), runs[1].Color);
        Assert.Equal(40, runs[1].X, 3);
        Assert.Equal(80, runs[2].X, 3);

        kit.Render();
        var texts = kit.Commands(DrawKind.Text);
        Assert.Equal(3, texts.Count);
        Assert.Equal(0.5f, texts[1].Color.A, 4);
        Assert.Equal(0x3a / 255f, texts[1].Color.R, 4);
        Assert.Equal(Color.White.WithAlpha(0.5f), texts[0].Color);
    }

    [Fact]
    public void SizeTagsChangeTheRunSizeAndLineHeight()
    {
        using var kit = new UITestKit();
        var label = MakeLabel(kit, "ab<size=40>C</size>d", 500, 200);
        var runs = label.Runs;
        Assert.Equal(new[] { "ab", "C", "d" }, RunTexts(label));
        Assert.Equal(40, runs[1].Size);
        Assert.Equal(20, runs[2].Size);
        // Smaller runs sit on the bottom of the taller line box.
        Assert.Equal(0, runs[1].Y, 3);
        Assert.Equal(52 - 26, runs[0].Y, 3);
    }

    [Theory]
    [InlineData("<b>x</b>")]
    [InlineData("<color=#zzz>x")]
    [InlineData("a<color=#ff0000")]
    [InlineData("</color>x")]
    [InlineData("<size=big>x</size>")]
    [InlineData("<color=#f00>x</size>")]
    public void UnknownAndBrokenTagsAreShownAsWritten(string text)
    {
        using var kit = new UITestKit();
        var label = MakeLabel(kit, text, 1000, 100);
        var joined = string.Concat(RunTexts(label));
        // Whatever is not a well-formed known tag stays in the text.
        Assert.Contains(text.Replace("<color=#f00>", ""), joined);
    }

    [Fact]
    public void UnclosedColourTagColoursToTheEnd()
    {
        using var kit = new UITestKit();
        var label = MakeLabel(kit, "a<color=#ff0000>bc", 1000, 100);
        Assert.Equal(new[] { "a", "bc" }, RunTexts(label));
        Assert.True(label.Runs[1].HasColor);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0, 0)]
    [InlineData(TextAnchor.MiddleCenter, 40, 37)]
    [InlineData(TextAnchor.LowerRight, 80, 74)]
    public void AlignmentPlacesTheBlock(TextAnchor anchor, float x, float y)
    {
        using var kit = new UITestKit();
        var label = MakeLabel(kit, "一二", 120, 100);
        label.Alignment = anchor;
        Assert.Equal(x, label.Runs[0].X, 3);
        Assert.Equal(y, label.Runs[0].Y, 3);
    }

    [Fact]
    public void TruncateDropsLinesBelowTheBoxAndOverflowKeepsThem()
    {
        using var kit = new UITestKit();
        var label = MakeLabel(kit, "一二三四五六", 40, 60); // 3 lines of 26 = 78 > 60
        Assert.Equal(2, label.LineCount);
        label.VerticalOverflow = VerticalOverflow.Overflow;
        Assert.Equal(3, label.LineCount);
    }

    [Fact]
    public void LineSpacingMultipliesTheDistanceBetweenLines()
    {
        using var kit = new UITestKit();
        var label = MakeLabel(kit, "a\nb", 100, 200);
        label.LineSpacing = 1.5f;
        Assert.Equal(26 * 1.5f, label.Runs[1].Y, 3);
        Assert.Equal(26 * 1.5f + 26, label.TextSize.Y, 3);
    }

    [Fact]
    public void LayoutIsCachedUntilTextOrSizeChanges()
    {
        using var kit = new UITestKit();
        var label = MakeLabel(kit, "aaa bbb ccc", 80, 200);
        kit.Render();
        var first = kit.Commands(DrawKind.Text)[0].Text;
        kit.Render();
        Assert.Same(first, kit.Commands(DrawKind.Text)[0].Text);

        label.Transform.SizeDelta = new Vector2(500, 200);
        kit.Render();
        Assert.Equal("aaa bbb ccc", Assert.Single(kit.Commands(DrawKind.Text)).Text);
        // A run covering the whole text is the text itself, no copy.
        Assert.Same(label.Text, kit.Commands(DrawKind.Text)[0].Text);
    }

    [Fact]
    public void PreferredSizesComeFromTheText()
    {
        using var kit = new UITestKit();
        var label = MakeLabel(kit, "一二三四", 50, 10);
        Assert.Equal(80, label.PreferredWidth, 3);
        Assert.Equal(2 * 26, label.PreferredHeight, 3); // wrapped at the current width of 50
    }

    [Fact]
    public void UsesTheAppsTextMeasurer()
    {
        using var kit = new UITestKit();
        kit.App.SetService<ITextMeasurer>(new FixedMeasurer());
        var label = MakeLabel(kit, "abc", 500, 100);
        Assert.Equal(30, label.PreferredWidth, 3);
        kit.Render();
        Assert.Equal("abc", Assert.Single(kit.Commands(DrawKind.Text)).Text);
    }

    private sealed class FixedMeasurer : ITextMeasurer
    {
        public float MeasureWidth(string font, float size, ReadOnlySpan<char> text) => 10 * text.Length;
        public float LineHeight(string font, float size) => 12;
    }
}
