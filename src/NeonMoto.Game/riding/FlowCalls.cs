namespace NeonMoto.Game.Riding;

/// <summary>
/// The operations the riding code hands outcomes to, by name: the flow managers of the gameplay scene
/// (HUD, challenge managers, tutorial) fill these when they start, and a scene without one simply does
/// nothing for that call. Cleared on every scene load.
/// </summary>
public static class FlowCalls
{
    /// <summary>The HUD's win dispatch ("Win_functionality").</summary>
    public static Action? Win_functionality;
    /// <summary>The story level's lose dispatch ("lose_Functionality").</summary>
    public static Action? lose_Functionality;
    /// <summary>Adds Neon Cores to the run ("AddingNeonCounter").</summary>
    public static Action<int>? AddingNeonCounter;
    /// <summary>The Shadow manager's finish mark ("shadowChallengeComplete").</summary>
    public static Action? ShadowChallengeComplete;
    /// <summary>The Shadow manager's race comparison ("checkWin").</summary>
    public static Action? checkWin;
    /// <summary>The Distance manager's failure ("Show_ReviveFail").</summary>
    public static Action? Show_ReviveFail;
    /// <summary>The Core Trial's win ("WinFunctionality").</summary>
    public static Action? CoreWinFunctionality;
    /// <summary>The Core Trial's failure ("looseFunctionality").</summary>
    public static Action? looseFunctionality;
    /// <summary>Tutorial prompts by operation name ("Active_Shoot_promtFun", "ShowDialogue(2)", ...).</summary>
    public static Action<string>? Tutorial;
    /// <summary>The player's health ("PlayerHealthSystem"); null when the scene has none.</summary>
    public static Func<float>? PlayerHealth;
    public static Action<int>? DecreaseHealth;
    /// <summary>The HUD's restart of this level after a crash (R): the same track from its start.</summary>
    public static Action? RestartAfterCrash;
    /// <summary>The HUD's respawn at a checkpoint passed (C): where, and the trick score saved there.</summary>
    public static Action<System.Numerics.Vector2, int>? RespawnAtCheckpoint;

    public static void Clear()
    {
        Win_functionality = null;
        lose_Functionality = null;
        AddingNeonCounter = null;
        ShadowChallengeComplete = null;
        checkWin = null;
        Show_ReviveFail = null;
        CoreWinFunctionality = null;
        looseFunctionality = null;
        Tutorial = null;
        PlayerHealth = null;
        DecreaseHealth = null;
        RestartAfterCrash = null;
        RespawnAtCheckpoint = null;
    }
}
