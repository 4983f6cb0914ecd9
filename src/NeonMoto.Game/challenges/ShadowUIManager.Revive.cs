using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Riding;

namespace NeonMoto.Game.Challenges;

public sealed partial class ShadowUIManager
{
    /// <summary>A revive on a fresh set of lives is free, once per program run for both race modes together.</summary>
    public static bool FirstReviveFree = true;
    /// <summary>The free revive has been used (never cleared until the program restarts).</summary>
    public static bool Free_Revived;

    public GameObject? FreeReviveButton, WatchAdtoRevivebutton, ExtraLives_Button;
    public GameObject? DD_FreeReviveButton, DD_WatchAdtoRevivebutton, DD_ExtraLives_Button;
    public Button? DoubleRewardButton, DD_DoubleRewardButton;
    /// <summary>An extra-lives advert was requested.</summary>
    public bool ExtraLifes;

    /// <summary>The lose panel's revive choice for the mode being played: free, by advert, or new lives by advert.</summary>
    public void Active_Buttons()
    {
        GameObject? free, ad, extra;
        if (Store.GetInt(StoreKeys.BasicShadowMode) == 1) (free, ad, extra) = (FreeReviveButton, WatchAdtoRevivebutton, ExtraLives_Button);
        else if (Store.GetInt(StoreKeys.ShadowMode) == 1) (free, ad, extra) = (DD_FreeReviveButton, DD_WatchAdtoRevivebutton, DD_ExtraLives_Button);
        else return;

        int lives = GameManager.Total_Lives;
        Log.Info((FirstReviveFree ? "true = " : "false = ") + (FirstReviveFree ? "True" : "False"));
        ChallengeRevive.ShowChoice(ChallengeRevive.OffersFree(FirstReviveFree, lives), lives, free, ad, extra);
    }

    /// <summary>The lose panel's "three new lives" control: asks for a rewarded advert.</summary>
    public void ExtraLives_Button_function() => ChallengeRevive.AskForExtraLives(ref ExtraLifes);

    /// <summary>The extra-lives advert paid: three lives (the free revive comes back with them) and the race again.</summary>
    public void GiveExtraLifes()
    {
        if (ChallengeRevive.GrantExtraLives(ref ExtraLifes, LoadNextScene, AnalyticsEvents.ShadowExtraLives)) FirstReviveFree = true;
    }

    /// <summary>The doubled-reward advert paid: the reward and its bonus both double (a Shadow win pays 100 + 20).</summary>
    private void DoubleReward()
    {
        Shadow_Reward *= 2;
        Shadow_Bonus *= 2;
        ShowRewards();
        foreach (var b in new[] { DoubleRewardButton, DD_DoubleRewardButton }) if (b != null) b.Interactable = false;
    }
}
