

using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Menus;

/// <summary>Opens a menu scene straight from a booted game, with the store prepared first.</summary>
public abstract class MenuTest : GameTest
{
    protected void Open(string scene, params (string Key, int Value)[] keys) => OpenMenu(scene, keys);
}
