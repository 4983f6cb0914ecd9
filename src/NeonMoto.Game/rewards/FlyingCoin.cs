using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Rewards;

/// <summary>The coin every coin flight throws: a small Neon Core icon that never takes the pointer.</summary>
public static class FlyingCoin
{
    public static UiElement Build(GameObject parent)
    {
        var coin = new GameObject("Coin", parent).AddComponent<UiImage>();
        coin.Size = new Vector2(56, 56);
        coin.Painter = MenuIcons.Picture(MenuIcons.NeonCore, Color.White);
        coin.BlocksPointer = false;
        return coin;
    }
}
