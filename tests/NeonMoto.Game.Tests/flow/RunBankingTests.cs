using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Flow;

/// <summary>
/// Every way out of a story level pays the run's picked-up cores once, filed in the ledger under the control
/// the player pressed. The HUD's exits share one banking step, so a name lost on the way there would file
/// them all under that step instead.
/// </summary>
public sealed class RunBankingTests : GameTest
{
    [Theory]
    [InlineData("Restart", 1)] // from the pause panel
    [InlineData("HomeButton", 1)]
    [InlineData("QuickRestart", 1)] // R while riding
    [InlineData("Next_LevelComplete", 1)]
    [InlineData("Replay_LevelComplete", 1)]
    [InlineData("Cross_BuildingUnlockPanelFun", 2)] // the third level's building announcement
    [InlineData("Activate_buildingUnlockPanelFun", 2)]
    public void A_way_out_of_a_level_banks_the_run_once_under_its_own_name(string way, int level)
    {
        OpenLevel(level, level);
        ChooseFire();
        Cores(4);
        int rowsBefore = Store.Backend.Ledger(LedgerRow.Kept).Count;

        switch (way)
        {
            case "Restart" or "HomeButton":
                Click("Pause");
                Click(way);
                break;
            case "QuickRestart":
                Tap(KeyCode.R);
                break;
            case "Next_LevelComplete" or "Replay_LevelComplete":
                WinThroughTheBox();
                Click(way);
                break;
            default:
                WinThroughTheBox();
                Click("Next_LevelComplete");
                Run(0.5);
                Click(way);
                break;
        }
        Run(0.5);

        var row = Assert.Single(Store.Backend.Ledger(LedgerRow.Kept).Skip(rowsBefore));
        Assert.Equal(("NeonCore", way, 4), (row.Currency, row.Reason, row.Amount));
        Assert.Equal(54, Store.GetInt("NeonCore"));
    }
}
