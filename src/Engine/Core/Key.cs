namespace Engine;

/// <summary>The keys the game reads (escape is the back key).</summary>
public enum Key { Escape, Enter, Backspace, Left, Right, Delete, Home, End }
