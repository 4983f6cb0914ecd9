/*
 * Works on a list of backups read at each Refresh and refers to a backup by its index in that
 * list. AskRestore stores the index and opens the question, ConfirmRestore hands the matching path
 * to BackupRestore.Request, and CancelRestore drops the index. The widgets are public fields set
 * from outside, so the single ones are null-checked and RowsShown may still be empty.
 */
using System.Globalization;
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Sound;

namespace NeonMoto.Game.Menus;

/// <summary>
/// Lists the backups each time the panel opens and restores the chosen one after the player confirms: the
/// game then swaps the files between frames and comes back to the main menu on the restored save.
/// </summary>
public sealed class BackupListController : Component
{
    public readonly List<(GameObject Row, Label Text, Button Restore)> RowsShown = new();
    public GameObject? Empty, Confirm;
    public Label? Question;

    private IReadOnlyList<BackupInfo> _backups = [];
    /// <summary>
    /// Index into _backups; -1 fails the range check in ConfirmRestore, so a second confirm does
    /// nothing.
    /// </summary>
    private int _chosen = -1;

    public IReadOnlyList<BackupInfo> Backups => _backups;

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        _backups = BackupRestore.Backups();
        for (int i = 0; i < RowsShown.Count; i++)
        {
            var (row, text, _) = RowsShown[i];
            // With three backups and five rows, rows 3 and 4 are hidden and keep their old text;
            // backups beyond the last row are not shown.
            row.SetActive(i < _backups.Count);
            if (i < _backups.Count) text.Text = Describe(_backups[i]);
        }
        Empty?.SetActive(_backups.Count == 0);
        Confirm?.SetActive(false);
    }

    /// <summary>"2026-12-24 08:00 · Level 4 · 1,230 Neon Cores".</summary>
    public static string Describe(BackupInfo b)
    {
        // The stored level counts from zero, so a stored 3 reads as Level 4.
        int level = b.GetInt(StoreKeys.Current_Level) + 1;
        int cores = b.GetInt(StoreKeys.NeonCore);
        return string.Create(CultureInfo.InvariantCulture,
            $"<b>{b.Made:yyyy-MM-dd HH:mm}</b>   <color=#00F0FF>Level {level}</color>   <color=#FFB000>{cores:N0} Neon Cores</color>");
    }

    public void AskRestore(int row)
    {
        if (row < 0 || row >= _backups.Count) return;
        AudioManager.instance?.Playsound(SoundNames.ButtonClick);
        _chosen = row;
        var b = _backups[row];
        if (Question != null)
            Question.Text = string.Create(CultureInfo.InvariantCulture,
                $"Go back to the save of {b.Made:yyyy-MM-dd HH:mm} (level {b.GetInt(StoreKeys.Current_Level) + 1})?\nYour current save is kept aside, not deleted.");
        Confirm?.SetActive(true);
    }

    public void ConfirmRestore()
    {
        if (_chosen < 0 || _chosen >= _backups.Count) return;
        AudioManager.instance?.Playsound(SoundNames.ButtonClick);
        BackupRestore.Request(_backups[_chosen].Path);
        _chosen = -1;
        Confirm?.SetActive(false);
    }

    public void CancelRestore()
    {
        _chosen = -1;
        Confirm?.SetActive(false);
    }
}
