using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;

namespace NeonMoto.Game.Replays;

public enum HostActionKind : byte { Click = 1, Press = 2, Release = 3 }

/// <summary>
/// A control worked by the host between two frames rather than through the input (a headless script's
/// click, press or release), kept with the frame that follows it, so a replay works it at the same moment.
/// </summary>
public readonly record struct HostAction(int Frame, HostActionKind Kind, Vector2 At, string Name)
{
    /// <summary>Clicks at <paramref name="at"/> as a pointer would, and records it into the run being ridden.</summary>
    public static bool Click(Vector2 at)
    {
        ReplayRecorder.Note(HostActionKind.Click, at, "");
        return UiSystem.ClickAt(at);
    }

    /// <summary>Holds the control <paramref name="name"/> down (it is reachable), recorded as a click is.</summary>
    public static void Press(Button button, string name)
    {
        ReplayRecorder.Note(HostActionKind.Press, Vector2.Zero, name);
        button.Press();
    }

    /// <summary>Lets go of every held control that <paramref name="name"/> matches.</summary>
    public static void Release(string name)
    {
        ReplayRecorder.Note(HostActionKind.Release, Vector2.Zero, name);
        ReleaseAll(name);
    }

    /// <summary>Works this action again, in a replay.</summary>
    public void Replay()
    {
        switch (Kind)
        {
            case HostActionKind.Click: UiSystem.ClickAt(At); break;
            case HostActionKind.Press: UiSystem.FindReachable(Name)?.Press(); break;
            case HostActionKind.Release: ReleaseAll(Name); break;
        }
    }

    private static void ReleaseAll(string name)
    {
        foreach (var b in World.FindObjectsOfType<Button>(includeInactive: true))
            if (b.Pressed && b.Matches(name)) b.Release();
    }
}
