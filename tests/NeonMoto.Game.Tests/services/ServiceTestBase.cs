using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.GameServices;
using NeonMoto.Game.GameServices.Analytics;
using Platform = NeonMoto.Engine.Platform;

namespace NeonMoto.Game.Tests.GameServices;

/// <summary>A fresh engine, store and service doubles per test, with the log lines collected.</summary>
public abstract class ServiceTestBase : IDisposable
{
    protected readonly List<(LogLevel Level, string Text)> Lines = new();

    protected ServiceTestBase()
    {
        GameLoop.Reset();
        Log.Reset();
        Log.ToStderr = false;
        Log.LineWritten += (level, text) => { lock (Lines) Lines.Add((level, text)); };
        Store.Backend = new MemoryProgressStore();
        Platform.Services.Reset();
        ServiceClients.Reset();
        FbAnalytics.ClearLoggedEvents();
    }

    protected IEnumerable<string> Errors { get { lock (Lines) return Lines.Where(static l => l.Level == LogLevel.Error).Select(static l => l.Text).ToList(); } }
    protected IEnumerable<string> Infos { get { lock (Lines) return Lines.Where(static l => l.Level == LogLevel.Info).Select(static l => l.Text).ToList(); } }

    protected static void Frames(int count = 1)
    {
        for (int i = 0; i < count; i++) GameLoop.Frame(1f / 60f);
    }

    public virtual void Dispose()
    {
        ServiceClients.Reset();
        GameLoop.Reset();
        Log.Reset();
        Platform.Services.Reset();
        GC.SuppressFinalize(this);
    }
}
