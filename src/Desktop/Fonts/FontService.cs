using System.Globalization;
using System.Text;
using Engine;
using FontStashSharp;

namespace Desktop.Fonts;

/// <summary>
/// The game's text faces, cut from one CJK collection file and loaded only when first used (a face
/// costs tens of MiB). Face keys are "JP", "KR", "SC", "TC"; the empty key is the current edition's
/// face (<see cref="DefaultFace"/>). A size is the em in pixels (a CJK character is about that wide),
/// rounded to whole pixels so measuring and drawing agree.
/// With no font file, texts measure approximately and draw nothing.
/// </summary>
public sealed class FontService : ITextMeasurer, IDisposable, IFontFaceSelector
{
    /// <summary>Face keys in the order of the faces inside NotoSansCJK-Bold.ttc (faces 4 and on are other variants).</summary>
    public static readonly string[] FaceKeys = { "JP", "KR", "SC", "TC" };

    private readonly LoadedFace?[] faces = new LoadedFace?[FaceKeys.Length];
    private readonly Task<(LoadedFace Face, int Bytes)>?[] reading = new Task<(LoadedFace Face, int Bytes)>?[FaceKeys.Length];
    private readonly bool[] failed = new bool[FaceKeys.Length];
    private readonly HashSet<string> warnedKeys = new();
    private readonly StringBuilder scratch = new();
    private string defaultFace;

    /// <param name="fontPath">The collection (or single font) file; null: no font, texts are not drawn.</param>
    public FontService(string? fontPath, string defaultFace = "SC")
    {
        FontPath = fontPath;
        this.defaultFace = FaceIndex(defaultFace) >= 0 ? defaultFace : "SC";
    }

    public string? FontPath { get; }
    public bool HasFontFile => FontPath != null;

    /// <summary>The face the empty key means; the edition's face.</summary>
    public string DefaultFace
    {
        get => defaultFace;
        set
        {
            if (FaceIndex(value) < 0) { Log.Error($"font: unknown face key '{value}', keeping {defaultFace}"); return; }
            defaultFace = value;
            ReadAhead(value);
        }
    }

    /// <summary>
    /// Starts loading a face on a worker, so the first text in it does not wait for the file (the
    /// edition's face is named while the loading page is still being built). Only the face the game
    /// names is read, never a guess; its first use takes it over, or loads it there if none ran.
    /// </summary>
    public void ReadAhead(string key)
    {
        int i = FaceIndex(key);
        if (i < 0 || FontPath == null || faces[i] != null || failed[i] || reading[i] != null) return;
        var path = FontPath;
        reading[i] = Task.Run(() => Read(path, i));
    }

    /// <summary>The face being read ahead, if one is (tests wait on it).</summary>
    internal Task? ReadingAhead(string key) => FaceIndex(key) is int i and >= 0 ? reading[i] : null;

    /// <summary>Index of a face key inside the collection, or -1.</summary>
    public static int FaceIndex(string? key) => key switch
    {
        "JP" => 0,
        "KR" => 1,
        "SC" => 2,
        "TC" => 3,
        _ => -1,
    };

    /// <summary>The face that fits the machine's own language, for a first start.</summary>
    public static string FaceForCulture(CultureInfo culture)
    {
        var name = culture.Name;
        if (name.StartsWith("ja", StringComparison.OrdinalIgnoreCase)) return "JP";
        if (name.StartsWith("ko", StringComparison.OrdinalIgnoreCase)) return "KR";
        if (name.StartsWith("zh", StringComparison.OrdinalIgnoreCase) &&
            (name.Contains("Hant", StringComparison.OrdinalIgnoreCase) || name.EndsWith("TW", StringComparison.OrdinalIgnoreCase) ||
             name.EndsWith("HK", StringComparison.OrdinalIgnoreCase) || name.EndsWith("MO", StringComparison.OrdinalIgnoreCase)))
            return "TC";
        return "SC";
    }

    public static int RoundSize(float size) => Math.Max(1, (int)MathF.Round(size));

    public bool IsFaceLoaded(string key)
    {
        int i = Resolve(key);
        return faces[i] != null;
    }

    /// <summary>The sprite font of a face at a size, loading the face on first use; null without a font.</summary>
    public DynamicSpriteFont? GetFont(string? key, float size) => GetFace(key)?.GetFont(RoundSize(size));

    /// <summary>Whether the face has a real glyph for the codepoint (a missing one draws nothing).</summary>
    public bool HasGlyph(string? key, int codepoint) => GetFace(key)?.HasGlyph(codepoint) ?? false;

    public float MeasureWidth(string font, float size, ReadOnlySpan<char> text)
    {
        var f = GetFont(font, size);
        if (f == null) return ApproximateTextMeasurer.Instance.MeasureWidth(font, size, text);
        if (text.IsEmpty) return 0;
        scratch.Clear();
        scratch.Append(text);
        return f.MeasureString(scratch).X;
    }

    public float LineHeight(string font, float size)
    {
        var f = GetFont(font, size);
        return f?.LineHeight ?? ApproximateTextMeasurer.Instance.LineHeight(font, size);
    }

    /// <summary>
    /// Glyph pages a face may keep. Pages are never freed by the font system, so every new idiom's
    /// characters would add to them over a long play (4 MiB each, in native memory on a software GL);
    /// a screen's texts fit in one or two.
    /// </summary>
    public const int MaxAtlasPages = 3;

    /// <summary>Calls of <see cref="TrimAtlases"/> between two trims, so a screen that needs more pages than the cap does not re-rasterize every frame.</summary>
    public const int CallsBetweenTrims = 60;

    private int callsSinceTrim = CallsBetweenTrims;
    private int screenChanges = ScreenMemory.Changes;
    private bool trimNativeHeap;

    /// <summary>Glyph pages held by all loaded faces.</summary>
    public int AtlasPages
    {
        get
        {
            int n = 0;
            foreach (var face in faces) n += face?.AtlasPages ?? 0;
            return n;
        }
    }

    /// <summary>
    /// Once a frame, before anything is drawn: drops a face's glyph pages when they exceed the cap,
    /// and, at a change of screen, when it holds more than one: the screen left took its texts with
    /// it, and the next one's fit in a fresh page, so a long play holds one page, not three.
    /// </summary>
    public void TrimAtlases()
    {
        if (trimNativeHeap)
        {
            // A frame after the pages went: the GL driver has let go of them by now.
            trimNativeHeap = false;
            NativeHeap.Trim();
        }
        if (screenChanges != ScreenMemory.Changes)
        {
            screenChanges = ScreenMemory.Changes;
            foreach (var face in faces)
            {
                if (face == null) continue;
                int held = face.AtlasPages;
                if (!face.TrimAtlases(1)) continue;
                trimNativeHeap = true;
                Log.Info($"font: dropped {held} glyph pages of face {face.Key} at a change of screen");
            }
        }
        if (++callsSinceTrim < CallsBetweenTrims) return;
        foreach (var face in faces)
        {
            if (face == null) continue;
            int pages = face.AtlasPages;
            if (!face.TrimAtlases(MaxAtlasPages)) continue;
            callsSinceTrim = 0;
            trimNativeHeap = true;
            Log.Info($"font: dropped {pages} glyph pages of face {face.Key}; the texts on screen are drawn again");
        }
    }

    private LoadedFace? GetFace(string? key)
    {
        int i = Resolve(key);
        var face = faces[i];
        if (face != null || failed[i]) return face;
        return faces[i] = Load(i);
    }

    private int Resolve(string? key)
    {
        if (string.IsNullOrEmpty(key)) return FaceIndex(defaultFace);
        int i = FaceIndex(key);
        if (i >= 0) return i;
        if (warnedKeys.Add(key)) Log.Warning($"font: unknown face key '{key}', using {defaultFace}");
        return FaceIndex(defaultFace);
    }

    private LoadedFace? Load(int index)
    {
        var key = FaceKeys[index];
        if (FontPath == null) { failed[index] = true; return null; }
        try
        {
            var ahead = reading[index];
            reading[index] = null;
            var (face, bytes) = ahead != null ? ahead.GetAwaiter().GetResult() : Read(FontPath, index);
            Log.Info($"font: loaded face {key} from {FontPath} (mapped, {bytes / (1024 * 1024)} MiB file{(ahead != null ? ", read ahead" : "")})");
            return face;
        }
        catch (Exception e)
        {
            // Bad bytes surface as IO errors, our own InvalidDataException or plain exceptions from the rasterizer.
            failed[index] = true;
            Log.Error($"font: cannot load face {key} from {FontPath} ({e.GetType().Name}: {e.Message}); its texts will not be drawn");
            return null;
        }
    }

    private const string FamilyPrefix = "Noto Sans CJK ";

    // Found by family name, so a build of the collection in another order still works; else the
    // usual position. The file is mapped and the face read where it lies. Touches no GL state.
    private static (LoadedFace Face, int Bytes) Read(string path, int index)
    {
        var key = FaceKeys[index];
        var file = new MappedFontFile(path);
        try
        {
            int start = FontCollectionSplitter.FaceStart(file.Memory, FamilyPrefix + key, index);
            return (new LoadedFace(key, file, start), file.Length);
        }
        catch
        {
            ((IDisposable)file).Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        for (int i = 0; i < faces.Length; i++)
        {
            faces[i]?.Dispose();
            faces[i] = null;
            // A face read ahead and never used goes too, whenever its read ends.
            reading[i]?.ContinueWith(static t => { if (t.IsCompletedSuccessfully) t.Result.Face.Dispose(); }, TaskScheduler.Default);
            reading[i] = null;
        }
    }
}
