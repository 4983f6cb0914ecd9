using System.Globalization;

namespace NeonMoto.Game.Foundation;

/// <summary>
/// The name of every analytics event the game logs, as the dashboards know them (their spellings are the
/// dashboards' and stay as they are). Events that carry a level, a bike or a gun number are made by the
/// functions at the end.
/// </summary>
public static class AnalyticsEvents
{
    // Riding and the level flow.
    public const string LowBullet = "LowBullet";
    public const string AutoShootMode = "Auto_Shoot_Mode";
    public const string ManualShootMode = "Manual_Shoot_Mode";
    public const string NoRevive = "No_Revive";

    // Rewards granted by a sponsor break in a level or a challenge.
    public const string PreLevelAmmo = "PreLevelAmmo";
    public const string MidLevelAmmo = "MidLevelAmmo";
    public const string PreLevelFreeRevive = "Pre_level_Free_Revive";
    public const string DoubleRewardLevels = "DoubleRewardAd_levels";
    public const string DoubleRewardShadow = "DoubleRewardAd_ShadowMode";
    public const string DoubleRewardBasicShadow = "DoubleRewardAd_BasicShadowMode";
    public const string DoubleRewardDistance = "DoubleRewardAd_DistanceMode";
    public const string DoubleRewardCore = "DoubleRewardAd_CoreMode";
    public const string LevelReviveReward = "Level_Revive_Reward";
    public const string ShadowReviveReward = "Shadow_Revive_Reward";
    public const string DistanceReviveReward = "Distance_Revive_Reward";
    public const string CoreReviveReward = "Core_Revive_Reward";
    public const string ShadowExtraLives = "Shadow_Reward_Extra_3_lives";
    public const string CoreExtraLives = "Core_Reward_Extra_3_lives";

    // Challenges.
    public const string ShadowStart = "ShadowCallengeStart";
    public const string DeathDuelStart = "DeathDuelCallengeStart";
    public const string DistanceStart = "DistanceCallengeStart";
    public const string CoreTrialStart = "CoreTrialCallengeStart";
    public const string ShadowWin = "ShadowCallenge_Win";
    public const string ShadowLose = "ShadowCallenge_lose";
    public const string DeathDuelWin = "DeathDuelCallenge_Win";
    public const string DeathDuelLose = "DeathDuelCallenge_lose";
    public const string CoreTrialLose = "CoreTrial_lose";

    // The garage.
    public const string BikeSelectedPrefix = "BikeSelected_";
    public const string WeaponSelectedPrefix = "WeaponSelected_";
    public const string BikeUpdatedPrefix = "BikeUpdated_";
    public const string GunUpdatedPrefix = "GunUpdated_";
    public const string BikeCoresReward = "10Core_RewardAd_Bike";
    public const string GunCoresReward = "10Core_RewardAd_Gun";

    // The city.
    public const string FirstBuildingActivate = "First_Building_Activate";
    public const string FirstBuildingCollect = "First_Building_CollectNeonCores";
    public const string FirstBuildingUpgrade = "First_Building_Upgrade";
    public const string SecondBuildingActivate = "Second_Building_Activate";
    public const string SecondBuildingCollect = "Second_Building_CollectFlora";
    public const string SecondBuildingUpgrade = "Second_Building_Upgrade";
    public const string ThirdBuildingActivate = "Third_Building_Activate";
    public const string ThirdBuildingUpgrade = "Third_Building_Upgrade";

    // Daily rewards and the gacha.
    public const string DailyStreakRestore = "DailyStreak_RewardedAD";
    public const string DailyRewardIgnore = "Ignore_DailyReward";
    public const string DailyRewardClaim = "Daily_RewardClaim";
    public const string GatchaAvailable = "Gatcha_Reward_Available";
    public const string GatchaCollected = "Gatcha_Reward_Collected";

    /// <summary>Story level <paramref name="level"/> (counted from 1) started, completed or failed.</summary>
    public static string StartLevel(int level) => "Start_Level_" + Number(level);
    public static string CompleteLevel(int level) => "Complete_Level_" + Number(level);
    public static string FailLevel(int level) => "Fail_Level_" + Number(level);

    /// <summary>Bike or gun <paramref name="number"/> (counted from 1) bought.</summary>
    public static string BikeBought(int number) => "BikeBought_" + Number(number);
    public static string BikeUnlocked(int number) => Number(number) + "_BikeUnlocked";
    public static string WeaponBought(int number) => "WeaponBought_" + Number(number);

    /// <summary>Bike <paramref name="bike"/> upgraded to <paramref name="level"/> (both counted from 1).</summary>
    public static string BikeUpgradedTo(int bike, int level) =>
        string.Format(CultureInfo.InvariantCulture, "{0}_BikeUpdateto{1}_Level", bike, level);

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
