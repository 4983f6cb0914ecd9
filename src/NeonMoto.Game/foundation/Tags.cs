namespace NeonMoto.Game.Foundation;

/// <summary>
/// The tags the game's objects carry and its triggers and finders look for. A track prop's type doubles as
/// its tag, so the props the bike reacts to are named here too and the track files use the same words.
/// </summary>
public static class Tags
{
    // The riders and their bikes.
    public const string Untagged = "Untagged";
    /// <summary>The player's bike root, found by the HUD's controls.</summary>
    public const string OurPlayer = "OurPlayer";
    /// <summary>Each wheel of the player's bike: what props, crates, switches and springboards feel.</summary>
    public const string Player = "Player";
    /// <summary>The rider's body volume: what shots and the Distance batch triggers look for.</summary>
    public const string Player1 = "Player1";
    public const string BikeBody = "BikeBody";
    public const string AIBikeBody = "AIBikeBody";

    // The scene.
    public const string MainCamera = "MainCamera";
    public const string Ground = "Ground";

    // Combat.
    public const string Enemy = "Enemy";
    /// <summary>Every shot: the player's and the heavy ones of gunships and turrets.</summary>
    public const string Bullet = "Bullet";
    public const string BulletMiniAI = "BulletMiniAI";

    // Track props and markers (the prop's type in a track file is its tag).
    public const string Coin = "coin";
    public const string NeonCore = "NeonCore";
    public const string LevelCards = "LevelCards";
    public const string Checkpoint = "Checkpoint";
    public const string Finish = "Finish";
    public const string BridgeBreak = "bridge break";
    public const string BrokenBridge = "broken bridge";
    public const string SpeedSlow = "speed slow";
    public const string BreakBridgeResetCam = "break bridge reset cam";
    public const string Pipe = "pipe";
    public const string Container = "container";
    public const string WoodPlank = "WoodPlank";
    public const string CircleHurdle = "CircleHurdle";
    public const string SlidingWood = "SlidingWood";
    public const string JumpingWood = "JumpingWood";
    public const string JumpingAnimObject = "JumpingAnimObject";
    public const string CameraPosChanger = "CameraPosChanger";
    /// <summary>Air and other volumes the rider passes through unharmed.</summary>
    public const string Ignore = "Ignore";

    // The first level's lesson markers.
    public const string BarrelTutorial = "BarrelTutorial";
    public const string BarrelPracticeTrigger = "BarrelPracticeTrigger";
    public const string AiPracticeTrigger = "AiPracticeTrigger";
    public const string AIClose = "AIClose";
    public const string AfterAIkill = "AfterAIkill";

    // The Distance run's batches.
    public const string FirstEnvironmentTrigger = "FirstEnvironmentTrigger";
    public const string EnvironmentTrigger = "EnvironmentTrigger";
    public const string CanDisable = "CanDisable";

    // The city.
    public const string Item = "Item";
}
