/// <summary>One butterfly flight in progress: when it began (game seconds) and how long it takes.</summary>
public readonly record struct ButterflyMoveInfo(float startTime, float moveTime);
