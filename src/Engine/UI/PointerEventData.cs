using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The state of one pointer as handlers see it. Logical positions are in screen units (x right,
/// y down from the top-left); world positions in canvas space (y up). One instance per pointer is
/// reused for all its events.
/// </summary>
public sealed class PointerEventData
{
    internal PointerEventData(int pointerId) { PointerId = pointerId; }

    public int PointerId { get; }
    public Vector2 Position { get; internal set; }
    public Vector2 WorldPosition => ToWorld(Position);
    /// <summary>Movement since the previous sample, logical (y down).</summary>
    public Vector2 Delta { get; internal set; }
    /// <summary>Movement since the previous sample in world space (y up).</summary>
    public Vector2 WorldDelta => new(Delta.X, -Delta.Y);
    public Vector2 PressPosition { get; internal set; }
    public Vector2 PressWorldPosition => ToWorld(PressPosition);
    public bool IsPressed { get; internal set; }
    public bool Dragging { get; internal set; }
    /// <summary>Unscaled time of the press.</summary>
    public double PressTime { get; internal set; }

    /// <summary>The object that received the press (the down handler, else the click handler).</summary>
    public GameObject? PointerPress { get; internal set; }
    /// <summary>The object actually hit at the press.</summary>
    public GameObject? RawPointerPress { get; internal set; }
    /// <summary>The object receiving the drag.</summary>
    public GameObject? PointerDrag { get; internal set; }
    /// <summary>The object under the pointer (the hit itself).</summary>
    public GameObject? PointerEnter { get; internal set; }
    /// <summary>The hit under the pointer at its latest sample.</summary>
    public RaycastResult CurrentRaycast { get; internal set; }
    public RaycastResult PressRaycast { get; internal set; }
    /// <summary>A long press fired during this press.</summary>
    public bool LongPressed { get; internal set; }
    /// <summary>A long-press handler consumed the press.</summary>
    public bool LongPressConsumed { get; internal set; }

    internal bool eligibleForClick;
    internal GameObject? pointerClick;
    internal GameObject? longPressTarget;

    public static Vector2 ToWorld(Vector2 logical) => new(logical.X, App.CanvasSize.Y - logical.Y);
    public static Vector2 ToLogical(Vector2 world) => new(world.X, App.CanvasSize.Y - world.Y);

    public override string ToString() => $"pointer {PointerId} at {Position} press {PointerPress?.Name} drag {PointerDrag?.Name}";
}
