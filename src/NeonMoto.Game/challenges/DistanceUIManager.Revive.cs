using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Flow;
using NeonMoto.Game.Riding;
using static NeonMoto.Game.Ui.NumberText;

namespace NeonMoto.Game.Challenges;

public sealed partial class DistanceUIManager
{
    /// <summary>Seconds after the doubled reward before the coins fly again.</summary>
    public const float DoubledFlightDelay = 0.5f;

    /// <summary>A revive on a fresh set of lives is free; true at program start, and every fresh run offers it again.</summary>
    public static bool FirstReviveFree = true;
    /// <summary>The free revive of this set of lives has been used.</summary>
    public static bool Free_Revived;

    public GameObject? FreeReviveButton, WatchAdtoRevivebutton;
    public Button? DoubleRewardButton;

    /// <summary>The reward of this run has been doubled: a second grant doubles nothing more.</summary>
    private bool _doubled;

    /// <summary>The revive panel's choice: free on a fresh set of lives, by advert otherwise.</summary>
    public void Active_Buttons()
    {
        int lives = GameManager.Total_Lives;
        // A fresh run (three lives) offers the free revive again, however often it was used before.
        if (lives >= 3) Free_Revived = false;
        bool free = !Free_Revived && ChallengeRevive.OffersFree(FirstReviveFree, lives);
        FreeReviveButton?.SetActive(free);
        WatchAdtoRevivebutton?.SetActive(!free);
    }

    /// <summary>The revive panel's decline: the run ends here.</summary>
    public void NoThanks()
    {
        GPuiManager.Instance.OrNull()?.Revive_NoThankButton();
        levelCompleteFunctionality();
    }

    /// <summary>The doubled-reward advert paid: the reward doubles once a run, the texts refresh and the coins fly again.</summary>
    private void DoubleReward()
    {
        if (!RunEnded || _doubled) return;
        _doubled = true;
        rewardCores *= 2;
        if (RewardText_CompletePanel != null) RewardText_CompletePanel.Text = Number(rewardCores);
        if (DoubleRewardButton != null) DoubleRewardButton.Interactable = false;
        levelCompleteFunctionality();
        if (Coin_Anim != null) Invoke(Coin_Anim.OnGetButtonclicked, DoubledFlightDelay);
    }
}
