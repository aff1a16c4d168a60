namespace GameEvents;

/// <summary>Stand-in: one handler of the keyed per-frame chain.</summary>
public readonly record struct UpdateEventInfo(string key, Func<float, bool> UpdateFunc);
