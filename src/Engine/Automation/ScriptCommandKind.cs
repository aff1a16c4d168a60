namespace Engine.Automation;

/// <summary>What one line of an automation script does.</summary>
public enum ScriptCommandKind
{
    Frames,
    Wait,
    Clock,
    Tap,
    TapText,
    TapXY,
    Drag,
    DragHold,
    Release,
    Hold,
    Key,
    Focus,
    Pause,
    Resume,
    Quit,
    Screenshot,
    Dump,
    ExpectVisible,
    ExpectHidden,
    ExpectText,
}
