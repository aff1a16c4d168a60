namespace Engine;

/// <summary>Which edge of a touch or mouse press a sample is.</summary>
public enum PointerPhase { Down, Move, Up }
