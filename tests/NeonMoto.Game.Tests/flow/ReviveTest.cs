namespace NeonMoto.Game.Tests.Flow;

/// <summary>
/// A story level with the desktop sponsor breaks behind the rewarded offers: consent given, the fill
/// chosen per test, every log line kept. Remote values are the built-in file's unless a test sets them.
/// </summary>
public abstract class ReviveTest : FlowTest;
