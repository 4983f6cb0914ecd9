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
        // Sized to its two entries: the same 60 px margin below them as at their sides.
        const float entryTop = 200f, entryHeight = 200f, margin = 60f;
        var card = MenuWidgets.Card(root, "GarageCard", new Vector2(1100, entryTop + entryHeight + margin), NeonMoto.Engine.Ui.Anchor.Center,
            Vector2.Zero, Palette.Amber).GameObject;
        MenuWidgets.Title(card, "GARAGE", Palette.Amber);
        MenuWidgets.CloseButton(card, "CloseUpgradePanel", () => root.SetActive(false));

        // The keys start on BIKES, not on the balance bar above the card.
        MainMenuPanelBuilder.Entry(card, "BikeUpgradeButton", "BIKES", "Buy, ride and upgrade", MenuIcons.Play, Palette.Cyan,
            new Vector2(460, entryHeight), new Vector2(margin, entryTop), 52).OnClick(nameof(MainMenuManager.BikeUpgradeButton), m.BikeUpgradeButton).IsDefault = true;
        MainMenuPanelBuilder.Entry(card, "WeponUpgradeButton", "GUNS", "Pulse, Plasma, Nova", MenuIcons.Lightning, Palette.Magenta,
            new Vector2(460, entryHeight), new Vector2(580, entryTop), 52).OnClick(nameof(MainMenuManager.WeponUpgradeButton), m.WeponUpgradeButton);
        return root;
    }
}
