/*
 * Tests RecordTable, which keeps byte arrays under a number and a text key in a named table
 * belonging to a progress store. With a SQLite store the records are saved in the progress file;
 * with a memory store they last as long as that store object. Of returns the table for a store and
 * name, and refuses unsuitable names.
 */
using NeonMoto.Engine.Storage;

namespace NeonMoto.Engine.Tests.Storage;

public class RecordTableTests
{
    [Fact]
    public void Records_survive_a_reopen_of_the_progress_file_and_a_key_with_quotes_is_only_data()
    {
        using var dir = new StoreDir();
        // Quotes and a semicolon would end the statement if the key were pasted into the SQL text.
        const string tricky = "a'b|c\"; DROP TABLE progress; --";
        using (var store = dir.Open())
        {
            store.SetInt("NeonCore", 7);
            var table = RecordTable.Of(store, "ghosts");
            Assert.Null(table.Read(2, tricky));
            Assert.True(table.Write(2, tricky, [1, 2, 3]));
            // Same number and key, so this replaces [1, 2, 3]; Keys(2) later lists the key once.
            Assert.True(table.Write(2, tricky, [4, 5]));
            Assert.True(table.Write(3, "other", [9]));
            store.Save();
        }
        using (var store = dir.Open())
        {
            var table = RecordTable.Of(store, "ghosts");
            Assert.Equal([4, 5], table.Read(2, tricky));
            Assert.Equal([tricky], table.Keys(2));
            Assert.Equal([9], table.Read(3, "other"));
            Assert.Equal(7, store.GetInt("NeonCore"));
        }
        Assert.Empty(dir.Problems);
    }

    [Fact]
    public void A_store_in_memory_keeps_its_records_for_as_long_as_it_lives()
    {
        var store = new MemoryProgressStore();
        RecordTable.Of(store, "ghosts").Write(1, "k", [1]);
        Assert.Equal([1], RecordTable.Of(store, "ghosts").Read(1, "k"));
        Assert.Null(RecordTable.Of(new MemoryProgressStore(), "ghosts").Read(1, "k"));
    }

    /// <summary>
    /// Both of the store's own tables are refused, as are names with an upper-case letter, with
    /// punctuation or with no characters.
    /// </summary>
    [Theory]
    [InlineData("progress")]
    [InlineData("events")]
    [InlineData("ghosts; DROP TABLE progress")]
    [InlineData("Ghosts")]
    [InlineData("")]
    public void A_table_name_that_is_not_a_plain_word_or_is_the_store_own_is_refused(string name) =>
        Assert.Throws<ArgumentException>(() => RecordTable.Of(new MemoryProgressStore(), name));
}
