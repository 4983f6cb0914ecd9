/*
 * Checks the ledger of balance changes kept beside the progress keys, and the table for values set
 * aside. Most checks write through one store, dispose it and open the same folder again, so that
 * they see what the file holds and not what was in memory. One reads the file with plain SQL.
 */
using Microsoft.Data.Sqlite;
using NeonMoto.Engine.Storage;

namespace NeonMoto.Engine.Tests.Storage;

public class LedgerTests
{
    /// <summary>
    /// A fixed time, so that rows built separately compare equal, also after a trip through the
    /// file.
    /// </summary>
    private static readonly DateTime At = new(2026, 3, 2, 9, 0, 0);

    private static LedgerRow Row(int amount, int balance, string reason = "Collect") =>
        new(At, "NeonCore", amount, reason, balance);

    [Fact]
    public void Rows_go_in_with_the_frame_and_survive_reopening()
    {
        using var dir = new StoreDir();
        using (var store = dir.Open())
        {
            store.SetInt("NeonCore", 80);
            store.AppendLedger(Row(30, 80));
            // Seen before the commit too, after the rows the file already holds.
            Assert.Equal([Row(30, 80)], store.Ledger(10));
            store.CommitFrame();
            // A frame whose only change is a row (a payment at the top of the balance) still commits it.
            store.AppendLedger(Row(0, 80, "AfterRewarded"));
            store.CommitFrame();
        }
        using var again = dir.Open();
        Assert.Equal([Row(30, 80), Row(0, 80, "AfterRewarded")], again.Ledger(10));
        // A limit takes the newest rows, while the list itself runs from oldest to newest.
        Assert.Equal([Row(0, 80, "AfterRewarded")], again.Ledger(1));
        Assert.Equal(80, again.GetInt("NeonCore"));
    }

    [Fact]
    public void Only_the_newest_rows_are_kept()
    {
        using var dir = new StoreDir();
        using (var store = dir.Open())
        {
            for (int i = 1; i <= LedgerRow.Kept + 25; i++)
            {
                // The balance doubles as a row number, which tells later which rows were dropped.
                store.AppendLedger(Row(1, i));
                // Commits in batches; rows after the last full thousand are left for the store's
                // disposal to write.
                if (i % 1000 == 0) store.CommitFrame();
            }
        }
        using var again = dir.Open();
        // Asks for more than may be kept, so that the limit of the query cannot hide surplus rows.
        var rows = again.Ledger(LedgerRow.Kept * 2);
        Assert.Equal(LedgerRow.Kept, rows.Count);
        // Of Kept + 25 rows the first 25 are gone, so the oldest left is number 26.
        Assert.Equal(26, rows[0].Balance);
        Assert.Equal(LedgerRow.Kept + 25, rows[^1].Balance);

        var memory = new MemoryProgressStore();
        for (int i = 1; i <= LedgerRow.Kept + 3; i++) memory.AppendLedger(Row(1, i));
        // The memory store keeps the same number: with three rows too many, it starts at 4.
        Assert.Equal(4, memory.Ledger(LedgerRow.Kept * 2)[0].Balance);
    }

    [Fact]
    public void A_value_set_aside_leaves_the_keys_and_is_kept_in_the_file()
    {
        using var dir = new StoreDir();
        using (var store = dir.Open())
        {
            store.SetFloat("NeonCore", 5000f);
            store.CommitFrame();
            store.SetAside("NeonCore", "a balance stored as a float");
            Assert.False(store.HasKey("NeonCore"));
            // Written again in the same frame: the new value is what the file keeps.
            store.SetInt("NeonCore", 5000);
            // A key that does not exist must leave no row, which the single row read at the end
            // confirms.
            store.SetAside("Missing", "never there");
            store.CommitFrame();
        }
        using (var again = dir.Open())
        {
            Assert.Equal(5000, again.GetInt("NeonCore"));
            Assert.Empty(dir.Problems);
        }
        // Without pooling, disposing the connection really closes the file, so the folder can be
        // removed afterwards.
        using var c = new SqliteConnection($"Data Source={dir.Db};Pooling=False");
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = "SELECT key, value, reason FROM progress_aside";
        using var r = cmd.ExecuteReader();
        Assert.True(r.Read());
        Assert.Equal("NeonCore", r.GetString(0));
        Assert.Equal(5000.0, r.GetDouble(1));
        Assert.Equal("a balance stored as a float", r.GetString(2));
        Assert.False(r.Read());
    }
}
