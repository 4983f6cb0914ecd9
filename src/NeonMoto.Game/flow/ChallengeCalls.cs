using NeonMoto.Engine;

namespace NeonMoto.Game.Flow;

/// <summary>
/// What the shared revive and double-reward operations need from the challenge flow managers
/// (ShadowUIManager for the Shadow challenge and the Death Duel, DistanceUIManager, CoreLevelManager).
/// Each manager fills its slots when its scene starts (one set per scene, dropped by the next load); an
/// empty slot means that manager is not in this scene, so its revive goes through an advert and its double
/// reward only logs.
/// </summary>
public sealed class ChallengeCalls
{
    /// <summary>The loaded scene's calls (a scene load starts with none).</summary>
    public static ChallengeCalls Scene => SceneServices.Of<ChallengeCalls>();

    /// <summary>The manager's class-wide FirstReviveFree: a revive on a fresh set of lives is free.</summary>
    public Func<bool>? ShadowFirstReviveFree, DistanceFirstReviveFree, CoreFirstReviveFree;

    /// <summary>Sets the manager's class-wide Free_Revived once its free revive is used.</summary>
    public Action? ShadowFree_Revived, DistanceFree_Revived, CoreFree_Revived;

    /// <summary>
    /// Doubles the win reward on the manager's result panel and greys out its button (the HUD logs the
    /// event). The Shadow slot serves both the Shadow challenge and the Death Duel.
    /// </summary>
    public Action? ShadowDoubleReward, DistanceDoubleReward, CoreDoubleReward;

    /// <summary>
    /// The player leaves the run through the HUD (Restart, Home, a new level): a challenge whose run outlives
    /// scene loads clears what it carries, so the next run starts from nothing.
    /// </summary>
    public Action? LeaveRun;
}
