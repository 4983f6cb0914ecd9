using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Combat;
using NeonMoto.Game.Flow;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Riding;
using NeonMoto.Game.Riding.Track;

namespace NeonMoto.Game.Tutorial;

/// <summary>
/// The first level's lessons, one after the other: throttle, brake, shooting, a target's Neon Core and the
/// armed enemy. The HUD's controls, the rider's markers along the track and destroyed targets move the
/// chain on (by operation name, through the riding code's calls); outside the first level nothing acts.
/// </summary>
public sealed partial class TutorialManager : Component
{
    public const float AcceleratePromptDelay = 0.5f, BrakePromptDelay = 1.5f, DialogueSeconds = 2.5f;

    private static TutorialManager? _instance;
    public static TutorialManager? Instance => _instance.OrNull();

    public GameObject? LeftButton, RightButton, RaceButton, BrakeButton, ShootButton;
    public GameObject? AcceleratePromt, BreakPromt, ShootPromt, RobotShootPromt;
    public GameObject? Dialogue_GreatShooting, Dialogue_BeforeAIKill, Dialogue_AfterAIkill, Dialogue_PracticeBarrel, Dialogue_NcCollect;
    public GameObject? DangerAlertObj;
    public bool CanShowCore;
    /// <summary>Seconds after the start before a revive catches up: the level's track is laid at 0.1 s.</summary>
    public const float CatchUpDelay = 0.25f;
    private bool _enemyDown;

    /// <summary>Where each marker lies along the level (world x), for a revive past some of them.</summary>
    public Func<string, float?> MarkerX = static _ => null;

    private static readonly string[] Keys = { StoreKeys.RaceTutorial, StoreKeys.BrakeeTutorial, StoreKeys.ShootTutorial, StoreKeys.CoresTutorial };

    private GameObject?[] Dialogues => new[] { Dialogue_GreatShooting, Dialogue_BeforeAIKill, Dialogue_AfterAIkill, Dialogue_PracticeBarrel, Dialogue_NcCollect };

    protected override void Awake()
    {
        foreach (var key in Keys)
            if (!Store.HasKey(key)) Store.SetInt(key, 0);
    }

    protected override void Start()
    {
        if (!_instance.IsLive()) _instance = this;
        FlowCalls.Scene.Tutorial = Handle;
        foreach (var key in Keys) Store.SetInt(key, 0);
        Hide(DangerAlertObj, AcceleratePromt, ShootPromt, RobotShootPromt, BreakPromt, Dialogue_GreatShooting, Dialogue_BeforeAIKill, Dialogue_AfterAIkill);
        if (!FirstLevel) return;
        Hide(RaceButton, BrakeButton, ShootButton, LeftButton, RightButton);
        Invoke(Active_Accelerate_promtFun, AcceleratePromptDelay);
        ManualFireForTheLessons();
        // A revive at a checkpoint lands past some lessons: their controls come back with the bike, once the
        // level's track (and its markers) is laid.
        if (GameManager.RespawnedAtCheckpoint is { } x) Invoke(() => CatchUpTo(x), CatchUpDelay);
    }

    /// <summary>
    /// The lessons teach the fire button, so the first level fires by hand and asks nothing: with the gun
    /// firing by itself a lesson that waits for a shot would never end.
    /// </summary>
    private static void ManualFireForTheLessons()
    {
        var hud = GPuiManager.Instance;
        if (hud != null) hud.LevelStart_choices_Panel?.SetActive(false);
        BikeShootingsystem.Instance?.AutoShoot_On_Off(false);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    /// <summary>The lessons act on the story's first level when it rides the lessons' own track.</summary>
    private static bool FirstLevel => LevelGenerator.Shared.TutorialLevel;

    /// <summary>The steps by the names the HUD, the rider's markers and the targets call them.</summary>
    public void Handle(string step)
    {
        if (!FirstLevel) return;
        switch (step)
        {
            case "Active_Accelerate_promtFun": Active_Accelerate_promtFun(); break;
            case "ActiveBrakeTutorial": ActiveBrakeTutorial(); break;
            case "Active_Break_promtFun": Active_Break_promtFun(); break;
            case "Active_Shoot_promtFun": Active_Shoot_promtFun(); break;
            case "Active_Practice_promtFun": Active_Practice_promtFun(); break;
            case "DangerAlert": DangerAlert(); break;
            case "AI_Close_promtFun": AI_Close_promtFun(); break;
            case "After_AI_promtFun": After_AI_promtFun(); break;
            case "CoreShowing": CoreShowing(); break;
            case var s when TutorialSteps.TryCoreShowingAt(s, out float targetX): CoreShowing(targetX); break;
            case "CanShowCore": CanShowCore = true; break;
            case "TargetDestroyed": TargetDestroyed(); PraiseTheHit(); break;
            case "TurnOffpromtFun": TurnOffpromtFun(); break;
            case "RaceButton": Show(RaceButton, LeftButton, RightButton); break;
            case "BrakeButton": Show(BrakeButton); break;
            case "ShootButton": Show(ShootButton); break;
            // The first shot's "great shooting" is said when a shot has broken a target, not at the trigger.
            case "ShowDialogue(1)": PraiseWhenHit(); break;
            default:
                if (step.StartsWith("ShowDialogue(", StringComparison.Ordinal) && step.EndsWith(')')
                    && int.TryParse(step.AsSpan(13, step.Length - 14), out int i))
                    ShowDialogue(i);
                else
                    Log.Warning($"Tutorial step \"{step}\" is not one of the lessons; ignored.");
                break;
        }
    }

    public void Active_Accelerate_promtFun()
    {
        if (!FirstLevel || Store.GetInt(StoreKeys.RaceTutorial) != 0) return;
        Store.SetInt(StoreKeys.RaceTutorial, 1);
        // The lean controls come with the throttle: a rider who cannot lean cannot ride the first ramp.
        Show(RaceButton, LeftButton, RightButton, AcceleratePromt);
        Hide(ShootPromt, BreakPromt, RobotShootPromt);
    }

    public void ActiveBrakeTutorial()
    {
        if (!FirstLevel || Store.GetInt(StoreKeys.BrakeeTutorial) != 0) return;
        CancelInvoke(Active_Break_promtFun);
        Invoke(Active_Break_promtFun, BrakePromptDelay);
    }

    public void Active_Break_promtFun()
    {
        if (!FirstLevel || Store.GetInt(StoreKeys.BrakeeTutorial) != 0) return;
        SetBike(acc: false);
        Hide(AcceleratePromt, ShootPromt, RobotShootPromt, RaceButton);
        Show(BreakPromt, BrakeButton);
    }

    public void Active_Shoot_promtFun()
    {
        if (!FirstLevel) return;
        Show(ShootButton);
        Hide(RaceButton, BrakeButton, AcceleratePromt, BreakPromt, RobotShootPromt);
        SetBike(acc: false);
        Show(ShootPromt);
    }

    public void Active_Practice_promtFun()
    {
        if (!FirstLevel) return;
        _practiceReached = true;
        Show(ShootButton);
        Hide(RaceButton, BrakeButton);
        SetBike(acc: false);
        ShowDialogue(4);
    }

    private void DangerAlert()
    {
        Show(DangerAlertObj);
        ShowDialogue(2);
    }

    public void AI_Close_promtFun()
    {
        if (!FirstLevel || Store.GetInt(StoreKeys.CoresTutorial) != 1 || Store.GetInt(StoreKeys.ShootTutorial) != 1) return;
        // Shot down before the bike came close: nothing to wait for, so the bike is not stopped.
        if (_enemyDown) return;
        SetBike(acc: false, brake: true);
        Show(ShootButton);
        Hide(RaceButton, BrakeButton, ShootPromt);
        CallTheDroneWhenSeen();
    }

    public void After_AI_promtFun()
    {
        if (!FirstLevel) return;
        _enemyDown = true;
        if (Store.GetInt(StoreKeys.CoresTutorial) != 1 || Store.GetInt(StoreKeys.ShootTutorial) != 1) return;
        SetBike(brake: false);
        Hide(DangerAlertObj);
        Show(ShootButton, RaceButton, BrakeButton, LeftButton, RightButton);
        TurnOffpromtFun();
    }

    /// <summary>True once the bike reached the practice barrel's marker (in this scene).</summary>
    private bool _practiceReached;

    /// <summary>
    /// The core lesson belongs to the practice barrel: a target shot down before it (the first barrel
    /// takes more than one shot, so a player who taps fire often breaks it after a further press) does not
    /// complete it, or the practice barrel's lesson would be skipped. A target past the practice marker is
    /// the practice barrel, even when a quick gun breaks it before the bike reaches the marker.
    /// </summary>
    public void CoreShowing(float? targetX = null)
    {
        bool practice = _practiceReached || targetX is { } x && MarkerX("BarrelPracticeTrigger") is { } marker && x > marker;
        if (!FirstLevel || !CanShowCore || !practice) return;
        Store.SetInt(StoreKeys.CoresTutorial, 1);
        ShowDialogue(5);
    }

    /// <summary>
    /// A target went down in a lesson that held the bike: the bike may ride on at once, as after a shot
    /// (with the gun firing by itself the player might never press fire again).
    /// </summary>
    private void TargetDestroyed()
    {
        var bike = GPuiManager.PlayerBike();
        if (bike == null || !bike.isBrakeBtn) return;
        SetBike(brake: false);
        Show(RaceButton, BrakeButton, ShootButton, LeftButton, RightButton);
    }

    public void TurnOffpromtFun() => Hide(AcceleratePromt, ShootPromt, BreakPromt, RobotShootPromt);

    private static void SetBike(bool? acc = null, bool? brake = null)
    {
        var bike = GPuiManager.PlayerBike();
        if (bike == null) return;
        if (acc is { } a) bike.isAccBtn = a;
        if (brake is { } b) bike.isBrakeBtn = b;
    }

    private static void Show(params GameObject?[] objects)
    {
        foreach (var o in objects)
            if (o.IsLive()) o!.SetActive(true);
    }

    private static void Hide(params GameObject?[] objects)
    {
        foreach (var o in objects)
            if (o.IsLive()) o!.SetActive(false);
    }
}
