namespace NeonMoto.Engine.Storage;

/// <summary>
/// One change of a balance as the ledger keeps it: when, which currency, the signed change, the operation
/// that made it, and the balance it left.
/// </summary>
public readonly record struct LedgerRow(DateTime Time, string Currency, int Amount, string Reason, int Balance)
{
    /// <summary>The ledger keeps this many rows, the newest; older ones are dropped as new ones come.</summary>
    public const int Kept = 10_000;

    public const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss";
}
