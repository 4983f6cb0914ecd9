namespace NeonMoto.Game.GameServices.Remote;

public enum LastFetchStatus { Pending, Success, Failure }

/// <summary>How the last fetch of remote values went and when it finished.</summary>
public readonly record struct RemoteConfigInfo(LastFetchStatus LastFetchStatus, DateTime FetchTime);
