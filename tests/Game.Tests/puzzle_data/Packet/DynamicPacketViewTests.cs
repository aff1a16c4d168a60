using System.Text;

namespace Game.Tests.puzzle_data.Packet;

public sealed class DynamicPacketViewTests
{
    // Two bytes of padding on each side: the view must read only its own window.
    private static byte[] Framed(out int offset, out int count)
    {
        var inner = new DynamicPacket();
        inner.PackWrite(42);
        var text = Encoding.UTF8.GetBytes("成语ab");
        inner.PackWrite(text); // its 32-bit count, then the bytes
        inner.PackWrite(true);
        var body = inner.ToArray();
        offset = 2;
        count = body.Length;
        return [0xEE, 0xEE, .. body, 0xEE, 0xEE];
    }

    [Fact]
    public void AViewReadsTheSameAsACopyAndOnlyItsWindow()
    {
        var bytes = Framed(out int offset, out int count);
        foreach (var packet in new[] { new DynamicPacket(bytes, offset, count), DynamicPacket.ReadOnlyView(bytes, offset, count) })
        {
            Assert.Equal(42, packet.PackReadInt32());
            Assert.Equal("成语ab", packet.PackReadString());
            Assert.True(packet.PackReadBoolean());
            Assert.Equal(0, packet.Remaining);
            Assert.Throws<EndOfStreamException>(() => packet.PackReadBoolean());
        }
    }

    [Theory]
    [InlineData(1, 1)]   // inside the id: nothing read
    [InlineData(6, 2)]   // inside the string's count: the id read
    [InlineData(12, 4)]  // inside the string's bytes: the id and the count read
    public void ACutViewFailsWithoutConsumingWhatIsLeft(int cut, int left)
    {
        var bytes = Framed(out int offset, out _);
        var packet = DynamicPacket.ReadOnlyView(bytes, offset, cut);
        var e = Xunit.Record.Exception(() => { packet.PackReadInt32(); packet.PackReadString(); });
        Assert.IsType<EndOfStreamException>(e);
        Assert.Equal(left, packet.Remaining);
    }

    [Fact]
    public void AViewCannotBeWritten()
    {
        var packet = DynamicPacket.ReadOnlyView(new byte[8], 0, 8);
        Assert.Throws<InvalidOperationException>(() => packet.PackWrite(1));
    }
}
