/*
 * Checks that SameAs compares two draw lists by the content of their steps. Frame builds the same
 * four steps each time, and a test may pass it an edit that alters one detail, which the
 * comparison then has to notice.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

public class DrawListTests
{
    private sealed class Tex : ITexture
    {
        public int Width => 8;
        public int Height => 8;
    }

    /// <summary>
    /// Equal in size, so only the instance tells them apart.
    /// </summary>
    private static readonly Tex A = new(), B = new();

    private static DrawList Frame(Action<DrawList>? change = null)
    {
        // Step indices used by the edits below: 0 quad, 1 clip push, 2 text, 3 clip pop.
        var list = new DrawList();
        list.AddQuad(A, new RectI(0, 0, 4, 4), new Vector2(10, 20), new Vector2(30, 40), Color.White);
        list.PushClip(new RectF(0, 0, 100, 100));
        // A text built anew each frame: equal by content, not by instance.
        list.AddText(new string(['成', '语']), "SC", 32, new Vector2(5, 6), Color.Black);
        list.PopClip();
        change?.Invoke(list);
        return list;
    }

    public static TheoryData<string> Changes => new()
    {
        "texture", "source", "position", "size", "rotation", "colour", "text", "font", "font size", "clip", "one more", "one fewer",
    };

    [Fact]
    public void TheSameStepsDrawTheSamePicture() => Assert.True(Frame().SameAs(Frame()));

    [Theory]
    [MemberData(nameof(Changes))]
    public void AnyChangedStepIsSeen(string change)
    {
        var changed = Frame(list =>
        {
            // There is no default case: a name in Changes without a case here leaves the list
            // unaltered, and the test fails.
            switch (change)
            {
                case "texture": list[0].Texture = B; break;
                case "source": list[0].Source = new RectI(0, 0, 4, 5); break;
                case "position": list[0].Position.X += 0.5f; break;
                case "size": list[0].Size.Y += 1; break;
                case "rotation": list[0].Rotation = 0.1f; break;
                case "colour": list[0].Color = Color.White.WithAlpha(0.5f); break;
                case "text": list[2].Text = "成話"; break;
                case "font": list[2].Font = "TC"; break;
                case "font size": list[2].FontSize = 33; break;
                case "clip": list[1].Clip = new RectF(0, 0, 100, 99); break;
                case "one more": list.PopClip(); break;
                case "one fewer": list.Clear(); break;
            }
        });

        // Asked both ways round, since a comparison that walks only its own steps would miss extra
        // ones in the other list.
        Assert.False(changed.SameAs(Frame()));
        Assert.False(Frame().SameAs(changed));
    }
}
