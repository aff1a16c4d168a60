using System.Numerics;
using Engine;
using Engine.Tweens;
using Engine.UI;

namespace Game;

/// <summary>Stand-in for the two small animations of <c>Game.GameTool</c> the pages use.</summary>
public static partial class GameTool
{
    /// <summary>The pop of a close button: to ±scale and back to ±1 on in-out-sine, the button off meanwhile.</summary>
    public static void PlayScaleAnimale(GameObject obj, float scale, float time1, float time2, Action? callbakc = null)
    {
        if (obj == null) return;
        var t = obj.Transform;
        var button = obj.GetComponent<Button>();
        bool switchedOff = button != null && button.Interactable;
        if (switchedOff) button!.Interactable = false;
        float sx = t.LocalScale.X < 0 ? -1 : 1, sy = t.LocalScale.Y < 0 ? -1 : 1;
        Tweens.Sequence()
            .Append(Tweens.Scale(t, new Vector3(sx * scale, sy * scale, 1), time1).SetEase(Ease.InOutSine))
            .Append(Tweens.Scale(t, new Vector3(sx, sy, 1), time2).SetEase(Ease.InOutSine))
            .SetLink(obj)
            .OnComplete(() =>
            {
                if (switchedOff) button!.Interactable = true;
                callbakc?.Invoke();
            });
    }

    /// <summary>Fades the image's alpha to <paramref name="num"/> in <paramref name="time1"/> seconds, linear, as a routine.</summary>
    public static Coroutine? PlayColorAnimale(IColorTarget image, float num, float time1, Action? callbakc = null) =>
        App.Current?.Routines.Start(image as Component, Fade(image, num, time1));

    private static System.Collections.IEnumerator Fade(IColorTarget image, float alpha, float seconds)
    {
        float from = image.Color.A, elapsed = 0;
        while (elapsed < seconds)
        {
            yield return null;
            elapsed += App.Current?.Clock.DeltaTime ?? seconds;
            image.Color = image.Color.WithAlpha(from + (alpha - from) * Math.Clamp(elapsed / seconds, 0f, 1f));
        }
        image.Color = image.Color.WithAlpha(alpha);
    }
}
