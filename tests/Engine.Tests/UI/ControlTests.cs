/*
 * Drives buttons, toggles and an input field with simulated pointer, text and key input and checks
 * their look, state and events. Most tests place the control at Center, add listeners once it is
 * set up, send input through the kit and then read the result. Posted text and keys reach a
 * control when a frame runs, so each post is followed by a frame before the check. The small Make
 * helpers build a toggle or field with its child graphics already wired.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class ControlTests
{
    private static readonly Vector2 Center = new(375, 667);

    [Fact]
    public void ButtonTintFadesToThePressedColourAndBack()
    {
        using var kit = new UITestKit();
        var img = UITestKit.ImageBox(kit.Canvas, "btn", Center, new Vector2(100, 100));
        var button = img.GameObject.AddComponent<Button>();
        button.FadeDuration = 0.1f;
        kit.Frames(1);
        Assert.Equal(Color.White, img.DrawColor);
        kit.Down(Center);
        // Ten frames are about 0.17 s, longer than the 0.1 s fade, so the tint has arrived at its
        // final colour.
        kit.Frames(10);
        Assert.Equal(button.PressedColor, img.DrawColor);
        kit.Up(Center);
        kit.Frames(10);
        Assert.Equal(button.HighlightedColor, img.DrawColor); // still hovered
        // The pointer still rests on the button, so the disabled colour must win over the
        // highlighted one.
        button.Interactable = false;
        kit.Frames(10);
        Assert.Equal(button.DisabledColor, img.DrawColor);
        // The tint sits on top of the image's own colour, which stays as set.
        Assert.Equal(Color.White, img.Color);
    }

    [Fact]
    public void ScaleTransitionShrinksWhilePressedAndRestores()
    {
        using var kit = new UITestKit();
        var img = UITestKit.ImageBox(kit.Canvas, "btn", Center, new Vector2(100, 100));
        var button = img.GameObject.AddComponent<Button>();
        button.Transition = SelectableTransition.Scale;
        kit.Down(Center);
        Assert.Equal(new Vector3(0.95f, 0.95f, 1), img.Transform.LocalScale);
        kit.Move(Center + new Vector2(0, 300)); // leaves the button
        // Leaving the button restores its size while the pointer is still down; the release
        // outside then changes nothing.
        Assert.Equal(Vector3.One, img.Transform.LocalScale);
        kit.Up(Center + new Vector2(0, 300));
        Assert.Equal(Vector3.One, img.Transform.LocalScale);
    }

    private static Toggle MakeToggle(UITestKit kit, string name, Vector2 at, ToggleGroup? group, bool on)
    {
        var img = UITestKit.ImageBox(kit.Canvas, name, at, new Vector2(80, 80));
        var check = UITestKit.ImageBox(img.GameObject, name + "_check", at, new Vector2(40, 40));
        var t = img.GameObject.AddComponent<Toggle>();
        t.Graphic = check;
        // The state is set before the group, so a toggle joins its group with its on or off state
        // already in place.
        t.IsOn = on;
        t.Group = group;
        return t;
    }

    [Fact]
    public void ToggleGroupKeepsOneOnAndShowsItsCheckmark()
    {
        using var kit = new UITestKit();
        var group = kit.Canvas.AddComponent<ToggleGroup>();
        var a = MakeToggle(kit, "a", new Vector2(200, 667), group, true);
        var b = MakeToggle(kit, "b", new Vector2(500, 667), group, false);
        // Listening starts after both toggles are built, so changes made during setup are not
        // recorded.
        var changes = new List<string>();
        a.OnValueChanged += v => changes.Add("a" + v);
        b.OnValueChanged += v => changes.Add("b" + v);

        kit.Tap(new Vector2(500, 667));
        Assert.False(a.IsOn);
        Assert.True(b.IsOn);
        Assert.False(a.Graphic!.GameObject.ActiveSelf);
        Assert.True(b.Graphic!.GameObject.ActiveSelf);
        // The order matters: the old toggle reports off before the new one reports on.
        Assert.Equal(new[] { "aFalse", "bTrue" }, changes);

        kit.Tap(new Vector2(500, 667)); // the last one on stays on
        Assert.True(b.IsOn);
        // With this set, a tap on the toggle that is on may turn it off and leave the group with
        // no active toggle.
        group.AllowSwitchOff = true;
        kit.Tap(new Vector2(500, 667));
        Assert.False(b.IsOn);
        Assert.Null(group.ActiveToggle);
    }

    private static InputField MakeField(UITestKit kit, out Label text, out Label placeholder)
    {
        var img = UITestKit.ImageBox(kit.Canvas, "field", Center, new Vector2(300, 60));
        text = UITestKit.Box(img.GameObject, "Text", Center, new Vector2(280, 50)).AddComponent<Label>();
        placeholder = UITestKit.Box(img.GameObject, "Placeholder", Center, new Vector2(280, 50)).AddComponent<Label>();
        placeholder.Text = "type here";
        var field = img.GameObject.AddComponent<InputField>();
        field.TextComponent = text;
        field.Placeholder = placeholder;
        // Low enough for a short typed string to run into it.
        field.CharacterLimit = 5;
        kit.Frames(1);
        return field;
    }

    [Fact]
    public void InputFieldTakesTypingOnceFocusedAndEndsOnEnter()
    {
        using var kit = new UITestKit();
        var field = MakeField(kit, out var text, out var placeholder);
        var ended = new List<string>();
        field.OnEndEdit += s => ended.Add(s);
        Assert.True(placeholder.GameObject.ActiveSelf);

        kit.App.Input.PostText("no");
        kit.Frames(1);
        // The text is dropped, not kept for later: after the field gains focus it reads "abc" and
        // not "noabc".
        Assert.Equal("", field.Text); // not focused yet

        kit.Tap(Center);
        Assert.True(field.IsFocused);
        // The escape takes exactly four hex digits, so the c after it is a letter. The control
        // character is left out of the field's text.
        kit.App.Input.PostText("ab\u0001c");
        kit.Frames(1);
        Assert.Equal("abc", field.Text);
        Assert.Equal("abc", text.Text);
        Assert.False(placeholder.GameObject.ActiveSelf);
        kit.App.Input.PostKey(Key.Backspace);
        kit.Frames(1);
        Assert.Equal("ab", field.Text);
        // "ab" and six more letters would make eight; the field takes "cde" and drops the rest
        // instead of refusing the whole input.
        kit.App.Input.PostText("cdefgh");
        kit.Frames(1);
        Assert.Equal("abcde", field.Text); // the limit is five
        kit.App.Input.PostKey(Key.Enter);
        kit.Frames(1);
        Assert.False(field.IsFocused);
        // Enter ends the edit and reports the final text once.
        Assert.Equal(new[] { "abcde" }, ended);
    }

    [Fact]
    public void PressingElsewhereEndsTheEdit()
    {
        using var kit = new UITestKit();
        var field = MakeField(kit, out _, out _);
        var ended = new List<string>();
        field.OnEndEdit += s => ended.Add(s);
        kit.Tap(Center);
        kit.App.Input.PostText("x");
        kit.Frames(1);
        kit.Tap(Center); // pressing the focused field again keeps the edit going
        Assert.True(field.IsFocused);
        Assert.Empty(ended);
        // Far outside the field, which covers X from 225 to 525 and Y from 637 to 697.
        kit.Tap(new Vector2(50, 50));
        Assert.False(field.IsFocused);
        Assert.Equal(new[] { "x" }, ended);
        kit.App.Input.PostText("y");
        kit.Frames(1);
        // The field has lost focus, so the typed "y" does not reach it.
        Assert.Equal("x", field.Text);
    }

    [Fact]
    public void CopiesOfControlsDoNotShareListeners()
    {
        using var kit = new UITestKit();
        var img = UITestKit.ImageBox(kit.Canvas, "btn", Center, new Vector2(100, 100));
        var button = img.GameObject.AddComponent<Button>();
        int originalClicks = 0;
        button.OnClick += () => originalClicks++;
        // The copy is made after the listener was added, which is when a shared delegate would be
        // carried over.
        var copy = GameObject.Instantiate(img.GameObject, kit.Canvas.Transform);
        kit.Tap(Center); // the copy is on top
        // Zero shows two things: the tap did not go to the button underneath, and the copy that
        // took it did not call the first button's listener.
        Assert.Equal(0, originalClicks);
        // Clicks the copy directly, so this check does not depend on which button the pointer
        // hits.
        copy.GetComponent<Button>()!.Click();
        Assert.Equal(0, originalClicks);
    }
}
