namespace NeonMoto.Engine.Storage;

/// <summary>A row of the progress table that cannot be read as a value: kept as found, with the reason.</summary>
internal sealed record UnreadableRow(object Key, object Type, object Value, string Why)
{
    public string KeyText => Key as string ?? Convert.ToString(Key, System.Globalization.CultureInfo.InvariantCulture) ?? "?";
}

/// <summary>What a progress table holds: the values that read, and the rows that did not.</summary>
internal sealed record StoreRows(Dictionary<string, StoreValue> Values, List<UnreadableRow> Unreadable)
{
    public static StoreRows None => new(new Dictionary<string, StoreValue>(StringComparer.Ordinal), []);
}
