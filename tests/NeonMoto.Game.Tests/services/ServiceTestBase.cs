using NeonMoto.Engine.Storage;
using NeonMoto.Game.App;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.GameServices;

/// <summary>A fresh engine, an in-memory store and the service doubles, without booting a game.</summary>
public abstract class ServiceTestBase : GameTest
{
    protected ServiceTestBase()
    {
        BootList.ResetForNextRun();
        Listen();
        Store.Backend = new MemoryProgressStore();
    }
}
