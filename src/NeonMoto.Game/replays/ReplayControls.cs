using NeonMoto.Engine;

namespace NeonMoto.Game.Replays;

/// <summary>
/// The viewer's keys and gamepad buttons, read from the player's own input (never from the recorded one):
/// Space or P (pad A) plays and pauses, Left and Right (LB, RB) step a frame, with Shift (pad left and
/// right) five seconds, Up and Down (pad up and down) change the speed, T (pad Y) takes over, L (pad X)
/// switches the camera between following the bike and looking ahead, Esc (pad B) leaves.
/// </summary>
public static class ReplayControls
{
    public const int PadA = 0, PadB = 1, PadX = 2, PadY = 3, PadLB = 4, PadRB = 5, PadUp = 12, PadRight = 13, PadDown = 14, PadLeft = 15;
    public const double JumpSeconds = 5;

    /// <summary>The pointer part (scrub bar, on-screen buttons), set by the overlay when it is built.</summary>
    public static Action<InputState, InputState>? Pointer { get; set; }

    public static void Read()
    {
        var now = ReplayViewer.Player;
        var before = ReplayViewer.PlayerBefore;
        bool Key(KeyCode k) => now.KeyHeld(k) && !before.KeyHeld(k);
        bool Pad(int b) => (now.Buttons >> b & 1) != 0 && (before.Buttons >> b & 1) == 0;
        bool shift = now.KeyHeld(KeyCode.LeftShift) || now.KeyHeld(KeyCode.RightShift);

        if (Key(KeyCode.Escape) || Pad(PadB)) { ReplayViewer.Leave(); return; }
        if (Key(KeyCode.T) || Pad(PadY)) { ReplayViewer.TakeOver(); return; }
        if (Key(KeyCode.Space) || Key(KeyCode.P) || Pad(PadA)) ReplayViewer.TogglePause();
        if (Key(KeyCode.RightArrow) && shift || Pad(PadRight)) Jump(JumpSeconds);
        else if (Key(KeyCode.RightArrow) || Pad(PadRB)) ReplayViewer.StepFrames(1);
        if (Key(KeyCode.LeftArrow) && shift || Pad(PadLeft)) Jump(-JumpSeconds);
        else if (Key(KeyCode.LeftArrow) || Pad(PadLB)) ReplayViewer.StepFrames(-1);
        if (Key(KeyCode.UpArrow) || Pad(PadUp)) ReplayViewer.SetSpeed(ReplayViewer.SpeedIndex + 1);
        if (Key(KeyCode.DownArrow) || Pad(PadDown)) ReplayViewer.SetSpeed(ReplayViewer.SpeedIndex - 1);
        if (Key(KeyCode.L) || Pad(PadX)) ReplayViewer.LookAhead = !ReplayViewer.LookAhead;
        if (ReplayPlayer.Driving) Pointer?.Invoke(now, before);
    }

    private static void Jump(double by) => ReplayViewer.Seek(Math.Max(0, ReplayPlayer.Position + by));
}
