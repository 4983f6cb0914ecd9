namespace NeonMoto.Game.GameServices.Ads;

/// <summary>The advertising service's earned-reward record. Only logged: what is granted is decided by request flags.</summary>
public readonly record struct AdReward(double Amount, string Type);
