namespace NeonMoto.Engine.Storage;

/// <summary>How much progress a store's values hold: higher is further on. Used to keep good backups from being replaced by worse.</summary>
public delegate long ProgressMeasure(IReadOnlyDictionary<string, StoreValue> values);
