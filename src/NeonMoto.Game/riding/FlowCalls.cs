using NeonMoto.Engine;

namespace NeonMoto.Game.Riding;

/// <summary>
/// The operations the riding code hands outcomes to, by name: the flow managers of the gameplay scene
/// (HUD, challenge managers, tutorial) fill these when they start, and a scene without one simply does
/// nothing for that call. One set per scene: a scene's services, dropped by the next load.
/// </summary>
public sealed class FlowCalls
{
    /// <summary>The loaded scene's calls (a scene load starts with none).</summary>
    public static FlowCalls Scene => SceneServices.Of<FlowCalls>();

    /// <summary>The HUD's win dispatch ("Win_functionality").</summary>
    public Action? Win_functionality;
    /// <summary>The story level's lose dispatch ("lose_Functionality").</summary>
    public Action? lose_Functionality;
    /// <summary>Adds Neon Cores to the run ("AddingNeonCounter").</summary>
    public Action<int>? AddingNeonCounter;
    /// <summary>The Shadow manager's finish mark ("shadowChallengeComplete").</summary>
    public Action? ShadowChallengeComplete;
    /// <summary>The Shadow manager's race comparison ("checkWin").</summary>
    public Action? checkWin;
    /// <summary>The Distance manager's failure ("Show_ReviveFail").</summary>
    public Action? Show_ReviveFail;
    /// <summary>The Core Trial's win ("WinFunctionality").</summary>
    public Action? CoreWinFunctionality;
    /// <summary>The Core Trial's failure ("looseFunctionality").</summary>
    public Action? looseFunctionality;
    /// <summary>Tutorial prompts by operation name ("Active_Shoot_promtFun", "ShowDialogue(2)", ...).</summary>
    public Action<string>? Tutorial;
    /// <summary>The player's health ("PlayerHealthSystem"); null when the scene has none.</summary>
    public Func<float>? PlayerHealth;
    public Action<int>? DecreaseHealth;
    /// <summary>The HUD's restart of this level after a crash (R): the same track from its start.</summary>
    public Action? RestartAfterCrash;
    /// <summary>The HUD's respawn at a checkpoint passed (C): where, and the trick score saved there.</summary>
    public Action<System.Numerics.Vector2, int>? RespawnAtCheckpoint;
}
