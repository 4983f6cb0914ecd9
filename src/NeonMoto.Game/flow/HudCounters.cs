using NeonMoto.Engine;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Sound;
using NeonMoto.Game.Riding;
using static NeonMoto.Game.Ui.NumberText;

namespace NeonMoto.Game.Flow;

/// <summary>The HUD's counters: the lives as a label and as hearts, and the Neon Cores with this run's pickups.</summary>
internal sealed class HudCounters(GPuiManager hud)
{
    public void ShowLives()
    {
        if (hud.Lives_Text != null) hud.Lives_Text.Text = "Lives : " + Number(GameManager.Total_Lives);
    }

    /// <summary>One heart per life; no heart at all with no lives left.</summary>
    public void Active_HealthHearts()
    {
        var hearts = hud.HealthHearts;
        foreach (var heart in hearts) heart.SetActive(false);
        for (int i = 0; i < GameManager.Total_Lives && i < hearts.Count; i++) hearts[i].SetActive(true);
    }

    /// <summary>The balance plus the cores picked up in this run, not yet banked.</summary>
    public void ShowCores()
    {
        var manager = GameManager.Instance;
        if (!manager.IsLive() || hud.NeonCore_Text == null) return;
        hud.NeonCore_Text.Text = Number(Wallet.Balance(Currency.NeonCore) + manager.NeonCore_counter);
    }

    /// <summary>A core touched by the rider or paid for a destroyed target; only 1 counts.</summary>
    public void AddingNeonCounter(int i)
    {
        if (i != 1) return;
        var manager = GameManager.Instance;
        if (!manager.IsLive())
        {
            Log.Warning("AddingNeonCounter: no gameplay manager in the scene; the core is not counted.");
            return;
        }
        manager.NeonCore_counter += 1;
        AudioManager.instance?.Playsound(SoundNames.NeonPickSound);
        ShowCores();
        hud.Neon_Animator?.SetTrigger("canPlay");
    }
}
