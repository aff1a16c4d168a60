using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Game.Services;

/// <summary>
/// The byte-exact JSON the servers expect: compact, members in the order written, a missing text
/// as null, integers as digits, booleans as true and false. In strings the quote and the
/// backslash are escaped with a backslash, \b \t \n \f \r stand for their controls, and every
/// other character outside printable ASCII (32 to 126) is \u with four upper-case hex digits of
/// its UTF-16 unit; "&lt;", "&gt;", "&amp;" and "/" are written as they are.
/// </summary>
public sealed class CompactJsonWriter
{
    private readonly StringBuilder sb = new(256);
    // One flag per open object or array: whether a member has been written in it yet.
    private readonly List<bool> hasMember = new(4);

    public CompactJsonWriter BeginObject() => Open('{');

    public CompactJsonWriter EndObject() => Close('}');

    public CompactJsonWriter BeginArray() => Open('[');

    public CompactJsonWriter EndArray() => Close(']');

    public CompactJsonWriter String(string name, string? value)
    {
        Key(name);
        WriteString(sb, value);
        return this;
    }

    public CompactJsonWriter Int(string name, long value)
    {
        Key(name);
        sb.Append(value.ToString(CultureInfo.InvariantCulture));
        return this;
    }

    public CompactJsonWriter Bool(string name, bool value)
    {
        Key(name);
        sb.Append(value ? "true" : "false");
        return this;
    }

    /// <summary>A double in its general invariant form, with ".0" added when it has neither "." nor "E".</summary>
    public CompactJsonWriter Double(string name, double value)
    {
        Key(name);
        sb.Append(DoubleText(value));
        return this;
    }

    /// <summary>A parsed JSON value, written again in this form (null for none).</summary>
    public CompactJsonWriter Node(string name, JsonNode? value)
    {
        Key(name);
        WriteNode(sb, value);
        return this;
    }

    /// <summary>An array element that is a parsed JSON value.</summary>
    public CompactJsonWriter Element(JsonNode? value)
    {
        Separator();
        WriteNode(sb, value);
        return this;
    }

    public override string ToString() => sb.ToString();

    /// <summary>The compact form of a parsed value.</summary>
    public static string Write(JsonNode? node)
    {
        var b = new StringBuilder();
        WriteNode(b, node);
        return b.ToString();
    }

    public static string DoubleText(double value)
    {
        if (!double.IsFinite(value)) value = 0;
        string text = value.ToString(CultureInfo.InvariantCulture);
        return text.Contains('.') || text.Contains('E') ? text : text + ".0";
    }

    public static void WriteString(StringBuilder b, string? value)
    {
        if (value == null)
        {
            b.Append("null");
            return;
        }
        b.Append('"');
        foreach (char c in value)
        {
            switch (c)
            {
                case '"': b.Append("\\\""); break;
                case '\\': b.Append("\\\\"); break;
                case '\b': b.Append("\\b"); break;
                case '\t': b.Append("\\t"); break;
                case '\n': b.Append("\\n"); break;
                case '\f': b.Append("\\f"); break;
                case '\r': b.Append("\\r"); break;
                default:
                    if (c >= 32 && c <= 126) b.Append(c);
                    else b.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
                    break;
            }
        }
        b.Append('"');
    }

    private static void WriteNode(StringBuilder b, JsonNode? node)
    {
        switch (node)
        {
            case null:
                b.Append("null");
                break;
            case JsonObject o:
            {
                b.Append('{');
                bool first = true;
                foreach (var (key, value) in o)
                {
                    if (!first) b.Append(',');
                    first = false;
                    WriteString(b, key);
                    b.Append(':');
                    WriteNode(b, value);
                }
                b.Append('}');
                break;
            }
            case JsonArray a:
            {
                b.Append('[');
                for (int i = 0; i < a.Count; i++)
                {
                    if (i > 0) b.Append(',');
                    WriteNode(b, a[i]);
                }
                b.Append(']');
                break;
            }
            case JsonValue v:
                switch (v.GetValueKind())
                {
                    case JsonValueKind.String: WriteString(b, v.GetValue<string>()); break;
                    case JsonValueKind.True: b.Append("true"); break;
                    case JsonValueKind.False: b.Append("false"); break;
                    case JsonValueKind.Null: b.Append("null"); break;
                    default: b.Append(v.ToJsonString()); break;
                }
                break;
        }
    }

    private CompactJsonWriter Open(char c)
    {
        if (afterName) afterName = false;
        else Separator();
        sb.Append(c);
        hasMember.Add(false);
        return this;
    }

    private CompactJsonWriter Close(char c)
    {
        sb.Append(c);
        hasMember.RemoveAt(hasMember.Count - 1);
        return this;
    }

    private bool afterName;

    /// <summary>A member name followed by a nested object or array.</summary>
    public CompactJsonWriter Name(string name)
    {
        Key(name);
        afterName = true;
        return this;
    }

    private void Key(string name)
    {
        Separator();
        WriteString(sb, name);
        sb.Append(':');
    }

    private void Separator()
    {
        int top = hasMember.Count - 1;
        if (top < 0) return;
        if (hasMember[top]) sb.Append(',');
        hasMember[top] = true;
    }
}
