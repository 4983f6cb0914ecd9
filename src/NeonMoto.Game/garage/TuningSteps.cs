namespace NeonMoto.Game.Garage;

/// <summary>
/// The pending edit of a tuning panel: three bars counted in whole tenths (0 to 10) against their stored
/// values, and the cost of the steps above them. Counting in integers keeps the rules exact: ten steps
/// fill a bar and an eleventh is impossible, and stepping back up to the stored value never charges.
/// </summary>
public sealed class TuningSteps
{
    public const int Full = 10;

    private readonly int[] _stored = new int[3];
    private readonly int[] _edited = new int[3];

    /// <summary>The pending cost in Neon Cores.</summary>
    public int TotalAmount { get; set; }

    /// <summary>The edited value of bar <paramref name="bar"/>, in tenths.</summary>
    public int Edited(int bar) => _edited[bar];

    public int Stored(int bar) => _stored[bar];

    /// <summary>A stored 0..1 value as whole tenths.</summary>
    public static int ToTenths(float value) => Math.Clamp((int)MathF.Round(value * Full), 0, Full);

    public static float ToValue(int tenths) => tenths / (float)Full;

    /// <summary>Loads the three stored values; the bars show them again.</summary>
    public void Load(float[] stored)
    {
        for (int b = 0; b < 3; b++) _stored[b] = _edited[b] = ToTenths(stored[b]);
    }

    /// <summary>One tenth up; it costs <paramref name="step"/> when it lands above the stored value.</summary>
    public bool Plus(int bar, int step)
    {
        if (_edited[bar] >= Full) return false;
        _edited[bar]++;
        if (_edited[bar] > _stored[bar]) TotalAmount += step;
        return true;
    }

    /// <summary>
    /// One tenth down. A strict bar steps down only above its stored value; the others also from the stored
    /// value itself, once, to lend a tenth to another bar. Any step down gives back one step of the pending
    /// cost while there is one. A bar never goes below empty.
    /// </summary>
    public bool Minus(int bar, int step, bool strict)
    {
        bool allowed = strict ? _edited[bar] > _stored[bar] : _edited[bar] >= _stored[bar];
        if (!allowed || _edited[bar] <= 0) return false;
        if (TotalAmount > 0) TotalAmount -= step;
        _edited[bar]--;
        return true;
    }
}
