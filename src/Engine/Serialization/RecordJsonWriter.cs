using System.Globalization;
using System.Numerics;
using System.Text;

namespace Engine;

/// <summary>
/// Compact JSON text writer behind <see cref="RecordSerializer"/>; a type with a custom saved form
/// writes itself through it. Commas are placed automatically. Non-ASCII text is written as it is,
/// only quotes, backslashes, control characters and unpaired surrogates are escaped.
/// </summary>
public sealed class RecordJsonWriter
{
    private readonly StringBuilder text = new(1024);
    // hasItems[d]: the container open at depth d already holds a value, so the next one needs a comma.
    private bool[] hasItems = new bool[16];
    private int depth;
    private bool afterName;

    internal RecordJsonWriter() { }

    /// <summary>Characters written so far.</summary>
    public int Length => text.Length;

    internal void Reset()
    {
        text.Clear();
        depth = 0;
        afterName = false;
    }

    /// <summary>Drops the buffer when one huge record grew it, so the cached writer doesn't hold it forever.</summary>
    internal void Trim(int maxCapacity)
    {
        if (text.Capacity <= maxCapacity) return;
        // The capacity can't go below the text it holds, and the text has been handed out already.
        text.Clear();
        text.Capacity = maxCapacity;
    }

    public override string ToString() => text.ToString();

    public void WriteStartObject()
    {
        BeforeValue();
        Push();
        text.Append('{');
    }

    public void WriteEndObject()
    {
        depth--;
        text.Append('}');
    }

    public void WriteStartArray()
    {
        BeforeValue();
        Push();
        text.Append('[');
    }

    public void WriteEndArray()
    {
        depth--;
        text.Append(']');
    }

    public void WritePropertyName(string name)
    {
        BeforeValue();
        AppendQuoted(name);
        text.Append(':');
        afterName = true;
    }

    /// <summary>A property name already quoted, escaped and followed by the colon.</summary>
    internal void WriteRawPropertyName(string quotedNameAndColon)
    {
        BeforeValue();
        text.Append(quotedNameAndColon);
        afterName = true;
    }

    /// <summary>Writes a string; null is written as the empty string, as the saved form has no null text.</summary>
    public void WriteString(string? value)
    {
        BeforeValue();
        AppendQuoted(value ?? "");
    }

    public void WriteBool(bool value)
    {
        BeforeValue();
        text.Append(value ? "true" : "false");
    }

    public void WriteNull()
    {
        BeforeValue();
        text.Append("null");
    }

    public void WriteNumber(long value) => WriteInteger(value);
    public void WriteNumber(ulong value) => WriteInteger(value);

    /// <summary>Shortest text that reads back as the same float; NaN and infinities become 0.</summary>
    public void WriteNumber(float value) => WriteFloating(value);

    /// <summary>Shortest text that reads back as the same double; NaN and infinities become 0.</summary>
    public void WriteNumber(double value) => WriteFloating(value);

    internal void WriteInteger<T>(T value) where T : IBinaryInteger<T>
    {
        BeforeValue();
        Span<char> buffer = stackalloc char[24];
        value.TryFormat(buffer, out int written, default, CultureInfo.InvariantCulture);
        text.Append(buffer[..written]);
    }

    internal void WriteFloating<T>(T value) where T : IBinaryFloatingPointIeee754<T>
    {
        BeforeValue();
        if (!T.IsFinite(value))
        {
            text.Append('0');
            return;
        }
        // The default format is the shortest round-trip form ("0.78431374", "1E-05"); both are valid JSON numbers.
        Span<char> buffer = stackalloc char[40];
        value.TryFormat(buffer, out int written, default, CultureInfo.InvariantCulture);
        text.Append(buffer[..written]);
    }

    private void BeforeValue()
    {
        if (afterName)
        {
            afterName = false;
            return;
        }
        if (depth == 0) return;
        if (hasItems[depth]) text.Append(',');
        else hasItems[depth] = true;
    }

    private void Push()
    {
        depth++;
        if (depth == hasItems.Length) Array.Resize(ref hasItems, hasItems.Length * 2);
        hasItems[depth] = false;
    }

    private void AppendQuoted(string value)
    {
        text.Append('"');
        int runStart = 0;
        for (int i = 0; i < value.Length; i++)
        {
            char c = value[i];
            string? escape = c switch
            {
                '"' => "\\\"",
                '\\' => "\\\\",
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                '\b' => "\\b",
                '\f' => "\\f",
                _ => null,
            };
            if (escape == null)
            {
                if (char.IsHighSurrogate(c) && i + 1 < value.Length && char.IsLowSurrogate(value[i + 1]))
                {
                    i++;
                    continue;
                }
                if (c >= ' ' && !char.IsSurrogate(c)) continue;
            }
            text.Append(value, runStart, i - runStart);
            if (escape != null) text.Append(escape);
            // An unpaired surrogate can't survive UTF-8; write the replacement character instead.
            else if (char.IsSurrogate(c)) text.Append('\uFFFD');
            else text.Append("\\u00").Append(HexDigit(c >> 4)).Append(HexDigit(c & 0xF));
            runStart = i + 1;
        }
        text.Append(value, runStart, value.Length - runStart);
        text.Append('"');
    }

    private static char HexDigit(int v) => (char)(v < 10 ? '0' + v : 'a' + v - 10);

    internal static string QuoteName(string name)
    {
        var w = new RecordJsonWriter();
        w.AppendQuoted(name);
        w.text.Append(':');
        return w.text.ToString();
    }
}
