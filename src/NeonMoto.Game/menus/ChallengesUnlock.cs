using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.Menus;

/// <summary>
/// Covers the challenge entries that the story has not reached yet: one more challenge opens every five
/// levels, all of them from level 20 on.
/// </summary>
public sealed class ChallengesUnlock : Component
{
    /// <summary>Displayed levels per opened challenge.</summary>
    public const int LevelsPerChallenge = 5;
    /// <summary>From this displayed level every cover is hidden, however many there are.</summary>
    public const int AllOpenFromLevel = 20;

    public int CurrentLevel;
    public List<GameObject> ChallengesUnlockObjs = new();

    protected override void Start()
    {
        CurrentLevel = Store.GetInt(StoreKeys.Current_Level) + 1;
        UnlockDailychallenges();
    }

    public void UnlockDailychallenges()
    {
        foreach (var cover in ChallengesUnlockObjs)
            if (cover.IsLive()) cover.SetActive(true);
        int open = OpenedCount(CurrentLevel, ChallengesUnlockObjs.Count);
        for (int i = 0; i < open; i++)
            if (ChallengesUnlockObjs[i].IsLive()) ChallengesUnlockObjs[i].SetActive(false);
    }

    /// <summary>How many covers, from the first, are hidden at a displayed level.</summary>
    public static int OpenedCount(int displayedLevel, int covers)
    {
        if (displayedLevel >= AllOpenFromLevel) return covers;
        if (displayedLevel < LevelsPerChallenge) return 0;
        return Math.Min(covers, displayedLevel / LevelsPerChallenge);
    }
}
