namespace NeonMoto.Game.Foundation;

/// <summary>
/// Every key of the progress store the game reads or writes. Several are spelt as they have always been
/// stored ("Selected_Wepon", "BrakeeTutorial", "Coretrial_DeathStreak"): a one-letter "fix" would read the
/// fallback and lose the player's progress, so the constants carry the stored spelling.
/// </summary>
public static class StoreKeys
{
    // Story progress
    public const string TotalLevels = "TotalLevels";
    public const string Current_Level = "Current_Level";
    public const string TotalLevels_Unlocked = "TotalLevels_Unlocked";
    public const string Lives = "Lives";
    public const string CoinsLevel = "CoinsLevel";
    public const string LevelGenerator_SaveData = "LevelGenerator_SaveData";

    // Balances
    public const string NeonCore = "NeonCore";
    public const string Flora = "Flora";

    // Garage choices and upgrades
    public const string Selected_Bike = "Selected_Bike";
    public const string Selected_Wepon = "Selected_Wepon";
    public const string UpgradeLevelPrefix = "UpgradeLevel";

    /// <summary>The upgrade level of bike <paramref name="bikeIndex"/> ("UpgradeLevel0" ...).</summary>
    public static string UpgradeLevel(int bikeIndex) => UpgradeLevelPrefix + bikeIndex;

    // Mode flags: a launch sets one to 1 and the other four to 0
    public const string LevelMode = "LevelMode";
    public const string BasicShadowMode = "BasicShadowMode";
    public const string ShadowMode = "ShadowMode";
    public const string DistanceMode = "DistanceMode";
    public const string CoreMode = "CoreMode";

    // Challenges: the loss streak of each, and whether today's has been played
    public const string Shadow_DeathStreak = "Shadow_DeathStreak";
    public const string Distance_DeathStreak = "Distance_DeathStreak";
    public const string Coretrial_DeathStreak = "Coretrial_DeathStreak";
    public const string DeathDuel_DeathStreak = "DeathDuel_DeathStreak";
    public const string DailychallengePlayed = "DailychallengePlayed";

    // The city's buildings
    public const string Synthesizer_Unlocked = "Synthesizer_Unlocked";
    public const string Flora_Unlocked = "Flora_Unlocked";
    public const string Resistance_Unlocked = "Resistance_Unlocked";
    public const string FirstBuildingunlockPopup = "FirstBuildingunlockPopup";

    // First visits and lessons
    public const string FirstEntry = "FirstEntry";
    public const string FirstEntry_shadow = "FirstEntry_shadow";
    public const string FirstDaily = "FirstDaily";
    public const string FirstEnter = "FirstEnter";
    public const string FirstOpen = "FirstOpen";
    public const string BrakeeTutorial = "BrakeeTutorial";
    public const string ShootTutorial = "ShootTutorial";
    public const string CoresTutorial = "CoresTutorial";
    public const string RaceTutorial = "RaceTutorial";

    // Settings kept with the progress
    public const string Sound = "Sound";
    public const string Vibration = "Vibration";

    // Countdowns: the stored end instants of the lock and cooldown timers, and the gacha state they read.
    // "CountdownEndTime" belongs to the resistance attack's countdown; the daily challenge's timer keeps its
    // end under a key of its own (the two were once written under one key in two forms).
    public const string CountdownEndTime = "CountdownEndTime";
    public const string ShadowCountdownEndTime = "ShadowCountdownEndTime";
    public const string DitanceCountdownEndTime = "DitanceCountdownEndTime";
    public const string DeathDuelCountdownEndTime = "DeathDuelCountdownEndTime";
    public const string CoreTrialCountdownEndTime = "CoreTrialCountdownEndTime";
    public const string GatchaCountdownEndTime = "GatchaCountdownEndTime";
    public const string DailyChallengeTimerEndTime = "DailyChallengeTimerEndTime";
    public const string FirstEnterGatcha = "FirstEnterGatcha";
    public const string GatchaClaimed = "GatchaClaimed";

    // The cyber city: building levels, the Resistance balance, and what the two generators have produced
    // and up to when ("LastLoginTime" / "FloraLastLoginTime": the instant production is credited up to)
    public const string SynthesizerUpdate = "SynthesizerUpdate";
    public const string FloraUpdate = "FloraUpdate";
    public const string ResistanceUpdate = "ResistanceUpdate";
    public const string Resistance = "Resistance";
    /// <summary>The damage of the attack under way (0: none), paid out in Resistance when its countdown ends.</summary>
    public const string ResistanceAttackDamage = "ResistanceAttackDamage";

    // Story levels: the most stars each level earned and its best winning time, by level index after the prefix.
    public const string LevelStarsPrefix = "LevelStars_";
    public const string LevelBestTimePrefix = "LevelBestTime_";
    public const string PendingCoins = "PendingCoins";
    public const string PendingFloras = "PendingFloras";
    public const string LastLoginTime = "LastLoginTime";
    public const string FloraLastLoginTime = "FloraLastLoginTime";
    // Shadow race and Death Duel: a Death Duel win sets the six ownership keys of the garage below.

    // The garage: which bikes and guns are owned, the bikes' shown stats and the tuning of bikes and guns
    public const string Active_BikePrefix = "Active_Bike";
    public const string Active_WeaponPrefix = "Active_Weapon";

    /// <summary>1 when bike <paramref name="bikeIndex"/> is owned ("Active_Bike0" ...).</summary>
    public static string Active_Bike(int bikeIndex) => Active_BikePrefix + bikeIndex;

    /// <summary>1 when gun <paramref name="weaponIndex"/> is owned ("Active_Weapon0" ...).</summary>
    public static string Active_Weapon(int weaponIndex) => Active_WeaponPrefix + weaponIndex;

    /// <summary>The shown stats of bike <paramref name="bikeIndex"/> that its level purchases raise ("Speed0" ...).</summary>
    public static string Speed(int bikeIndex) => "Speed" + bikeIndex;
    public static string Armor(int bikeIndex) => "Armor" + bikeIndex;
    public static string Handling(int bikeIndex) => "Handling" + bikeIndex;

    /// <summary>The tuning panel's stats by bike index, each speed, armour, handling.</summary>
    public static readonly string[][] BikeTuning =
    [
        ["Neon_Speed", "Neon_Armor", "Neon_Handling"],
        ["Cyber_Speed", "Cyber_Armor", "Cyber_Handling"],
        ["Quantum_Speed", "Quantum_Armor", "Quantum_Handling"],
    ];

    /// <summary>The guns' stats by gun index (Pulse, Plasma, Nova), each damage, fire rate, ammunition.</summary>
    public static readonly string[][] GunStats =
    [
        ["Pulse_Damage", "Pulse_FireRate", "Pulse_Ammo"],
        ["Plasma_Damage", "Plasma_FireRate", "Plasma_Ammo"],
        ["Nova_Damage", "Nova_FireRate", "Nova_Ammo"],
    ];

    // Daily rewards, streak and quests
    public const string DailyStreak = "DailyStreak";
    public const string LastClaimDate = "LastClaimDate";
    public const string StreakBroken = "StreakBroken";
    public const string FirstOpenDate = "FirstOpenDate";
    public const string sign_up_time = "sign_up_time";
    public const string RewardClaimedPrefix = "reward_claimed_";
    public const string QuestValuePrefix = "quest_value_";
    public const string QuestClaimedPrefix = "quest_claimed_";
    /// <summary>The local day ("yyyy-MM-dd") of the last spin of the wheel: it pays once a day.</summary>
    public const string SpinWheelDay = "SpinWheelDay";

    /// <summary>1 once reward day <paramref name="day"/> was claimed ("reward_claimed_3" ...).</summary>
    public static string RewardClaimed(int day) => RewardClaimedPrefix + day.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string QuestValue(int index) => QuestValuePrefix + index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string QuestClaimed(int index) => QuestClaimedPrefix + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
