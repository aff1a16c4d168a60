using System.Numerics;
using Engine;
using Desktop.Rendering;

namespace Desktop.Hosting;

/// <summary>
/// Turns the mouse into touch edges in logical coordinates: a press on the canvas is a down, moves
/// while held are moves, the release is an up. Presses on the bars are ignored; a drag that leaves
/// the canvas is held to its edge so it still ends. The window's own edges (<see cref="Apply"/>)
/// keep every click, even several inside one frame; <see cref="Sample"/> polls the button state
/// where those cannot be had.
/// </summary>
public sealed class PointerTracker
{
    private bool pressed;
    private Vector2 last;

    public bool IsPressed => pressed;

    public void Sample(InputState input, bool leftDown, int windowX, int windowY, in Letterbox box)
    {
        if (!pressed)
        {
            if (!leftDown) return;
            if (!box.TryToLogical(windowX, windowY, out var at)) return;
            pressed = true;
            last = at;
            input.PostPointer(PointerPhase.Down, at);
            return;
        }
        var p = box.ToLogicalClamped(windowX, windowY);
        if (p != last)
        {
            last = p;
            input.PostPointer(PointerPhase.Move, p);
        }
        if (!leftDown)
        {
            pressed = false;
            input.PostPointer(PointerPhase.Up, p);
        }
    }

    /// <summary>Feeds the edges the window reported since the last frame, in their order.</summary>
    public void Apply(InputState input, IReadOnlyList<WindowPointerEdge> edges, in Letterbox box)
    {
        foreach (var e in edges)
        {
            switch (e.Phase)
            {
                case PointerPhase.Down:
                    if (pressed) break;
                    Sample(input, true, e.X, e.Y, box);
                    break;
                case PointerPhase.Move:
                    if (pressed) Sample(input, true, e.X, e.Y, box);
                    break;
                case PointerPhase.Up:
                    if (pressed) Sample(input, false, e.X, e.Y, box);
                    break;
            }
        }
    }

    /// <summary>Ends a press the window can no longer see (focus lost mid-drag).</summary>
    public void Cancel(InputState input)
    {
        if (!pressed) return;
        pressed = false;
        input.PostPointer(PointerPhase.Up, last);
    }
}
