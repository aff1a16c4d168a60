/*
 * Checks that Product.TitleFor names each edition in its own script and gives the undecided
 * edition the Simplified Chinese title.
 */
using Game.Editions;
using Desktop.Hosting;

namespace Desktop.Tests.Hosting;

public class ProductTests
{
    [Theory]
    [InlineData(Edition.SimplifiedChinese, "成语合成记")]
    [InlineData(Edition.TraditionalChinese, "成語合成記")]
    [InlineData(Edition.Japanese, "四字熟語マージ")]
    [InlineData(Edition.Korean, "사자성어 머지")]
    [InlineData(Edition.Undecided, "成语合成记")]
    public void TheWindowTitleIsTheEditionsOwnName(int edition, string title) => Assert.Equal(title, Product.TitleFor(edition));
}
