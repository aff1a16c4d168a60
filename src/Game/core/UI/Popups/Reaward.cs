using System.Numerics;
using Engine;
using Engine.Tweens;
using Engine.UI;

/// <summary>One side panel of the reward fly-in: an icon and the player's count of one kind.</summary>
public sealed class Reaward
{
    public GameObject? reawardGameObject;
    public Image? rewardImage;
    public Label? rewardNumText;
    public Tween? tweenerMove;
    /// <summary>Where flying icons land, in the space of the panel's parent.</summary>
    public Vector2 targetPos;
    public IDisposable? _reawardInterval;
    /// <summary>The kind shown; -1 while free.</summary>
    public SlotBonusType slotBonusType1 = SlotBonusType.Invalid;

    public void Clear() => slotBonusType1 = SlotBonusType.Invalid;
}
