using System.Globalization;

namespace NeonMoto.Game.Ui;

/// <summary>A whole number as the read-outs and cards show it: plain digits, the same on every machine.</summary>
public static class NumberText
{
    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
