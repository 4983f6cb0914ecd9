/*
 * Builds the panel once as a hidden tree and leaves the data to BackupListController. Each row is
 * created empty and registered in RowsShown, whose order is the order of the backups; the
 * controller fills the texts when the panel is enabled. BuildConfirm then adds the question dialog
 * under the same root and hands it to the controller. Closing deactivates the root, so the same
 * objects serve the next opening.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Menus;

/// <summary>
/// The backups panel: the saved copies of the progress, newest first, each with its date, its level and
/// its Neon Cores and a Restore button; a restore asks first and says the current save is kept aside.
/// </summary>
public static class BackupsPanelBuilder
{
    /// <summary>Rows shown (the newest backups; the store keeps only a few).</summary>
    public const int Rows = 5;
    /// <summary>
    /// Rows are 88 high, so a step of 104 leaves a gap of 16; the fifth starts at 150 + 4 * 104 =
    /// 566 and ends at 654 in a card 800 high.
    /// </summary>
    public const float RowTop = 150f, RowStep = 104f;

    public static string RestoreName(int row) => "RestoreBackup" + (row + 1);

    public static GameObject Build(GameObject canvas)
    {
        var root = ModalLook.Dim(MenuWidgets.Dimmer(canvas, "BackupsPanel")).GameObject;
        var card = ModalLook.Solid(MenuWidgets.Card(root, "BackupsCard", new Vector2(1300, 800), Anchor.Center, Vector2.Zero, Palette.Amber)).GameObject;
        MenuWidgets.Title(card, "BACKUPS", Palette.Amber);
        var list = card.AddComponent<BackupListController>();
        MenuWidgets.CloseButton(card, "CloseBackupsPanel", () => root.SetActive(false)).IsCancel = true;

        for (int i = 0; i < Rows; i++)
        {
            float y = RowTop + i * RowStep;
            var row = MenuWidgets.Card(card, "BackupRow" + (i + 1), new Vector2(1180, 88), Anchor.TopLeft, new Vector2(60, y), Palette.Text.WithAlpha(0.2f));
            row.Fill = Color.FromHex(0x0E1430, 220);
            var text = MenuWidgets.Text(row.GameObject, "text", "", 34, Anchor.Left, new Vector2(30, 0), new Vector2(860, 50), Palette.Text, align: TextAlign.Left);
            // BackupListController.Describe writes bold and colour tags, which need rich text.
            text.Rich = true;
            // The click handler needs its own copy: a lambda over i would see its final value, 5,
            // from every row.
            int index = i;
            var restore = MenuWidgets.Button(row.GameObject, RestoreName(i), "RESTORE", new Vector2(240, 68), Anchor.Right, new Vector2(-12, 0), Palette.Amber, 30);
            restore.OnClick("AskRestore", () => list.AskRestore(index), i + 1);
            list.RowsShown.Add((row.GameObject, text, restore));
        }
        list.Empty = MenuWidgets.Text(card, "NoBackups", "No backups yet: one is made each time the game starts with a save.", 34,
            Anchor.Top, new Vector2(0, 320), new Vector2(1200, 50), Palette.Text.WithAlpha(0.7f)).GameObject;
        MenuWidgets.Text(card, "note", "Restoring keeps your current save aside, it is never deleted.", 28, Anchor.Bottom, new Vector2(0, -36),
            new Vector2(1200, 40), Palette.Text.WithAlpha(0.6f));

        BuildConfirm(root, list);
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Fills the controller's Confirm and Question, which stay null until this runs.
    /// </summary>
    private static void BuildConfirm(GameObject root, BackupListController list)
    {
        var dim = ModalLook.Dim(MenuWidgets.Dimmer(root, "RestoreConfirm")).GameObject;
        var card = ModalLook.Solid(MenuWidgets.Card(dim, "RestoreConfirmCard", new Vector2(1000, 440), Anchor.Center, Vector2.Zero, Palette.Amber)).GameObject;
        MenuWidgets.Title(card, "RESTORE?", Palette.Amber);
        var question = MenuWidgets.Text(card, "question", "", 34, Anchor.Top, new Vector2(0, 130), new Vector2(920, 130), Palette.Text);
        var yes = MenuWidgets.Button(card, "RestoreYes", "RESTORE", new Vector2(340, 88), Anchor.Bottom, new Vector2(-200, -40), Palette.Amber, 36);
        yes.OnClick("Restore", list.ConfirmRestore);
        yes.IsDefault = true;
        var no = MenuWidgets.Button(card, "RestoreNo", "CANCEL", new Vector2(340, 88), Anchor.Bottom, new Vector2(200, -40), Palette.Cyan, 36);
        no.OnClick("CancelRestore", list.CancelRestore);
        no.IsCancel = true;
        // The controller toggles the dimmer rather than the card, so backdrop and dialog come and
        // go together.
        list.Confirm = dim;
        list.Question = question;
        dim.SetActive(false);
    }
}
