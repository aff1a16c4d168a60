using System.Text;

/// <summary>
/// The byte codec of the idiom data: one byte source with a single position shared by a reader
/// and a writer, little-endian throughout. The data files use only <see cref="PackReadInt32"/>,
/// <see cref="PackReadBoolean"/> and <see cref="PackReadString"/>; the other members fix the
/// formats of the wider codec.
/// </summary>
/// <remarks>
/// A read that needs more bytes than remain throws <see cref="EndOfStreamException"/> before it
/// consumes anything; a negative count where none may be throws <see cref="InvalidDataException"/>.
/// Neither is caught here: the table being read fails as a whole and its loader reports it.
/// </remarks>
public partial class DynamicPacket
{
    /// <summary>UTF-8 without a byte-order mark; ill-formed input decodes to U+FFFD.</summary>
    private static readonly UTF8Encoding utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false);
    private static readonly UnicodeEncoding utf16 = new(bigEndian: false, byteOrderMark: false, throwOnInvalidBytes: false);

    protected BinaryWriter? mWriter;
    protected BinaryReader? mReader;
    protected MemoryStream? mMemStream;

    /// <summary>A new empty buffer at position 0.</summary>
    public DynamicPacket()
    {
        mMemStream = new MemoryStream();
        mWriter = new BinaryWriter(mMemStream, utf8, leaveOpen: true);
        mReader = new BinaryReader(mMemStream, utf8, leaveOpen: true);
    }

    /// <summary>A copy of <paramref name="bytes"/>, positioned at its start.</summary>
    public DynamicPacket(byte[] bytes) : this()
    {
        ArgumentNullException.ThrowIfNull(bytes);
        mMemStream!.Write(bytes, 0, bytes.Length);
        mMemStream.Position = 0;
    }

    /// <summary>A copy of <paramref name="count"/> bytes of the array from <paramref name="offset"/>, positioned at its start.</summary>
    public DynamicPacket(byte[] bytes, int offset, int count) : this()
    {
        ArgumentNullException.ThrowIfNull(bytes);
        mMemStream!.Write(bytes, offset, count);
        mMemStream.Position = 0;
    }

    /// <summary>
    /// Reads <paramref name="count"/> bytes of the array from <paramref name="offset"/> where they
    /// are, without a copy; the packet cannot be written. The array must not change while it is read.
    /// </summary>
    public static DynamicPacket ReadOnlyView(byte[] bytes, int offset, int count)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        return new DynamicPacket(new MemoryStream(bytes, offset, count, writable: false, publiclyVisible: true));
    }

    private DynamicPacket(MemoryStream view)
    {
        mMemStream = view;
        mReader = new BinaryReader(view, utf8, leaveOpen: true);
    }

    /// <summary>Reads and writes an open file directly; the packet has no buffer of its own.</summary>
    public DynamicPacket(FileStream file)
    {
        ArgumentNullException.ThrowIfNull(file);
        if (file.CanWrite) mWriter = new BinaryWriter(file, utf8, leaveOpen: true);
        if (file.CanRead) mReader = new BinaryReader(file, utf8, leaveOpen: true);
    }

    /// <summary>Reads through an existing reader; no writer, no buffer.</summary>
    public DynamicPacket(BinaryReader reader)
    {
        mReader = reader ?? throw new ArgumentNullException(nameof(reader));
    }

    /// <summary>The buffer's whole storage, which can be longer than the data written.</summary>
    public virtual byte[] PackGetBuffer() => Buffer().GetBuffer();

    /// <summary>Length of the data in the buffer.</summary>
    public virtual int PackGetLength() => checked((int)Buffer().Length);

    /// <summary>A copy of exactly the data.</summary>
    public virtual byte[] ToArray() => Buffer().ToArray();

    /// <summary>Moves the shared position.</summary>
    public void Seek(long offset, SeekOrigin origin) => Buffer().Seek(offset, origin);

    /// <summary>Bytes between the position and the end, when the source can tell.</summary>
    public long Remaining => mReader is { BaseStream.CanSeek: true } r ? r.BaseStream.Length - r.BaseStream.Position : long.MaxValue;

    private MemoryStream Buffer() =>
        mMemStream ?? throw new InvalidOperationException("this packet works on a file or a reader and has no buffer of its own");

    private BinaryReader Reader() =>
        mReader ?? throw new InvalidOperationException("this packet cannot read: its file was opened for writing only");

    private BinaryWriter Writer() =>
        mWriter ?? throw new InvalidOperationException("this packet only reads: it has no writer");

    /// <summary>
    /// The next <paramref name="count"/> bytes of an in-memory packet, read where they lie, and the
    /// position moved past them; false (nothing consumed) when the packet reads a file or a reader.
    /// Fails before consuming anything when fewer remain.
    /// </summary>
    private bool TryTake(int count, out ReadOnlySpan<byte> bytes)
    {
        var stream = mMemStream;
        if (stream == null || mReader == null || !stream.TryGetBuffer(out var buffer))
        {
            bytes = default;
            return false;
        }
        long at = stream.Position;
        long left = buffer.Count - at;
        if (count > left)
            throw new EndOfStreamException($"packet ends early: {count} bytes needed at offset {at}, {Math.Max(left, 0)} left");
        bytes = buffer.AsSpan((int)at, count);
        stream.Position = at + count;
        return true;
    }

    /// <summary>Fails before consuming anything when fewer than <paramref name="bytes"/> remain.</summary>
    private BinaryReader Need(long bytes)
    {
        var reader = Reader();
        var stream = reader.BaseStream;
        if (stream.CanSeek)
        {
            long left = stream.Length - stream.Position;
            if (bytes > left)
                throw new EndOfStreamException($"packet ends early: {bytes} bytes needed at offset {stream.Position}, {left} left");
        }
        return reader;
    }

    /// <summary>Exactly <paramref name="count"/> bytes.</summary>
    private byte[] ReadExact(int count)
    {
        if (count < 0) throw new InvalidDataException($"packet holds a negative byte count {count}");
        if (count == 0) return Array.Empty<byte>();
        var bytes = Need(count).ReadBytes(count);
        if (bytes.Length != count)
            throw new EndOfStreamException($"packet ends early: {count} bytes needed, {bytes.Length} left");
        return bytes;
    }

    /// <summary>An array element count (unsigned on the wire); the top bit set is a format error.</summary>
    private int ArrayCount(uint wire, int minBytesEach)
    {
        if (wire > int.MaxValue) throw new InvalidDataException($"packet holds an array count {wire} with the top bit set");
        int count = (int)wire;
        // A count the remaining bytes can't hold is an early end, found before anything is allocated.
        Need((long)count * minBytesEach);
        return count;
    }

    /// <summary>A collection count: taken as signed, so a count with the top bit set reads as no elements.</summary>
    private int CollectionCount() => PackReadInt32();

    private static InvalidDataException Format(string what, Exception inner) => new("packet: " + what, inner);
}
