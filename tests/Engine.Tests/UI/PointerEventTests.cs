/*
 * Checks which pointer events reach which element, and in what order, for taps, drags, long
 * presses, hovering and drops. Target builds an image with an EventRecorder, the kit simulates the
 * pointer, and the recorder's Joined string gives the exact sequence while Events is searched for
 * single names. Positions are given in world units with y up; UITestKit.Logical converts them
 * wherever input is posted or a raycast is made directly. Time passes in frames of 1/60 s.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class PointerEventTests
{
    private static readonly Vector2 Center = new(375, 667);

    private static EventRecorder Target(UITestKit kit, string name = "target", GameObject? parent = null, Vector2? at = null, Vector2? size = null)
    {
        var img = UITestKit.ImageBox(parent ?? kit.Canvas, name, at ?? Center, size ?? new Vector2(200, 200));
        return img.GameObject.AddComponent<EventRecorder>();
    }

    [Fact]
    public void TapGivesDownUpClick()
    {
        using var kit = new UITestKit();
        var rec = Target(kit);
        kit.Tap(Center);
        Assert.Equal("enter,down,up,click", rec.Joined);
    }

    [Fact]
    public void PressAndReleaseInOneFrameStillClicks()
    {
        using var kit = new UITestKit();
        var rec = Target(kit);
        // Both phases are queued before the single Frame call, so input has to be processed event
        // by event; looking just at the final pointer state would lose the press.
        kit.App.Input.PostPointer(PointerPhase.Down, UITestKit.Logical(Center));
        kit.App.Input.PostPointer(PointerPhase.Up, UITestKit.Logical(Center));
        kit.App.Frame(UITestKit.Frame);
        Assert.Equal("enter,down,up,click", rec.Joined);
    }

    [Fact]
    public void ReleaseOnAnotherElementIsNoClick()
    {
        using var kit = new UITestKit();
        // The boxes span x 175 to 275 and 475 to 575, so press and release land on different
        // elements.
        var a = Target(kit, "a", at: Center - new Vector2(150, 0), size: new Vector2(100, 100));
        var b = Target(kit, "b", at: Center + new Vector2(150, 0), size: new Vector2(100, 100));
        kit.Down(Center - new Vector2(150, 0));
        // Posted without a move in between, so no drag has begun when the release arrives. The
        // pressed element a still gets the up, while b sees nothing but the pointer entering:
        // neither up nor drop.
        kit.App.Input.PostPointer(PointerPhase.Up, UITestKit.Logical(Center + new Vector2(150, 0)));
        kit.App.Frame(UITestKit.Frame);
        Assert.DoesNotContain("click", a.Events);
        Assert.DoesNotContain("click", b.Events);
        Assert.Contains("up", a.Events);
        Assert.Equal("enter", b.Joined);
    }

    [Fact]
    public void MovingPastTheThresholdStartsADragAndCancelsTheClick()
    {
        using var kit = new UITestKit();
        var rec = Target(kit);
        kit.Down(Center);
        kit.Move(Center + new Vector2(5, 0));   // below the threshold: still a tap
        Assert.DoesNotContain("begindrag", rec.Events);
        kit.Move(Center + new Vector2(12, 0));
        kit.Move(Center + new Vector2(30, 0));
        kit.Up(Center + new Vector2(30, 0));
        // The move to 12 both begins the drag and delivers the first drag event; the move to 30
        // gives the second. The release is still inside the 200-wide box, so the target receives
        // its own drop, between up and enddrag, and no click.
        Assert.Equal("enter,down,begindrag,drag,drag,up,drop,enddrag", rec.Joined);
    }

    [Fact]
    public void DragOverAButtonInAScrollViewGoesToTheScrollViewAndTheButtonLetsGo()
    {
        using var kit = new UITestKit();
        var scroll = Target(kit, "scroll", size: new Vector2(400, 400));
        // The button sits inside the recorder's element and takes the press, but the drag goes
        // past it to the parent. The parent therefore sees a drag without ever having seen a down.
        var button = UITestKit.ImageBox(scroll.GameObject, "button", Center, new Vector2(100, 100)).GameObject.AddComponent<Button>();
        int clicks = 0;
        button.OnClick += () => clicks++;
        kit.Drag(Center, Center + new Vector2(0, 100), steps: 5);
        Assert.Equal(0, clicks);
        Assert.Contains("begindrag", scroll.Events);
        Assert.Contains("enddrag", scroll.Events);
        Assert.DoesNotContain("down", scroll.Events); // the button took the press
        Assert.False(button.IsPressed);
        // A second gesture shows that the cancelled press left nothing behind. The parent is a
        // plain recorder that scrolls nothing, so the button is still at Center.
        kit.Tap(Center);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void LongPressFiresOnceAfterHalfASecondAndAConsumedOneSuppressesTheClick()
    {
        using var kit = new UITestKit();
        var rec = Target(kit);
        // Consuming the long press is what removes the click from the final sequence; the next
        // test leaves this unset and gets the click after up.
        rec.ConsumeLongPress = true;
        kit.Down(Center);
        // 28 frames are about 0.47 s, just short of the half second; three more reach about 0.52
        // s. The further 60 frames hold the pointer for another second to show that the event does
        // not repeat.
        kit.Frames(28);
        Assert.DoesNotContain("longpress", rec.Events);
        kit.Frames(3);
        kit.Frames(60);
        Assert.Single(rec.Events, "longpress");
        kit.Up(Center);
        Assert.Equal("enter,down,longpress,up", rec.Joined);
    }

    [Fact]
    public void LongPressNotConsumedStillClicks()
    {
        using var kit = new UITestKit();
        var rec = Target(kit);
        kit.Down(Center);
        // About 0.67 s, past the long-press time.
        kit.Frames(40);
        kit.Up(Center);
        Assert.Equal("enter,down,longpress,up,click", rec.Joined);
    }

    [Fact]
    public void ADragBeforeHalfASecondPreventsTheLongPress()
    {
        using var kit = new UITestKit();
        var rec = Target(kit);
        kit.Down(Center);
        kit.Frames(10);
        // The 20-unit move comes after about 0.17 s and exceeds the drag threshold. Holding for 40
        // more frames takes the press well beyond half a second, so elapsed time alone must not
        // fire the event.
        kit.Move(Center + new Vector2(20, 0));
        kit.Frames(40);
        Assert.DoesNotContain("longpress", rec.Events);
    }

    [Fact]
    public void EnterAndExitFollowThePointerWithoutAPress()
    {
        using var kit = new UITestKit();
        var outer = Target(kit, "outer", size: new Vector2(400, 400));
        var inner = Target(kit, "inner", parent: outer.GameObject, size: new Vector2(100, 100));
        // An offset of 150 lies inside outer, which reaches 200 from the centre, but outside
        // inner, which reaches 50. The last move, to (10, 10), leaves both.
        kit.Move(Center + new Vector2(150, 0));
        kit.Move(Center);
        kit.Move(Center + new Vector2(150, 0));
        kit.Move(new Vector2(10, 10));
        Assert.Equal("enter,exit", inner.Joined);
        // The outer element is entered once and left once: moving onto its child is still inside it.
        Assert.Equal("enter,exit", outer.Joined);
    }

    [Fact]
    public void DropGoesToTheElementUnderTheReleaseAndRaycastAllSeesEverythingThere()
    {
        using var kit = new UITestKit();
        var slotA = Target(kit, "slotA", at: new Vector2(200, 667), size: new Vector2(100, 100));
        var slotB = Target(kit, "slotB", at: new Vector2(500, 667), size: new Vector2(100, 100));
        // The drag starts on slotA, which therefore owns it and gets enddrag, while the drop goes
        // to slotB under the release point.
        kit.Drag(new Vector2(200, 667), new Vector2(500, 667), steps: 6);
        Assert.Contains("drop", slotB.Events);
        Assert.DoesNotContain("drop", slotA.Events);
        Assert.Contains("enddrag", slotA.Events);
        var hits = new List<RaycastResult>();
        kit.Events.RaycastAll(UITestKit.Logical(new Vector2(500, 667)), hits);
        // The canvas covers this point too but has no image, so slotB is the single hit.
        Assert.Equal("slotB", Assert.Single(hits).GameObject.Name);
    }

    [Fact]
    public void NonInteractableButtonsDoNotClick()
    {
        using var kit = new UITestKit();
        var img = UITestKit.ImageBox(kit.Canvas, "btn", Center, new Vector2(100, 100));
        var button = img.GameObject.AddComponent<Button>();
        int clicks = 0, refused = 0;
        button.OnClick += () => clicks++;
        button.OnRefusedClick += () => refused++;
        button.Interactable = false;
        kit.Tap(Center);
        Assert.Equal(1, refused); // a switched-off button still tells its page it was tapped
        button.Interactable = true;
        // The group sits on the canvas root, above the button, whose own Interactable is true
        // again; this tap is blocked purely by the ancestor.
        var group = kit.Canvas.AddComponent<CanvasGroup>();
        group.Interactable = false;
        kit.Tap(Center);
        Assert.Equal(0, clicks);
        Assert.Equal(1, refused); // a group that blocks input blocks the refusal too
        group.Interactable = true;
        kit.Tap(Center);
        Assert.Equal(1, clicks);
        Assert.Equal(1, refused);
    }

    [Fact]
    public void AHandlerThatThrowsIsLoggedAndOthersStillRun()
    {
        using var kit = new UITestKit();
        // Has to exist before the tap so that it captures the error logged during dispatch.
        using var log = new LogCapture();
        var img = UITestKit.ImageBox(kit.Canvas, "btn", Center, new Vector2(100, 100));
        var button = img.GameObject.AddComponent<Button>();
        button.OnClick += () => throw new InvalidOperationException("boom");
        // Button and recorder share one object, so both receive the same click. The exception must
        // neither escape from Tap nor keep the recorder from being called.
        var rec = img.GameObject.AddComponent<EventRecorder>();
        kit.Tap(Center);
        Assert.True(log.Has(LogLevel.Error, "boom"));
        Assert.Contains("click", rec.Events);
    }
}
