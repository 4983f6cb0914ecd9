using NeonMoto.Engine;

namespace NeonMoto.Game.Ui;

/// <summary>The five accent colours that carry meaning, as one set.</summary>
public sealed record AccentSet(string Name, Color Cyan, Color Magenta, Color Acid, Color Amber, Color Warning)
{
    public IEnumerable<(string Name, Color Color)> Accents =>
    [
        (nameof(Cyan), Cyan), (nameof(Magenta), Magenta), (nameof(Acid), Acid), (nameof(Amber), Amber), (nameof(Warning), Warning),
    ];
}
