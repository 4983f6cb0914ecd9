using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Flow;

/// <summary>The balance in the corner of the reward box reads the balance from the moment the box is up.</summary>
public sealed class BalancePillTests : GameTest
{
    [Fact]
    public void The_reward_boxs_balance_is_never_blank()
    {
        OpenLevel(1, 1);
        Store.SetInt(StoreKeys.NeonCore, 73);
        Hud.Win_functionality();
        Frames(1);
        var value = Hud.NC_BoxRewardAnimation!.FindChild("BalancePill")!.FindChild("value")!.GetComponent<Label>()!;
        Assert.Equal("73", value.Text);
    }
}
