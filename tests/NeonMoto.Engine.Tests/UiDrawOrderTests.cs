using System.Numerics;
using NeonMoto.Engine.Ui;

namespace NeonMoto.Engine.Tests;

/// <summary>
/// The draw order the pointer and the focus test against is kept between asks, so every change of what is on
/// the screen must be seen by the very next ask, even within one frame.
/// </summary>
public sealed class UiDrawOrderTests : EngineTest
{
    private static readonly Vector2 At = new(150, 130);
    private readonly GameObject _canvas;
    private readonly UiCanvas _root;
    private readonly Button _button;

    public UiDrawOrderTests()
    {
        _canvas = new GameObject("Canvas");
        _root = _canvas.AddComponent<UiCanvas>();
        _button = Button("ok", _canvas);
    }

    private static Button Button(string name, GameObject parent)
    {
        var b = new GameObject(name, parent).AddComponent<Button>();
        b.Offset = new Vector2(100, 100);
        b.Size = new Vector2(200, 80);
        return b;
    }

    public static TheoryData<string> Changes() => new()
    {
        "hidden", "disabled", "destroyed", "component destroyed", "covered", "moved under a hidden parent", "canvas hidden",
        "covered by a canvas raised once on", "covered by a canvas built",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_is_seen_by_the_next_hit_test(string change)
    {
        Assert.Same(_button, UiSystem.HitTest(At));
        Selectable? expected = null;
        switch (change)
        {
            case "hidden": _button.GameObject.SetActive(false); break;
            case "disabled": _button.Enabled = false; break;
            case "destroyed": GameObject.DestroyImmediate(_button.GameObject); break;
            case "component destroyed": Component.Destroy(_button); World.FlushDestroys(); break;
            case "covered": expected = Button("over", _canvas); break;
            case "moved under a hidden parent":
                var hidden = new GameObject("hidden", _canvas);
                hidden.SetActive(false);
                _button.GameObject.SetParent(hidden, false);
                break;
            case "canvas hidden": _canvas.SetActive(false); break;
            case "covered by a canvas raised once on":
                // A canvas given its place after it came on (as an overlay made on first use is) over one already raised.
                _root.SortOrder = 5;
                var raised = new GameObject("raised");
                var canvas = raised.AddComponent<UiCanvas>();
                expected = Button("over", raised);
                canvas.SortOrder = 10;
                break;
            case "covered by a canvas built":
                World.BeginBuild();
                var built = new GameObject("built");
                built.AddComponent<UiCanvas>();
                expected = Button("over", built);
                Assert.Same(_button, UiSystem.HitTest(At)); // asked while the new canvas is not on yet
                World.EndBuild();
                break;
        }
        Assert.Same(expected, UiSystem.HitTest(At));
        if (expected != null) Assert.Same(expected, UiSystem.ElementsInDrawOrder()[^1]);
        else Assert.DoesNotContain(_button, UiSystem.ElementsInDrawOrder());
    }

    [Fact]
    public void Shown_again_it_is_found_again()
    {
        _button.GameObject.SetActive(false);
        Assert.Null(UiSystem.HitTest(At));
        _button.GameObject.SetActive(true);
        Assert.Same(_button, UiSystem.HitTest(At));
    }
}
