/*
 * Turns each contact of the rider's trigger into one outcome of the run, chosen by the tag of what
 * was touched. OnTriggerEnter2D tests the tags in order and hands over to HitPlayer,
 * TutorialMarker, Finish or CrashBike, which reach the rest of the game through the optional
 * FlowCalls.Scene hooks. Two static flags tie the paths together: Motorcycle_Controller.crash bars
 * a later win, and finish keeps a later crash from being dispatched as a loss. Start has to run
 * first, since it clears finish and fetches the texts and sounds the outcomes use.
 */
using NeonMoto.Engine;
using NeonMoto.Engine.Audio;
using NeonMoto.Engine.Physics;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Remote;
using NeonMoto.Game.GameServices.Sound;
using NeonMoto.Game.Riding.CutScenes;
using NeonMoto.Game.Riding.Track.Props;

namespace NeonMoto.Game.Riding.Bike;

/// <summary>
/// The trigger volume around the rider's body. Whatever it touches decides the run: the finish wins,
/// a checkpoint is remembered, pickups are collected, bullets cost health, tutorial markers open prompts,
/// and anything else is a crash. <see cref="CrashBike"/> is the one place a crash is declared.
/// </summary>
public sealed class BodyTrigger : Component, ITriggerHandler2D
{
    /// <summary>Scaled seconds from the finish line to the win dispatch (the reward box in a story level).</summary>
    public const float WinDispatchDelay = CutSceneBuilder.EndingSeconds;

    public static bool finish;
    public static BodyTrigger? instance;
    /// <summary>
    /// The controller's speed as read once, 0.2 s after Start; it does not follow the bike
    /// afterwards.
    /// </summary>
    public static float bikesSpeed;

    public string bonesCrackSound = "BonesCrack";
    public string hitSound = "Hit";
    public string oohCrowdSound = "OohCrowd";
    public AudioSource? bonesCrackSC, hitSC, oohCrowdSC;
    /// <summary>
    /// Looked up by object name in Start and left null when the scene has no such label, so every
    /// use checks for null.
    /// </summary>
    public Label? winText, crashText;
    public Color winTextColor = Color.FromHex(0x7CFF4F);
    public Color crashTextColor = Color.FromHex(0xFF3B3B);

    /// <summary>Tags that never crash the bike when the rider's body passes them.</summary>
    private static readonly HashSet<string> Harmless = new(StringComparer.Ordinal)
    {
        Tags.FirstEnvironmentTrigger, Tags.Checkpoint, Tags.Bullet, Tags.Ignore, Tags.CameraPosChanger, Tags.NeonCore, Tags.EnvironmentTrigger,
        Tags.CanDisable,
    };

    protected override void Start()
    {
        instance = this;
        finish = false;
        winText = GameObject.Find("win text")?.GetComponent<Label>();
        crashText = GameObject.Find("crash text")?.GetComponent<Label>();
        if (winText != null) { winText.GameObject.SetActive(false); winText.Color = winTextColor; }
        if (crashText != null) { crashText.GameObject.SetActive(false); crashText.Color = crashTextColor; }

        var own = GetComponent<Collider2D>();
        var parentCollider = GameObject.Parent?.GetComponent<Collider2D>();
        // The trigger sits inside its parent's collider; without this, that overlap could reach
        // OnTriggerEnter2D and count as a crash.
        if (own != null && parentCollider != null) Physics2D.IgnoreCollision(own, parentCollider);

        bonesCrackSC = MakeSource(bonesCrackSound);
        hitSC = MakeSource(hitSound);
        oohCrowdSC = MakeSource(oohCrowdSound);
        Invoke(Get_BikeSpeed, 0.2f);
    }

    /// <summary>
    /// One source per clip, so the three crash sounds can play over each other.
    /// </summary>
    private AudioSource MakeSource(string clip)
    {
        var source = GameObject.AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    public void Get_BikeSpeed()
    {
        var current = Motorcycle_Controller.motorcycle_Controller;
        if (current.IsLive()) bikesSpeed = current.speed;
    }

    public void OnTriggerExit2D(Collider2D other) { }

    public void OnTriggerEnter2D(Collider2D other)
    {
        var tag = other.Tag;
        // No return here: the tag falls through to the Harmless test, which lists Bullet, so the
        // hit costs health without also crashing the bike.
        if (tag == Tags.Bullet)
        {
            Hit(remoteConfigScript.Instance?.PlayerHealthDamageBoss ?? 20);
            Log.Error("Bulletpass");
        }
        // This tag is not in Harmless, so the return below is what keeps a hit from crashing the
        // bike outright.
        if (tag == Tags.BulletMiniAI)
        {
            Hit(remoteConfigScript.Instance?.PlayerHealthDamageDrones ?? 20);
            Log.Error("Mini_Bulletpass");
            return;
        }
        if (tag == Tags.LevelCards)
        {
            AudioManager.instance?.Playsound(SoundNames.CardPickSound);
            other.GameObject.SetActive(false);
            return;
        }
        // After a crash the line no longer wins: the tag falls through to CrashBike, which returns
        // at once because crash is already set.
        if (tag == Tags.Finish && !Motorcycle_Controller.crash)
        {
            Finish();
            return;
        }
        if (tag == Tags.Checkpoint)
        {
            GameManager.LastCheckPointPos = other.Transform.Position;
            GameManager.CheckPointCrossed = true;
            return;
        }
        if (tag == Tags.NeonCore)
        {
            var pickup = other.GameObject;
            // Reuses a removal component already on the pickup rather than stacking a second one.
            var remover = pickup.GetComponent<DelayedRemoval>() ?? pickup.AddComponent<DelayedRemoval>();
            remover.RemoveAfter(0.1f);
            FlowCalls.Scene.AddingNeonCounter?.Invoke(1);
            return;
        }
        // Must come before the Harmless test: the marker tags are not listed there, so an
        // unhandled marker would crash the bike.
        if (TutorialMarker(tag)) return;
        if (!Harmless.Contains(tag)) CrashBike();
    }

    private void Hit(int damage) => HitPlayer(damage, this);

    /// <summary>
    /// A hit on the player: while there is health and the bike is up it costs <paramref name="damage"/> (with a
    /// buzz); otherwise <paramref name="rider"/> crashes the bike.
    /// </summary>
    public static void HitPlayer(int damage, BodyTrigger? rider)
    {
        // With no health hook this reads 0, so the first hit crashes. The damage is not compared
        // with the health left: at 10 health a hit of 20 still only calls DecreaseHealth, and the
        // crash comes from a hit that finds health at 0 or below.
        var health = FlowCalls.Scene.PlayerHealth?.Invoke() ?? 0f;
        if (health > 0f && !Motorcycle_Controller.crash)
        {
            DeviceVibration.VibrateIfOn();
            FlowCalls.Scene.DecreaseHealth?.Invoke(damage);
        }
        else
        {
            rider?.CrashBike();
        }
    }

    /// <summary>The first level's tutorial markers; true when the tag was one of them (handled or not).</summary>
    private bool TutorialMarker(string tag)
    {
        bool firstLevel = Store.GetInt(StoreKeys.Current_Level) == 0;
        switch (tag)
        {
            case Tags.BarrelTutorial:
                if (firstLevel && Store.GetInt(StoreKeys.ShootTutorial) == 0) { BrakeSelectedBike(); FlowCalls.Scene.Tutorial?.Invoke("Active_Shoot_promtFun"); }
                return true;
            case Tags.BarrelPracticeTrigger:
                if (firstLevel && Store.GetInt(StoreKeys.CoresTutorial) == 0) { BrakeSelectedBike(); FlowCalls.Scene.Tutorial?.Invoke("Active_Practice_promtFun"); }
                return true;
            case Tags.AiPracticeTrigger:
                if (firstLevel) FlowCalls.Scene.Tutorial?.Invoke("DangerAlert");
                return true;
            case Tags.AfterAIkill:
                if (firstLevel) FlowCalls.Scene.Tutorial?.Invoke("ShowDialogue(3)");
                return true;
            case Tags.AIClose:
                if (firstLevel) FlowCalls.Scene.Tutorial?.Invoke("AI_Close_promtFun");
                return true;
            default:
                return false;
        }
    }

    private static void BrakeSelectedBike()
    {
        var controller = SelectedController();
        if (controller != null) controller.isBrakeBtn = true;
    }

    private static Motorcycle_Controller? SelectedController()
    {
        var gm = GameManager.Instance;
        int selected = Store.GetInt(StoreKeys.Selected_Bike);
        // A stored index outside the array yields null, so with three bikers both -1 and 3 mean
        // that no bike is braked.
        if (!gm.IsLive() || selected < 0 || selected >= gm.Player_Bikers.Length) return null;
        return gm.Player_Bikers[selected].GetComponent<Motorcycle_Controller>();
    }

    private void Finish()
    {
        // Set before anything else, so a tumble past the line cannot start the lose flow while the
        // win is pending.
        finish = true;
        Motorcycle_Controller.isControllable = false;
        var controller = GameObject.Root.GetComponent<Motorcycle_Controller>();
        if (controller != null && controller.rearWheel != null) controller.rearWheel.FreezeRotation = true;
        if ((Store.GetInt(StoreKeys.ShadowMode) == 1 || Store.GetInt(StoreKeys.BasicShadowMode) == 1) && Store.GetInt(StoreKeys.LevelMode) == 0)
            FlowCalls.Scene.ShadowChallengeComplete?.Invoke();
        if (Store.GetInt(StoreKeys.LevelMode) == 1)
            CutSceneManager.Instance?.Active_LevelEndCutScene(CutSceneManager.EndingFor(Store.GetInt(StoreKeys.Current_Level)));
        // Runs in every mode, alongside the shadow or cut-scene call above, and a crash during the
        // delay does not cancel it.
        Invoke(Win_functionality, WinDispatchDelay);
        if (winText != null)
        {
            // "GamePlay" is never the last scene of the game's list, so the ending invites the next level, naming
            // the key that does it: Enter presses the level-complete panel's Next (Space fires the gun).
            bool mobile = controller?.forMobile ?? false;
            string ending = mobile ? "\n\n TAP ON SCREEN FOR NEXT LEVEL" : "\n\n PRESS ENTER FOR NEXT LEVEL";
            winText.Text = "CONGRATULATIONS, YOU WON! \n YOUR SCORE IS: " + Motorcycle_Controller.score + ending;
            winText.GameObject.SetActive(true);
        }
    }

    /// <summary>
    /// These wrappers look up the hook when the timer fires, not when it is set; a missing hook
    /// does nothing.
    /// </summary>
    private void Win_functionality() => FlowCalls.Scene.Win_functionality?.Invoke();
    private void lose_Functionality() => FlowCalls.Scene.lose_Functionality?.Invoke();
    private void checkWin() => FlowCalls.Scene.checkWin?.Invoke();

    public void CrashBike()
    {
        // Later contacts of the tumbling rider stop here, so sounds and dispatch happen once for
        // as long as crash stays set.
        if (Motorcycle_Controller.crash) return;
        Motorcycle_Controller.crash = true;
        bonesCrackSC?.Play();
        hitSC?.Play();
        oohCrowdSC?.Play();
        if (finish) return;
        crashText?.GameObject.SetActive(true);

        var m = ModeFlags.Read();
        bool shadow = m.Shadow == 1 || m.DeathDuel == 1;
        // The first match wins, and Shadow is not tested here: Level 1 with Shadow 1 and the rest
        // 0 loses after 1 s, while Level 0 with Shadow 1 goes to checkWin. Distance or core alone
        // is dispatched at once. A mix such as Level 1 with Distance 1 fits no branch and
        // dispatches nothing.
        if (m.DeathDuel == 0 && m.Level == 1 && m.Distance == 0 && m.Core == 0) Invoke(lose_Functionality, 1f);
        else if (shadow && m.Level == 0 && m.Distance == 0 && m.Core == 0) Invoke(checkWin, 1f);
        else if (m.DeathDuel == 0 && m.Level == 0 && m.Distance == 1 && m.Core == 0) FlowCalls.Scene.Show_ReviveFail?.Invoke();
        else if (m.DeathDuel == 0 && m.Level == 0 && m.Distance == 0 && m.Core == 1) FlowCalls.Scene.looseFunctionality?.Invoke();
    }

    /// <summary>
    /// Statics outlive the scene's objects, so they need clearing by hand; crash belongs to
    /// Motorcycle_Controller and is left as it is.
    /// </summary>
    public static void ResetClassState()
    {
        finish = false;
        instance = null;
        bikesSpeed = 0f;
    }

    protected override void OnDestroy()
    {
        // A respawned bike's trigger may already have taken over instance, and destroying the old
        // one must not clear it.
        if (ReferenceEquals(instance, this)) instance = null;
    }
}
