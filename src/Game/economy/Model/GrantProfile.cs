/// <summary>What a caller's profile does with a kind it does not grant.</summary>
public enum GrantHandling
{
    Granted,
    /// <summary>Nothing granted, nothing said.</summary>
    Ignored,
    /// <summary>Nothing granted, and the grant is logged as refused.</summary>
    Rejected,
}

/// <summary>When a grant plays "ui_get_reward".</summary>
public enum GrantSound
{
    /// <summary>After a kind from Energy to SuperAnswer, even a character grant that placed none.</summary>
    AfterItemKinds,
    Always,
    Never,
}

/// <summary>
/// The settings by which the callers of the reward grant differ: slot coins, pass experience,
/// kinds outside the vocabulary, the analytics source of diamonds and the sound.
/// </summary>
public sealed record GrantProfile(string Name, GrantHandling SlotCoins, GrantHandling PassExperience, GrantHandling OtherKinds,
    DiamondEventType DiamondSource, GrantSound Sound)
{
    /// <summary>The new-character popup's item reward.</summary>
    public static readonly GrantProfile LevelUp = new("level-up", GrantHandling.Granted, GrantHandling.Ignored, GrantHandling.Ignored, DiamondEventType.get_SlotGetReward, GrantSound.AfterItemKinds);
    public static readonly GrantProfile Slot = new("slot", GrantHandling.Granted, GrantHandling.Ignored, GrantHandling.Ignored, DiamondEventType.get_SlotGetReward, GrantSound.Always);
    /// <summary>Both sign-in pages.</summary>
    public static readonly GrantProfile SignIn = new("sign-in", GrantHandling.Granted, GrantHandling.Ignored, GrantHandling.Ignored, DiamondEventType.get_SignInReward, GrantSound.Always);
    /// <summary>The butterfly exchange and the season-pass rewards.</summary>
    public static readonly GrantProfile Exchange = new("exchange", GrantHandling.Granted, GrantHandling.Ignored, GrantHandling.Ignored, DiamondEventType.get_SlotGetReward, GrantSound.AfterItemKinds);
    public static readonly GrantProfile Mission = new("mission", GrantHandling.Ignored, GrantHandling.Granted, GrantHandling.Rejected, DiamondEventType.get_Pay_GiftReward, GrantSound.Never);
    /// <summary>Offer contents: no offer holds slot coins or pass experience.</summary>
    public static readonly GrantProfile Offer = new("offer", GrantHandling.Ignored, GrantHandling.Rejected, GrantHandling.Rejected, DiamondEventType.get_Pay_GiftReward, GrantSound.Never);

    public static readonly IReadOnlyList<GrantProfile> All = [LevelUp, Slot, SignIn, Exchange, Mission, Offer];
}
