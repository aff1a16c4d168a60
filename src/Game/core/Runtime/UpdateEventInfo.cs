namespace GameEvents;

/// <summary>
/// One handler of the keyed per-frame chain. <see cref="UpdateFunc"/> gets the frame's game-time
/// delta and returns true when it consumed this frame's input (the back key), which ends the pass.
/// </summary>
public readonly record struct UpdateEventInfo(string key, Func<float, bool> UpdateFunc);
