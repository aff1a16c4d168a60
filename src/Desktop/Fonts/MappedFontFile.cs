using System.Buffers;
using System.IO.MemoryMappedFiles;

namespace Desktop.Fonts;

/// <summary>
/// A font file mapped read-only into memory. Only the pages the rasterizer reads become resident,
/// and they are the file's own (clean, shared with the page cache): a CJK face read into an array
/// held its whole 16 MiB for good, while a screen's glyphs touch a small part of it.
/// </summary>
internal sealed unsafe class MappedFontFile : MemoryManager<byte>
{
    private readonly MemoryMappedFile file;
    private readonly MemoryMappedViewAccessor view;
    private byte* start;

    public MappedFontFile(string path)
    {
        using (var handle = File.OpenHandle(path))
        {
            long length = RandomAccess.GetLength(handle);
            if (length == 0 || length > int.MaxValue) throw new InvalidDataException($"font file of {length} bytes");
            Length = (int)length;
        }
        file = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
        try
        {
            view = file.CreateViewAccessor(0, Length, MemoryMappedFileAccess.Read);
            byte* at = null;
            view.SafeMemoryMappedViewHandle.AcquirePointer(ref at);
            start = at + view.PointerOffset;
        }
        catch
        {
            view?.Dispose();
            file.Dispose();
            throw;
        }
    }

    public int Length { get; }

    /// <summary>The first byte; valid until disposed.</summary>
    public byte* Pointer => start != null ? start : throw new ObjectDisposedException(nameof(MappedFontFile));

    public override Span<byte> GetSpan() => new(Pointer, Length);

    public override MemoryHandle Pin(int elementIndex = 0) => new(Pointer + elementIndex);

    public override void Unpin() { }

    protected override void Dispose(bool disposing)
    {
        if (start == null) return;
        start = null;
        view.SafeMemoryMappedViewHandle.ReleasePointer();
        view.Dispose();
        file.Dispose();
    }
}
