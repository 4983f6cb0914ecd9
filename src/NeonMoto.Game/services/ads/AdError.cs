namespace NeonMoto.Game.GameServices.Ads;

/// <summary>A failure reported by the advertising service; its text goes to the error log.</summary>
public sealed record AdError(string Message)
{
    public override string ToString() => Message;
}
