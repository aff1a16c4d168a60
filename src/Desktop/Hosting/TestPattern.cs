using System.Numerics;
using Engine;

namespace Desktop.Hosting;

/// <summary>
/// A fixed picture for checking the host by eye (GAME_HOST_TEST_PATTERN=1): solid and rotated
/// quads, a framed panel, a clipped strip and a line of text in each face; a dot follows a held
/// pointer and each Escape press adds a square along the bottom.
/// </summary>
public static class TestPattern
{
    private static int escapes;

    private static readonly string[] Faces = { "SC", "TC", "JP", "KR" };
    private static readonly string[] Lines =
    {
        "简体：成语合成记", "繁體：成語合成記", "日本語：ことわざ", "한국어: 사자성어",
    };

    public static bool Build(App app, DrawList list)
    {
        var ink = new Color(0.13f, 0.1f, 0.08f);
        var seal = new Color(0.75f, 0.16f, 0.12f);
        list.AddQuad(null, default, new Vector2(0, 0), new Vector2(750, 120), seal);
        list.AddText(Product.Title, "", 64, new Vector2(40, 24), Color.White);

        // A panel drawn as nine pieces, as a bordered sprite would be.
        var frame = new Color(0.55f, 0.4f, 0.25f);
        var fill = new Color(0.98f, 0.95f, 0.88f);
        float x = 40, y = 160, w = 670, h = 420, b = 16;
        list.AddQuad(null, default, new Vector2(x, y), new Vector2(w, b), frame);
        list.AddQuad(null, default, new Vector2(x, y + h - b), new Vector2(w, b), frame);
        list.AddQuad(null, default, new Vector2(x, y + b), new Vector2(b, h - 2 * b), frame);
        list.AddQuad(null, default, new Vector2(x + w - b, y + b), new Vector2(b, h - 2 * b), frame);
        list.AddQuad(null, default, new Vector2(x + b, y + b), new Vector2(w - 2 * b, h - 2 * b), fill);
        for (int i = 0; i < Lines.Length; i++)
            list.AddText(Lines[i], Faces[i], 44, new Vector2(x + 40, y + 40 + i * 90), ink);

        // Spinning square: the frame count drives it, so a fixed-step run gives the same picture.
        float angle = app.Clock.FrameCount * 0.05f;
        list.AddQuad(null, default, new Vector2(300, 640), new Vector2(150, 150), seal, angle, new Vector2(0.5f, 0.5f));

        list.PushClip(new RectF(100, 880, 550, 120));
        for (int i = 0; i < 12; i++)
            list.AddQuad(null, default, new Vector2(40 + i * 60, 860), new Vector2(40, 160), i % 2 == 0 ? seal : ink);
        list.AddText("裁剪：只在框内显示", "SC", 40, new Vector2(60, 910), Color.White);
        list.PopClip();

        if (app.Input.BackKeyDown) escapes++;
        for (int i = 0; i < Math.Min(escapes, 20); i++)
            list.AddQuad(null, default, new Vector2(40 + i * 34, 1260), new Vector2(24, 24), ink);
        if (app.Input.PointerHeld)
            list.AddQuad(null, default, app.Input.PointerPosition - new Vector2(12, 12), new Vector2(24, 24), new Color(0.1f, 0.4f, 0.9f));
        return true;
    }
}
