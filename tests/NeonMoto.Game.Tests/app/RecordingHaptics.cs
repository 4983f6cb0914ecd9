using NeonMoto.Engine.Platform;

namespace NeonMoto.Game.Tests.App;

/// <summary>Counts the vibrations the game asks for.</summary>
public sealed class RecordingHaptics : IHaptics
{
    public int Count { get; private set; }
    public void Vibrate(float seconds = 0.25f) => Count++;
}
