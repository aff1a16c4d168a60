using Engine;
using Engine.UI;

namespace Game.Tests.economy.Money;

/// <summary>The coin label's roll: what each frame shows, and that an unchanged text costs nothing.</summary>
public sealed class MoneyRollTests
{
    private static Label NewLabel() => new GameObject("coins").AddComponent<Label>();

    [Theory]
    [InlineData("20000", "500", 0.0f)]
    [InlineData("20000", "500", 0.5f)]
    [InlineData("20000", "500", 1.0f)]
    [InlineData("999", "2", 1.0f)]
    [InlineData("999999", "1", 1.0f)]
    [InlineData("667657033660", "84000000", 0.5f)]
    [InlineData("123456789012345678901234567", "1000000000000000000000000", 0.5f)]
    [InlineData("123456789012345678901234567", "1000000000000000000000000", 1.0f)]
    [InlineData("0", "7", 1.0f)]
    // A spend and a negative balance take the exact way.
    [InlineData("20500", "-20500", 0.5f)]
    [InlineData("-5000", "800", 0.5f)]
    public void EachFrameShowsTheAmountReachedSoFar(string from, string by, float t)
    {
        var text = NewLabel();
        new MoneyRoll(new MoneyData(from), new MoneyData(by)).Show(text, t);
        Assert.Equal((new MoneyData(from) + new MoneyData(by) * t).getShowLabel(), text.Text);
    }

    [Fact]
    public void FramesWhoseShownTextDoesNotChangeMakeNoText()
    {
        // A balance in the billions shows six digits: a payout of a few thousand leaves them as they are.
        var text = NewLabel();
        var roll = new MoneyRoll(new MoneyData("667657033660"), new MoneyData("4200"));
        roll.Show(text, 0);
        string first = text.Text;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 1; frame <= 12; frame++) roll.Show(text, frame / 12f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Same(first, text.Text);
    }
}
