namespace Engine.UI;

/// <summary>
/// One laid-out piece of a label: a substring in one style on one line. <see cref="X"/> and
/// <see cref="Y"/> place the top-left corner of its line box from the label rectangle's top-left
/// corner (x right, y down).
/// </summary>
public readonly record struct TextRun(string Text, float X, float Y, float Width, float Size, int Line, bool HasColor, Color Color);
