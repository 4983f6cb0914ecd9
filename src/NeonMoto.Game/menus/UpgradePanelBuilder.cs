using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Menus;

/// <summary>The garage door: choose the bike garage or the gun garage.</summary>
public static class UpgradePanelBuilder
{
    public static GameObject Build(GameObject canvas, MainMenuManager m)
    {
        var root = MenuWidgets.Dimmer(canvas, "UpgradePanel").GameObject;
        var card = MenuWidgets.Card(root, "GarageCard", new Vector2(1100, 560), NeonMoto.Engine.Ui.Anchor.Center, Vector2.Zero, Palette.Amber).GameObject;
        MenuWidgets.Title(card, "GARAGE", Palette.Amber);
        MenuWidgets.CloseButton(card, "CloseUpgradePanel", () => root.SetActive(false));

        MainMenuPanelBuilder.Entry(card, "BikeUpgradeButton", "BIKES", "Buy, ride and upgrade", MenuIcons.Play, Palette.Cyan,
            new Vector2(460, 200), new Vector2(60, 200), 52).OnClick(nameof(MainMenuManager.BikeUpgradeButton), m.BikeUpgradeButton);
        MainMenuPanelBuilder.Entry(card, "WeponUpgradeButton", "GUNS", "Pulse, Plasma, Nova", MenuIcons.Lightning, Palette.Magenta,
            new Vector2(460, 200), new Vector2(580, 200), 52).OnClick(nameof(MainMenuManager.WeponUpgradeButton), m.WeponUpgradeButton);
        return root;
    }
}
