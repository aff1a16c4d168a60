using System.Numerics;
using Engine;
using Engine.Tweens;

namespace Tovel.Util;

/// <summary>The press bounce of page buttons.</summary>
public static class UGUIUtil
{
    public const float BounceStepSeconds = 0.1f;

    /// <summary>Scale 1 → big → small on in-sine in 0.1 s steps, then back to 1, whatever the scale was.</summary>
    public static void BtnScaleAnim(GameObject? btnGo, float bigScale, float smallScale)
    {
        if (btnGo == null || btnGo.IsDestroyed) return;
        var t = btnGo.Transform;
        Tweens.Sequence()
            .Append(Tweens.Value(1, bigScale, BounceStepSeconds, s => t.LocalScale = new Vector3(s)).SetEase(Ease.InSine))
            .Append(Tweens.Value(bigScale, smallScale, BounceStepSeconds, s => t.LocalScale = new Vector3(s)).SetEase(Ease.InSine))
            .SetLink(btnGo)
            .OnComplete(() => t.LocalScale = Vector3.One);
    }
}
