namespace Engine;

/// <summary>
/// One stored preference: a string, an integer, or a value of another JSON kind that this build
/// doesn't use but keeps, so writing the file never drops it.
/// </summary>
internal readonly struct PrefValue
{
    public enum Kind : byte { Text, Integer, Raw }

    private PrefValue(Kind kind, string? text, int number)
    {
        ValueKind = kind;
        Text = text;
        Number = number;
    }

    public Kind ValueKind { get; }

    /// <summary>The string, or the JSON text of a kept raw value.</summary>
    public string? Text { get; }
    public int Number { get; }

    public static PrefValue OfText(string text) => new(Kind.Text, text, 0);
    public static PrefValue OfInteger(int number) => new(Kind.Integer, null, number);
    public static PrefValue OfRaw(string json) => new(Kind.Raw, json, 0);
}
