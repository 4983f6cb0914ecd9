using NeonMoto.Engine;
using NeonMoto.Engine.Ui;

namespace NeonMoto.Game.City;

/// <summary>The halo round a storage bar: it breathes in the building's accent while the storage is full.</summary>
public sealed class StorageGlow : UiElement
{
    public Color Accent = Color.White;
    public Func<bool>? Full;

    public StorageGlow() => BlocksPointer = false;

    public override void Draw(ICanvas2D g)
    {
        if (Full?.Invoke() != true) return;
        var r = ScreenRect;
        float k = 0.5f + 0.5f * MathF.Sin((float)Time.RealTimeSinceStart * MathF.PI * 2f);
        g.StrokeRoundedRect(r.Inflate(6f), 18f, 10f, Fade(Accent.WithAlpha(0.12f + 0.18f * k)));
        g.StrokeRoundedRect(r.Inflate(2f), 14f, 3f, Fade(Accent.WithAlpha(0.6f + 0.4f * k)));
    }
}
