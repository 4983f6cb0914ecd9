using NeonMoto.Engine;
using NeonMoto.Engine.Ui;

namespace NeonMoto.Game.Menus;

/// <summary>
/// Panels opened over other panels (controls, backups, their dialogs, the quit question): a backdrop and
/// a card dark enough that nothing of the layers beneath reads through, however many are stacked.
/// </summary>
public static class ModalLook
{
    public static readonly Color Backdrop = Color.FromHex(0x02030A, 250);
    public static readonly Color CardFill = Color.FromHex(0x0A0F24);

    public static Panel Dim(Panel backdrop)
    {
        backdrop.Fill = Backdrop;
        return backdrop;
    }

    public static Panel Solid(Panel card)
    {
        card.Fill = CardFill;
        return card;
    }
}
