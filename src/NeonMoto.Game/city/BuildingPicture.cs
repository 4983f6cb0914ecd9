using NeonMoto.Engine;
using NeonMoto.Engine.Ui;

namespace NeonMoto.Game.City;

public enum BuildingKind { Synthesizer, Flora, Resistance }

/// <summary>
/// One city building drawn in neon: dark when locked, lit when active, pulsing while it produces (or while
/// an attack is under way) and wrapped in a glow when its storage is full. It never takes the pointer.
/// </summary>
public sealed class BuildingPicture : UiElement
{
    public BuildingKind Kind;
    public Color Accent = Color.White;
    /// <summary>Reads the building's state each frame (set with the layout).</summary>
    public Func<(bool Lit, bool Busy, bool Full, int Level)>? State;

    public BuildingPicture() => BlocksPointer = false;

    public BuildingLook Look
    {
        get
        {
            var (lit, busy, full, level) = State?.Invoke() ?? (false, false, false, 1);
            return new BuildingLook(lit, busy, full, level, Accent, (float)Engine.Time.RealTimeSinceStart);
        }
    }

    public override void Draw(ICanvas2D g)
    {
        var r = ScreenRect;
        var look = Look;
        float ground = r.Bottom - 8f;
        if (look.Full)
        {
            // The full-storage glow: a breathing halo behind the whole building.
            float k = 0.5f + 0.5f * look.Pulse;
            g.FillCircle(new System.Numerics.Vector2(r.Center.X, ground - r.Height * 0.45f), r.Height * 0.62f, Accent.WithAlpha(0.10f + 0.10f * k));
            g.FillCircle(new System.Numerics.Vector2(r.Center.X, ground - r.Height * 0.45f), r.Height * 0.45f, Accent.WithAlpha(0.08f + 0.08f * k));
        }
        switch (Kind)
        {
            case BuildingKind.Synthesizer: SynthesizerArt.Draw(g, r, look); break;
            case BuildingKind.Flora: FloraArt.Draw(g, r, look); break;
            default: ResistanceArt.Draw(g, r, look); break;
        }
        g.Line(new(r.X + 10f, ground), new(r.Right - 10f, ground), 6f, look.Glow(0.25f));
        g.Line(new(r.X + 10f, ground), new(r.Right - 10f, ground), 2f, look.Glow());
    }
}
