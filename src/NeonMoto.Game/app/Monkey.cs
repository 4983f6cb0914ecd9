using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Replays;

namespace NeonMoto.Game.App;

/// <summary>
/// A random player: each action holds or lets go of a game key, clicks a button a pointer could reach on
/// whatever screen is up (dialogs included), or just lets the game run a while. The same seed gives the
/// same actions, so a failure it finds can be replayed.
/// </summary>
public sealed class Monkey(int seed)
{
    private static readonly KeyCode[] Keys =
    [
        KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.W, KeyCode.A, KeyCode.S,
        KeyCode.D, KeyCode.Space, KeyCode.J, KeyCode.Enter, KeyCode.Escape, KeyCode.P, KeyCode.R, KeyCode.C,
    ];

    private readonly Random _rng = new(seed);
    private readonly HashSet<KeyCode> _held = new();
    private readonly List<Button> _candidates = new();

    public int Actions { get; private set; }
    public int Clicks { get; private set; }
    public int KeyChanges { get; private set; }
    public int Waits { get; private set; }
    public int Restarts { get; private set; }

    /// <summary>Actions in a row that found no button to click: a screen with no way on.</summary>
    public const int StuckAfter = 150;
    private int _noButton;

    /// <summary>
    /// Whether the player would now close the game and start it again: now and then anyway, and always on
    /// a screen where nothing has been clickable for <see cref="StuckAfter"/> actions.
    /// </summary>
    public bool WantsRestart()
    {
        if (_noButton < StuckAfter && _rng.Next(1000) != 0) return false;
        _noButton = 0;
        Actions++;
        Restarts++;
        Last = "restart the game";
        return true;
    }

    /// <summary>What the last action did (for the report when it ends in trouble).</summary>
    public string Last { get; private set; } = "";

    /// <summary>Does one action; returns how many frames the game should run before the next.</summary>
    public int Act()
    {
        Actions++;
        int roll = _rng.Next(100);
        if (roll < 50)
        {
            if (Click())
            {
                _noButton = 0;
                return _rng.Next(1, 5);
            }
            _noButton++;
        }
        if (roll < 85)
        {
            ToggleKey();
            return _rng.Next(1, 5);
        }
        Waits++;
        int frames = _rng.Next(10, 90);
        Last = $"wait {frames} frames";
        return frames;
    }

    private bool Click()
    {
        _candidates.Clear();
        // The draw order is refilled by each hit-test: the buttons are taken out of it first.
        foreach (var e in UiSystem.ElementsInDrawOrder())
            if (e is Button b && b.Interactable) _candidates.Add(b);
        for (int tries = 0; tries < 6 && _candidates.Count > 0; tries++)
        {
            var b = _candidates[_rng.Next(_candidates.Count)];
            var at = b.ScreenRect.Center;
            if (!ReferenceEquals(UiSystem.HitTest(at), b)) continue;
            Last = $"click {b.GameObject.Name} ({b.OperationText})";
            HostAction.Click(at);
            Clicks++;
            return true;
        }
        return false;
    }

    private void ToggleKey()
    {
        var key = Keys[_rng.Next(Keys.Length)];
        bool down = !_held.Contains(key);
        if (down) _held.Add(key);
        else _held.Remove(key);
        Input.Host.SetKey(key, down);
        KeyChanges++;
        Last = $"key {(down ? "down" : "up")} {key}";
    }

    /// <summary>Lets go of every key still held.</summary>
    public void ReleaseAll()
    {
        foreach (var key in _held) Input.Host.SetKey(key, false);
        _held.Clear();
    }
}
