using System.Numerics;

/// <summary>Where the text of a step without a mask shows.</summary>
public enum GuideTextDisplayType
{
    PopBubble = 0,
    FixedBottom = 1,
    Invalid = 999,
}

/// <summary>The tutorial's step numbers.</summary>
public enum GuideStep
{
    step1 = 1,
    step2 = 2,
    step3 = 3,
    step4 = 4,
    step5 = 5,
    step6 = 6,
    step7 = 7,
    step8 = 8,
}

/// <summary>
/// One tutorial step, or the first-wrong-answer hint, as the overlay lays it out. Positions are
/// anchored positions in the overlay's own layout.
/// </summary>
public sealed class GuideData
{
    /// <summary>A mask covers the screen, the text sits on it and the targets are lifted above it.</summary>
    public bool isForce;
    /// <summary>Already looked up in the language table.</summary>
    public string text = "";
    /// <summary>Where the bubble box sits (bubble placement only).</summary>
    public Vector2 worldPos;
    /// <summary>Where the finger's loop ends on the puzzle steps and the hint.</summary>
    public Vector2 fingerEndWorldPos;
    public GuideTextDisplayType showTextType = GuideTextDisplayType.PopBubble;
    /// <summary>Kept for the record; the overlay does not read it.</summary>
    public int fingerDirection;
    /// <summary>The loop's start lies this far above the end (negative: below it).</summary>
    public int distance;
    /// <summary>Above 0: the overlay closes itself after <see cref="UIGuide.AutoCloseSeconds"/>.</summary>
    public float autoCloseTime = -1;
    public bool showFinger = true;
    public bool isErrorGuide;
    /// <summary>The pointing-up finger when true, the pointing-down one when false.</summary>
    public bool useUpFinger = true;
}
