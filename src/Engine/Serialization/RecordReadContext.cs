using System.Text;
using System.Text.Json;

namespace Engine;

/// <summary>
/// The path being read ("PlayerData.mission.dailyMission[2].count"), kept as a stack of field names
/// and indices so a warning can say exactly which value was skipped. The text is only built when a
/// warning is written.
/// </summary>
internal sealed class RecordReadContext(string rootName)
{
    private readonly List<(string? Name, int Index)> path = new();

    public int Warnings { get; private set; }

    public void PushField(string name) => path.Add((name, -1));
    public void PushIndex(int index) => path.Add((null, index));
    public void Pop() => path.RemoveAt(path.Count - 1);

    public void Warn(string message)
    {
        Warnings++;
        var sb = new StringBuilder("record ").Append(rootName);
        foreach (var (name, index) in path)
        {
            if (name != null) sb.Append('.').Append(name);
            else sb.Append('[').Append(index).Append(']');
        }
        sb.Append(": ").Append(message);
        bool inList = path.Count > 0 && path[^1].Name == null;
        sb.Append(inList ? "; the element takes its default" : "; the field keeps its value");
        Log.Warning(sb.ToString());
    }

    /// <summary>Warns "expected a number, got a string" and returns false.</summary>
    public bool WrongKind(string expected, JsonElement found)
    {
        Warn($"expected {expected}, got {Describe(found.ValueKind)}");
        return false;
    }

    public static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a bool",
        JsonValueKind.Null => "null",
        _ => "nothing",
    };
}
