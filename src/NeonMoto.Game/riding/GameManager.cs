/*
 * Sets up the gameplay scene from the stored bike choice and mode flags. Awake fills in missing
 * store keys, then Start activates the bikes, moves the player's bike if a checkpoint was crossed,
 * sets the drive strengths and last switches the level roots. Active_player has to run before
 * SetBikeSpeedByUpgradeLevel, because it draws the AI_ActiveNumber by which the rival is found.
 * The static fields outlast a scene load and carry the checkpoint across it; the instance fields
 * belong to one scene.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Analytics;
using NeonMoto.Game.Riding.Bike;
using NeonMoto.Game.Riding.Camera;

namespace NeonMoto.Game.Riding;

/// <summary>
/// Runs once in the gameplay scene: activates the selected bike (and a rival in the race modes), points
/// the camera at the rider, restores the last checkpoint after a reload, sets drive strengths from the
/// upgrade levels and switches on the level root of the mode being played. It also holds the run state
/// that survives a reload of the scene.
/// </summary>
public sealed class GameManager : Component
{
    public static GameManager? Instance;
    public static Vector3 LastCheckPointPos;
    public static bool CheckPointCrossed;
    public static int Total_Lives = 3;
    public static bool PreLevelFreePlayOnsLevel;
    /// <summary>Where along the track this scene put the bike back at a checkpoint (world x); null for a fresh start.</summary>
    public static float? RespawnedAtCheckpoint { get; private set; }

    public GameObject[] AI_PlayerBikes = Array.Empty<GameObject>();
    /// <summary>
    /// Selected_Bike indexes this array and Player_Body_transfroms alike, so both must keep the
    /// same order. If the body array is shorter, ActivePlayerBody becomes null and the camera keeps
    /// its old target.
    /// </summary>
    public GameObject[] Player_Bikers = Array.Empty<GameObject>();
    public GameObject[] Player_Body_transfroms = Array.Empty<GameObject>();
    public GameObject? ActivePlayerBody;
    public GameObject? Active_AIBike;
    public GameObject? Active_PlayerBike;
    public GameObject? NeonCoreTemplate;
    public int NeonCore_counter;
    public int AI_ActiveNumber;
    public GameObject? CM_Camera;

    public bool ReviveBool, Level_start_2x_Ammo, InGame_2x_Ammo, LevelComplete_doubleReward, LevelStart_FreeRevive, skiplevel;

    public GameObject? ShadowRaceLevel;
    public GameObject? TotalLevels;
    public GameObject? Distance_EndlessLevel;
    public GameObject? CoreMode_level;

    /// <summary>The run state as it is when the program starts (tests; a fresh app start).</summary>
    public static void ResetRunState()
    {
        // Covers each static of this class; a new one has to be reset here too, or its value leaks
        // from one run into the next.
        Instance = null;
        LastCheckPointPos = Vector3.Zero;
        CheckPointCrossed = false;
        RespawnedAtCheckpoint = null;
        Total_Lives = 3;
        PreLevelFreePlayOnsLevel = false;
    }

    protected override void Awake()
    {
        if (!Store.HasKey(StoreKeys.Lives)) Store.SetInt(StoreKeys.Lives, 3);
        if (!Store.HasKey(StoreKeys.Selected_Bike)) Store.SetInt(StoreKeys.Selected_Bike, 0);
    }

    protected override void Start()
    {
        Time.TimeScale = 1f;
        if (!Instance.IsLive()) Instance = this;
        Active_player();
        int selected = Store.GetInt(StoreKeys.Selected_Bike);
        // Cleared first, so a fresh start does not report the place of an earlier respawn.
        RespawnedAtCheckpoint = null;
        if (CheckPointCrossed)
        {
            RespawnedAtCheckpoint = LastCheckPointPos.X;
            if (selected >= 0 && selected < Player_Bikers.Length)
                Player_Bikers[selected].Transform.Position = new Vector3(LastCheckPointPos.X, LastCheckPointPos.Y + 1f, 0f);
            // The flag serves one load only. GP_LevelTimer reads it in its own Start to decide
            // whether to keep the time, so that has to happen before this line.
            CheckPointCrossed = false;
        }
        SetBikeSpeedByUpgradeLevel(selected);
        SwitchLevelRoots();
    }

    private void SwitchLevelRoots()
    {
        var mode = ModeFlags.Read();
        // Pure needs exactly one flag set. For None no case matches, and the roots stay as the
        // scene has them.
        switch (mode.Pure)
        {
            // TotalLevels is not switched on here but left as it stands. A stored Current_Level of
            // 0 is logged as level 1.
            case GameMode.Level:
                ShadowRaceLevel?.SetActive(false);
                Distance_EndlessLevel?.SetActive(false);
                CoreMode_level?.SetActive(false);
                FbAnalytics.LogEvent(AnalyticsEvents.StartLevel(Store.GetInt(StoreKeys.Current_Level) + 1));
                break;
            case GameMode.DeathDuel:
            case GameMode.Shadow:
                ShadowRaceLevel?.SetActive(true);
                TotalLevels?.SetActive(false);
                Distance_EndlessLevel?.SetActive(false);
                CoreMode_level?.SetActive(false);
                break;
            case GameMode.Distance:
                ShadowRaceLevel?.SetActive(false);
                TotalLevels?.SetActive(false);
                Distance_EndlessLevel?.SetActive(true);
                CoreMode_level?.SetActive(false);
                break;
            case GameMode.CoreTrial:
                ShadowRaceLevel?.SetActive(false);
                TotalLevels?.SetActive(false);
                Distance_EndlessLevel?.SetActive(false);
                CoreMode_level?.SetActive(true);
                break;
        }
    }

    public void Active_player()
    {
        AI_ActiveNumber = GameRandom.Range(0, AI_PlayerBikes.Length);
        foreach (var bike in Player_Bikers) bike.SetActive(false);
        foreach (var bike in AI_PlayerBikes) bike.SetActive(false);
        // Tests the two race flags on their own, so a rival comes out even when other flags are
        // set and Pure reads None. The length check keeps an empty rival array from being indexed.
        if ((Store.GetInt(StoreKeys.ShadowMode) == 1 || Store.GetInt(StoreKeys.BasicShadowMode) == 1) && AI_ActiveNumber < AI_PlayerBikes.Length)
        {
            Active_AIBike = AI_PlayerBikes[AI_ActiveNumber];
            Active_AIBike.SetActive(true);
        }
        int selected = Store.GetInt(StoreKeys.Selected_Bike);
        if (selected >= 0 && selected < Player_Bikers.Length)
        {
            Active_PlayerBike = Player_Bikers[selected];
            Active_PlayerBike.SetActive(true);
            ActivePlayerBody = selected < Player_Body_transfroms.Length ? Player_Body_transfroms[selected] : null;
        }
        else
        {
            Log.Warning($"Selected bike {selected} is not in the scene; no bike was activated.");
        }
        var rig = CM_Camera?.GetComponent<VirtualCamera>();
        if (rig != null && ActivePlayerBody != null)
        {
            rig.Follow = ActivePlayerBody.Transform;
            rig.LookAt = ActivePlayerBody.Transform;
        }
    }

    /// <summary>The drive strength of a bike at an upgrade level (1 to 3; below counts as 1, above as 3).</summary>
    public static float SpeedFor(int bikeIndex, int upgradeLevel, out int c)
    {
        // Both caps bite at the same base of 60, so level 3 is 5 above level 1 for any bike and
        // level 2 lies halfway. Bike 2 has a base of 48 and gets 48, 50.5 or 53; bike 12 has a
        // base of 63 and gets 60, 62.5 or 65. The level after clamping goes out through c, so a
        // stored 7 is reported as 3.
        float @base = 45f + 1.5f * bikeIndex;
        float s1 = Math.Min(@base, 60f);
        float s3 = Math.Min(@base + 5f, 65f);
        c = upgradeLevel <= 0 ? 1 : Math.Min(upgradeLevel, 3);
        return c switch { 1 => s1, 2 => (s1 + s3) / 2f, _ => s3 };
    }

    public void SetBikeSpeedByUpgradeLevel(int bikeIndex)
    {
        if (bikeIndex < 0 || bikeIndex >= Player_Bikers.Length)
        {
            Log.Warning("Invalid bike index in SetBikeSpeedByUpgradeLevel.");
            return;
        }
        int u = Store.GetInt(StoreKeys.UpgradeLevel(bikeIndex), 1);
        float speed = SpeedFor(bikeIndex, u, out int c);
        var controller = Player_Bikers[bikeIndex].GetComponent<Motorcycle_Controller>();
        if (controller != null)
        {
            controller.speed = speed;
            Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Bike {0} set to speed {1} at upgrade level {2}", bikeIndex, speed, c));
        }
        else
        {
            Log.Warning("Motorcycle_Controller not found on bike index " + bikeIndex);
        }
        // The rival's strength is drawn from the player's, up to 2 above it, so upgrading the bike
        // also speeds up the rival. An invalid bike index returns earlier and leaves the rival's
        // speed untouched.
        if (AI_ActiveNumber >= 0 && AI_ActiveNumber < AI_PlayerBikes.Length)
        {
            var rival = AI_PlayerBikes[AI_ActiveNumber].GetComponent<Motorcycle_Controller>();
            if (rival != null) rival.speed = GameRandom.Range(speed, speed + 2f);
        }
    }

    public void Accelerate_AIBike()
    {
        // Does nothing when no rival was activated. The throttle flag is only set here, so the
        // rival keeps accelerating until other code clears it.
        var rival = Active_AIBike?.GetComponent<Motorcycle_Controller>();
        if (rival != null && rival.AIBike) rival.isAccBtn = true;
    }
}
