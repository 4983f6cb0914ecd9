using System.Globalization;
using System.Text.Json.Nodes;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.App;

/// <summary>
/// The "wallet" section of the headless report: each balance as the game counts it, and the newest rows
/// of the ledger (oldest first), so a script can tell what was paid, how often and for what.
/// </summary>
public static class WalletReport
{
    /// <summary>How many of the newest ledger rows the report lists.</summary>
    public const int Rows = 50;

    public static void Register() => ReportSections.Register("wallet", Produce);

    public static JsonNode Produce()
    {
        var node = new JsonObject();
        foreach (var currency in Wallet.All) node[Wallet.KeyOf(currency)] = Wallet.Balance(currency);
        var ledger = new JsonArray();
        foreach (var row in Store.Backend.Ledger(Rows))
        {
            ledger.Add((JsonNode)new JsonObject
            {
                ["time"] = row.Time.ToString(LedgerRow.TimeFormat, CultureInfo.InvariantCulture),
                ["currency"] = row.Currency,
                ["amount"] = row.Amount,
                ["reason"] = row.Reason,
                ["balance"] = row.Balance,
            });
        }
        node["ledger"] = ledger;
        return node;
    }
}
