using System.Globalization;
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Flow;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Analytics;
using NeonMoto.Game.Riding;

namespace NeonMoto.Game.Challenges;

/// <summary>
/// The Core Trial: its own track under the Core root, won at the finish and lost at every crash. The win
/// panel offers the doubled reward, the lose panel a revive, or three new lives by advert once none is left;
/// the loss streak locks the trial in the menu. Next pays the reward of a win only, once.
/// </summary>
public sealed class CoreLevelManager : Component
{
    public const int WinReward = 100;
    public const int LoadWaitMin = ChallengeExit.LoadWaitMin, LoadWaitMaxExclusive = ChallengeExit.LoadWaitMaxExclusive;

    private static CoreLevelManager? _instance;

    public static CoreLevelManager? Instance => _instance.OrNull();

    /// <summary>A revive on a fresh set of lives is free, once per program run in this mode.</summary>
    public static bool FirstReviveFree = true;
    public static bool Free_Revived;

    /// <summary>The trial's own track, switched on at scene start in this mode only.</summary>
    public GameObject? CoreTrack;
    public GameObject? WinScreen, LooseScreen;
    public Button? DoubleRewardButton;
    public Label? RewardText, Tries_Left_Text;
    public GameObject? FreeReviveButton, WatchAdtoRevivebutton, ExtraLives_Button;
    /// <summary>Neon Cores Next pays after a win: 100, 200 once doubled.</summary>
    public int Shadow_Reward;
    /// <summary>An extra-lives advert was requested.</summary>
    public bool ExtraLifes;

    public bool Won { get; private set; }
    public bool Decided { get; private set; }
    public string? PendingScene { get; private set; }

    private bool _nextPressed, _doubled;

    private static bool CoreMode => ModeFlags.Read().Pure == GameMode.CoreTrial;

    public static void ResetClassState()
    {
        _instance = null;
        FirstReviveFree = true;
        Free_Revived = false;
    }

    protected override void Start()
    {
        if (!_instance.IsLive()) _instance = this;
        bool mode = CoreMode;
        CoreTrack?.SetActive(mode);
        WinScreen?.SetActive(false);
        LooseScreen?.SetActive(false);
        ExtraLives_Button?.SetActive(false);
        if (!mode) return;
        FlowCalls.Scene.CoreWinFunctionality = WinFunctionality;
        FlowCalls.Scene.looseFunctionality = looseFunctionality;
        ChallengeCalls.Scene.CoreFirstReviveFree = static () => FirstReviveFree;
        ChallengeCalls.Scene.CoreFree_Revived = static () => Free_Revived = true;
        ChallengeCalls.Scene.CoreDoubleReward = DoubleReward;
        // The spent free revive is cleared before the buttons are chosen, so no "free" button asks for an advert.
        if (Free_Revived) FirstReviveFree = false;
        Active_Buttons();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    /// <summary>The lose panel's choice: free on a fresh set of lives, by advert otherwise, new lives with none left.</summary>
    public void Active_Buttons()
    {
        int lives = GameManager.Total_Lives;
        Log.Info((FirstReviveFree ? "true = " : "false = ") + (FirstReviveFree ? "True" : "False"));
        ChallengeRevive.ShowChoice(ChallengeRevive.OffersFree(FirstReviveFree, lives), lives, FreeReviveButton, WatchAdtoRevivebutton, ExtraLives_Button);
    }

    public void WinFunctionality()
    {
        if (Decided) return;
        Decided = true;
        Won = true;
        WinScreen?.SetActive(true);
        LooseScreen?.SetActive(false);
        Shadow_Reward = WinReward;
        ShowReward();
        Store.SetInt(StoreKeys.Coretrial_DeathStreak, 0);
        Store.Save();
        FbAnalytics.LogEvent(AnalyticsEvents.ShadowWin);
    }

    public void looseFunctionality()
    {
        if (Decided) return;
        Decided = true;
        Store.SetInt(StoreKeys.Coretrial_DeathStreak, Store.GetInt(StoreKeys.Coretrial_DeathStreak) + 1);
        // The streak locks the trial in the menu: it must survive a quit straight from this panel.
        Store.Save();
        LooseScreen?.SetActive(true);
        WinScreen?.SetActive(false);
        if (Tries_Left_Text != null) Tries_Left_Text.Text = "You have " + GameManager.Total_Lives.ToString(CultureInfo.InvariantCulture) + " turns left!";
        FbAnalytics.LogEvent(AnalyticsEvents.CoreTrialLose);
    }

    private void ShowReward()
    {
        if (RewardText != null) RewardText.Text = "+" + Shadow_Reward.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Back to the menu; a won trial pays its reward, once however often Next is pressed.</summary>
    public void nextbutton()
    {
        if (_nextPressed) return;
        _nextPressed = true;
        if (Won) Wallet.Pay(Currency.NeonCore, Shadow_Reward, nameof(nextbutton));
        GPuiManager.BankRunCores();
        LoadNextScene(SceneNames.MainMenu);
    }

    /// <summary>The lose panel's "three new lives" control: asks for a rewarded advert.</summary>
    public void ExtraLives_Button_function() => ChallengeRevive.AskForExtraLives(ref ExtraLifes);

    /// <summary>
    /// The extra-lives advert paid: three lives and the trial again. A free revive already spent in this
    /// program run stays spent (the next scene start clears the flag set here before choosing the buttons).
    /// </summary>
    public void GiveExtraLifes()
    {
        if (ChallengeRevive.GrantExtraLives(ref ExtraLifes, LoadNextScene, AnalyticsEvents.CoreExtraLives)) FirstReviveFree = true;
    }

    /// <summary>The doubled-reward advert paid after a win: the reward doubles once and the button greys out.</summary>
    private void DoubleReward()
    {
        if (!Won || _doubled) return;
        _doubled = true;
        Shadow_Reward *= 2;
        ShowReward();
        if (DoubleRewardButton != null) DoubleRewardButton.Interactable = false;
    }

    /// <summary>Covers the screen and loads the scene 3 s later in real time; the extra lives keep their three.</summary>
    public void LoadNextScene(string SceneName)
    {
        PendingScene = SceneName;
        StartCoroutine(ChallengeExit.Leave(SceneName));
    }
}
