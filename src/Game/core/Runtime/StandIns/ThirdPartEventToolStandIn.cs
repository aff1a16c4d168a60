using System.Globalization;
using Engine;

/// <summary>
/// Stand-in until the attribution queue lands: names are built as the queue builds them (edition
/// prefix, tails, zero-padded numbers) and kept in <see cref="EventQueue"/>; nothing is sent.
/// </summary>
public static class ThirdPartEventTool
{
    public static readonly List<string> EventQueue = new();
    public static bool IsAppsFlyerInit;

    public static void Init(RectTransform? owner)
    {
        IsAppsFlyerInit = true;
        Log.Info("[ThirdPartEventTool] attribution queue stand-in: events are kept, not sent");
    }

    public static void TD_NormalEvent(ThirdPartEventType type, string tail = "") =>
        DoSendEventWithAutoPrefix(string.IsNullOrEmpty(tail) ? type.ToString() : type + "_" + tail);

    public static void TD_TypeNumberEvent(ThirdPartEventType type, int num, int width) =>
        DoSendEventWithAutoPrefix(type + "_" + num.ToString(CultureInfo.InvariantCulture).PadLeft(width, '0'));

    public static void DoSendEventWithAutoPrefix(string name)
    {
        string prefix = Global.GetSystemLanguage() switch { 23 => "KR_", 22 => "JP_", _ => "" };
        EventQueue.Add(prefix + name);
        Log.Info("[ThirdPartEventTool] " + prefix + name);
    }

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset()
    {
        EventQueue.Clear();
        IsAppsFlyerInit = false;
    }
}
