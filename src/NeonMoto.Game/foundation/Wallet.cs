using System.Globalization;
using NeonMoto.Engine;
using NeonMoto.Engine.Platform;
using NeonMoto.Engine.Storage;

namespace NeonMoto.Game.Foundation;

/// <summary>
/// The one road by which a balance changes. A payment or a purchase writes the balance and a ledger row
/// (time, currency, signed change, the operation's name, the balance after) in the same frame, so they go
/// to the file in one transaction: after a crash the two always agree. Sums saturate at the ends of a
/// whole number instead of wrapping. A negative stored balance counts (and shows) as 0.
/// </summary>
public static class Wallet
{
    public static readonly Currency[] All = [Currency.NeonCore, Currency.Flora, Currency.Resistance];

    /// <summary>The store key of a currency; these keys and their values are what saved games hold.</summary>
    public static string KeyOf(Currency currency) => currency switch
    {
        Currency.NeonCore => StoreKeys.NeonCore,
        Currency.Flora => StoreKeys.Flora,
        _ => StoreKeys.Resistance,
    };

    /// <summary>What the player has: the stored balance, or 0 when the stored value is below 0.</summary>
    public static int Balance(Currency currency) => Math.Max(0, Store.GetInt(KeyOf(currency)));

    /// <summary>Whether the balance passes a purchase's test for <paramref name="price"/>.</summary>
    public static bool CanAfford(Currency currency, int price, Afford rule = Afford.PriceIsEnough) =>
        Passes(Balance(currency), price, rule);

    /// <summary>
    /// Pays <paramref name="amount"/> (0 or more) into the balance for <paramref name="reason"/>, the
    /// operation's name; returns what the balance really grew by (less than the amount only at the top).
    /// </summary>
    public static int Pay(Currency currency, int amount, string reason)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        return Change(currency, amount, reason);
    }

    /// <summary>
    /// Takes <paramref name="price"/> when the balance passes the purchase's test; false (and nothing
    /// changed) when it does not.
    /// </summary>
    public static bool TrySpend(Currency currency, int price, string reason, Afford rule = Afford.PriceIsEnough) =>
        TrySpend(reason, rule, (currency, price));

    /// <summary>
    /// A purchase priced in more than one currency: every price is tested first, and either all are taken
    /// or none is.
    /// </summary>
    public static bool TrySpend(string reason, Afford rule, params (Currency Currency, int Price)[] prices)
    {
        foreach (var (currency, price) in prices)
        {
            ArgumentOutOfRangeException.ThrowIfNegative(price);
            if (!CanAfford(currency, price, rule)) return false;
        }
        foreach (var (currency, price) in prices) Change(currency, -price, reason);
        return true;
    }

    private static bool Passes(int balance, int price, Afford rule) =>
        rule == Afford.PriceIsEnough ? balance >= price : balance > price;

    private static int Change(Currency currency, int delta, string reason)
    {
        ArgumentException.ThrowIfNullOrEmpty(reason);
        string key = KeyOf(currency);
        int before = Balance(currency);
        int after = (int)Math.Clamp((long)before + delta, 0, int.MaxValue);
        Store.SetInt(key, after);
        Store.Backend.AppendLedger(new LedgerRow(Services.Clock.Now, key, after - before, reason, after));
        return after - before;
    }

    /// <summary>
    /// Checks the stored balances as the save is read. A balance stored as a float or a text (which would
    /// read as 0 and be overwritten by the next payment) is set aside in the file, its value kept there,
    /// and the whole number it holds becomes the balance; one that holds no whole number leaves the
    /// balance at 0 (stored as 0, so no first-run default takes its place). A negative balance is logged; it stays stored as it is and counts as 0.
    /// </summary>
    public static void CheckStored()
    {
        foreach (var currency in All)
        {
            string key = KeyOf(currency);
            var found = Store.Backend.Snapshot().FirstOrDefault(kv => kv.Key == key);
            if (found.Key == null) continue;
            var value = found.Value;
            if (value.Type == StoreType.Int)
            {
                if (value.Int < 0)
                    Log.Warning(string.Format(CultureInfo.InvariantCulture,
                        "Stored \"{0}\" is {1}, below 0; it counts as 0 until something is paid into it.", key, value.Int));
                continue;
            }
            int? whole = WholeNumber(value);
            string held = value.Type == StoreType.Float ? value.Float.ToString("R", CultureInfo.InvariantCulture) : "'" + value.Text + "'";
            Store.Backend.SetAside(key, $"a balance stored as a {(value.Type == StoreType.Float ? "float" : "text")} ({held})");
            Store.SetInt(key, whole ?? 0);
            if (whole is { } n)
            {
                Log.Warning($"Stored \"{key}\" was the {(value.Type == StoreType.Float ? "float" : "text")} {held}; it was set aside and the balance is {n.ToString(CultureInfo.InvariantCulture)}.");
            }
            else
            {
                Log.Warning($"Stored \"{key}\" was the {(value.Type == StoreType.Float ? "float" : "text")} {held}, not a whole number; it was set aside and the balance starts from 0.");
            }
        }
    }

    private static int? WholeNumber(StoreValue value)
    {
        double d;
        if (value.Type == StoreType.Float) d = value.Float;
        else if (!double.TryParse(value.Text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out d)) return null;
        if (!double.IsFinite(d) || d != Math.Floor(d) || d < int.MinValue || d > int.MaxValue) return null;
        return (int)d;
    }
}
