using System.Globalization;

namespace Engine.Automation;

/// <summary>One parsed line of a script; only the fields its kind uses are set.</summary>
public sealed class ScriptCommand
{
    public required ScriptCommandKind Kind { get; init; }
    /// <summary>1-based line number in the script file.</summary>
    public required int Line { get; init; }
    /// <summary>The line as written, trimmed.</summary>
    public required string Source { get; init; }

    /// <summary>Element path (tap, hold, expectations), drag start, or the file of screenshot and dump.</summary>
    public string Path { get; init; } = "";
    /// <summary>Drag end.</summary>
    public string Path2 { get; init; } = "";
    /// <summary>Frames (count), wait, hold and clock (seconds).</summary>
    public double Number { get; init; }
    public float X { get; init; }
    public float Y { get; init; }
    public Key Key { get; init; }
    /// <summary>focus: true for gained.</summary>
    public bool Flag { get; init; }
    /// <summary>expect-text: the expected text.</summary>
    public string Text { get; init; } = "";

    /// <summary>The line as failure messages quote it: the expected text in quotes.</summary>
    public string Describe() => Kind == ScriptCommandKind.ExpectText
        ? $"expect-text {Path} '{Text}'"
        : Source;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Line}: {Describe()}");
}
