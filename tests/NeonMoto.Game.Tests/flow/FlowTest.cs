

using NeonMoto.Game.Foundation;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Flow;

/// <summary>A story level opened with the store prepared first; the test plays it through the HUD.</summary>
public abstract class FlowTest : GameTest
{
    protected static void ModeFlagsSelect(string flag) => ModeFlags.Select(flag);
}
