/*
 * Checks the rules the wallet keeps between a stored balance and its ledger: payments saturate,
 * purchases happen whole or not at all, and a badly stored balance is repaired or read as 0. Most
 * tests write a raw value through Store, act through Wallet, then read both the stored value and
 * the ledger rows. The table-driven tests take their cases from the data property above each one.
 */
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Foundation;

public class WalletTests : GameTest
{
    /// <summary>
    /// The change is what was really gained, not what was offered: 5 below the maximum, a payment
    /// of 10 records 5, and at the maximum it records 0. From -40 the change is 10, not 50, since
    /// counting starts at 0.
    /// </summary>
    public static TheoryData<int, int, int, int> Payments => new()
    {
        // stored, paid, balance after, change the ledger records
        { 50, 10, 60, 10 },
        // Near the top the sum stops at the largest whole number instead of wrapping below zero.
        { int.MaxValue - 5, 10, int.MaxValue, 5 },
        { int.MaxValue, 10, int.MaxValue, 0 },
        // A negative balance counts as 0.
        { -40, 10, 10, 10 },
    };

    [Theory]
    [MemberData(nameof(Payments))]
    public void A_payment_saturates_and_its_ledger_row_is_what_the_balance_gained(int stored, int paid, int after, int change)
    {
        Boot();
        Store.SetInt(StoreKeys.NeonCore, stored);
        Assert.Equal(change, Wallet.Pay(Currency.NeonCore, paid, "AfterRewarded"));
        Assert.Equal(after, Store.GetInt(StoreKeys.NeonCore));
        // A row is expected even when the change is 0.
        var row = Store.Backend.Ledger(1)[0];
        Assert.Equal(("NeonCore", change, "AfterRewarded", after), (row.Currency, row.Amount, row.Reason, row.Balance));
        // Compared as formatted text, so only the precision the ledger's time format keeps has to
        // match.
        Assert.Equal(Clock.Now.ToString(LedgerRow.TimeFormat), row.Time.ToString(LedgerRow.TimeFormat));
    }

    /// <summary>
    /// PriceIsEnough accepts a balance equal to the price, MoreThanPrice needs at least one more:
    /// 500 against 500 passes the first and fails the second.
    /// </summary>
    public static TheoryData<int, int, Afford, bool> Purchases => new()
    {
        // balance, price, rule, bought
        { 500, 500, Afford.PriceIsEnough, true },
        { 499, 500, Afford.PriceIsEnough, false },
        { 500, 500, Afford.MoreThanPrice, false },
        { 501, 500, Afford.MoreThanPrice, true },
        { -1000, 1, Afford.PriceIsEnough, false },
    };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void A_purchase_keeps_its_own_test_and_a_refusal_changes_nothing(int balance, int price, Afford rule, bool bought)
    {
        Boot();
        Store.SetInt(StoreKeys.Flora, balance);
        // Counted before the purchase, so rows already in the ledger don't matter.
        int rows = Store.Backend.Ledger(LedgerRow.Kept).Count;
        Assert.Equal(bought, Wallet.TrySpend(Currency.Flora, price, "UpgradeButton", rule));
        // A refusal leaves even a negative balance as stored: -1000 stays -1000 and isn't raised
        // to 0.
        Assert.Equal(bought ? balance - price : balance, Store.GetInt(StoreKeys.Flora));
        Assert.Equal(rows + (bought ? 1 : 0), Store.Backend.Ledger(LedgerRow.Kept).Count);
    }

    [Fact]
    public void A_price_in_two_currencies_is_taken_whole_or_not_at_all()
    {
        Boot();
        Store.SetInt(StoreKeys.Flora, 1000);
        Store.SetInt(StoreKeys.NeonCore, 999);
        // Flora covers its part but NeonCore is one short, so this fails if the first currency is
        // taken before the second is checked.
        Assert.False(Wallet.TrySpend("AttackFunction", Afford.PriceIsEnough, (Currency.Flora, 1000), (Currency.NeonCore, 1000)));
        Assert.Equal((1000, 999), (Store.GetInt(StoreKeys.Flora), Store.GetInt(StoreKeys.NeonCore)));

        Store.SetInt(StoreKeys.NeonCore, 1000);
        Assert.True(Wallet.TrySpend("AttackFunction", Afford.PriceIsEnough, (Currency.Flora, 1000), (Currency.NeonCore, 1000)));
        Assert.Equal((0, 0), (Store.GetInt(StoreKeys.Flora), Store.GetInt(StoreKeys.NeonCore)));
        // One row for each currency, in the order the prices were passed.
        Assert.Equal([("Flora", -1000), ("NeonCore", -1000)], Store.Backend.Ledger(2).Select(r => (r.Currency, r.Amount)));
    }

    /// <summary>
    /// Only a whole number survives the wrong type: 5000f becomes 5000, while 12.5 becomes 0, not
    /// 12. The negative case has the right type, so it isn't set aside.
    /// </summary>
    public static TheoryData<string, Action<IProgressStore>, int, bool> StoredBalances => new()
    {
        // case, how the balance was stored, balance after the boot, set aside
        { "float", s => s.SetFloat(StoreKeys.NeonCore, 5000f), 5000, true },
        { "text", s => s.SetString(StoreKeys.NeonCore, "120"), 120, true },
        { "not a number", s => s.SetString(StoreKeys.NeonCore, "lots"), 0, true },
        { "a fraction", s => s.SetFloat(StoreKeys.NeonCore, 12.5f), 0, true },
        { "negative", s => s.SetInt(StoreKeys.NeonCore, -5), 0, false },
    };

    [Theory]
    [MemberData(nameof(StoredBalances))]
    public void A_balance_stored_wrongly_is_set_aside_with_its_whole_number_kept(string what, Action<IProgressStore> write, int balance, bool setAside)
    {
        // Written and closed before the boot, which then finds it as an existing save.
        using (var saved = SqliteProgressStore.Open(DataDir))
        {
            // Marks the save as launched before, so this isn't treated as a first launch.
            saved.SetInt(StoreKeys.FirstOpen, 1);
            write(saved);
            saved.Save();
        }
        Boot(inMemory: false);
        Assert.Equal(balance, Wallet.Balance(Currency.NeonCore));
        // Only bites when the balance is 0: then even a price of 1 must be refused.
        Assert.False(Wallet.CanAfford(Currency.NeonCore, 1) && balance == 0, what);
        Assert.Contains(Log.WarningsAndErrors, w => w.Contains("Stored \"NeonCore\"", StringComparison.Ordinal));
        // The wallet reads this as 0, yet the stored -5 stays until something is paid.
        if (!setAside) Assert.Equal(-5, Store.GetInt(StoreKeys.NeonCore));

        // The next payment adds to what the player had instead of starting again from nothing.
        Wallet.Pay(Currency.NeonCore, 8, "nextbutton");
        // For the stored -5 this gives 8, not 3.
        Assert.Equal(balance + 8, Store.GetInt(StoreKeys.NeonCore));
    }
}
