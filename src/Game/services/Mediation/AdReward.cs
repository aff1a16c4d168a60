namespace Game.Services;

/// <summary>The reward a rewarded advert reports as earned.</summary>
public sealed record AdReward(string Label, int Amount);
