namespace Engine.UI;

// Small option sets of the UI toolkit, kept together.

/// <summary>Nine anchor points of a box, in reading order (used for text and child alignment).</summary>
public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

public enum ImageType { Simple, Sliced, Filled }

public enum FillMethod { Horizontal, Vertical, Radial360 }

public enum VerticalOverflow { Truncate, Overflow }

/// <summary>How a selectable shows its state.</summary>
public enum SelectableTransition { None, ColorTint, Scale }

public enum ScrollMovementType { Unrestricted, Elastic, Clamped }

public enum GridCorner { UpperLeft, UpperRight, LowerLeft, LowerRight }

public enum GridAxis { Horizontal, Vertical }

public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }

public enum FitMode { Unconstrained, MinSize, PreferredSize }

public enum AnimatedProperty { Position, Scale, Rotation, Color, Alpha, Active }
