using System.Numerics;
using NeonMoto.Engine.Ui;

namespace NeonMoto.Engine.Tests;

/// <summary>
/// At a larger interface size the screen is fitted once and kept: it is fitted again when something it lays out
/// changes (a size, a place, the interface size, an element shown, hidden or added, a cover opened), and what is
/// kept is always what a fresh fitting gives.
/// </summary>
public sealed class LayerFitTests : EngineTest
{
    private readonly GameObject _canvas;
    private readonly Panel _left, _right;

    public LayerFitTests()
    {
        _canvas = new GameObject("Canvas");
        _canvas.AddComponent<UiCanvas>();
        UiLook.InterfaceScale = 1.5f;
        // Two groups side by side: how far one may grow depends on the other.
        _left = Box("left", new Vector2(100, 500), new Vector2(700, 80));
        _right = Box("right", new Vector2(1000, 500), new Vector2(700, 80));
        RunFrames(1);
    }

    private Panel Box(string name, Vector2 offset, Vector2 size, GameObject? parent = null)
    {
        var p = new GameObject(name, parent ?? _canvas).AddComponent<Panel>();
        p.Offset = offset;
        p.Size = size;
        return p;
    }

    private static Rect Fresh(UiElement e)
    {
        LayerFit.Reset();
        return e.ScreenRect;
    }

    [Fact]
    public void Unchanged_frames_keep_the_fitting()
    {
        var left = _left.ScreenRect;
        var right = _right.ScreenRect;
        int fits = LayerFit.Fits;
        for (int i = 0; i < 5; i++)
        {
            RunFrames(1);
            Assert.Equal(left, _left.ScreenRect);
            Assert.Equal(right, _right.ScreenRect);
            // Switched to what it already is: nothing to fit again.
            _left.GameObject.SetActive(true);
            Assert.Equal(right, _right.ScreenRect);
        }
        Assert.Equal(fits, LayerFit.Fits);
    }

    public static TheoryData<string> Changes() => new() { "grows", "moves", "interface size", "hidden", "added", "cover", "cover closed" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_fits_the_screen_again(string change)
    {
        var before = _right.ScreenRect;
        int fits = LayerFit.Fits;
        Panel? cover = null;
        switch (change)
        {
            case "grows": _left.Size = new Vector2(850, 120); RunFrames(1); break;
            case "moves": _left.Offset = new Vector2(20, 300); RunFrames(1); break;
            case "interface size": UiLook.InterfaceScale = 2f; break;
            // Switched off, added or covered within the frame: seen before the frame ends.
            case "hidden": _left.GameObject.SetActive(false); break;
            case "added": Box("wide", new Vector2(100, 620), new Vector2(1700, 80)); break;
            case "cover":
            case "cover closed":
                cover = Box("cover", Vector2.Zero, new Vector2(UiCanvas.ReferenceWidth, UiCanvas.ReferenceHeight));
                cover.HidesBeneath = true;
                _right.GameObject.SetParent(cover.GameObject, false);
                break;
        }
        var after = _right.ScreenRect;
        if (change == "cover closed")
        {
            _right.GameObject.SetParent(_canvas, false);
            cover!.GameObject.SetActive(false);
            Assert.Equal(before, _right.ScreenRect);
        }
        else Assert.NotEqual(before, after);
        Assert.True(LayerFit.Fits > fits, $"{change}: not fitted again");
        Assert.Equal(Fresh(_right), _right.ScreenRect);
        Assert.Equal(Fresh(_left), _left.ScreenRect);
    }

    [Fact]
    public void An_element_inside_a_group_moving_leaves_the_fitting_alone()
    {
        var inner = Box("inner", new Vector2(10, 10), new Vector2(40, 40), _left.GameObject);
        var right = _right.ScreenRect;
        RunFrames(1);
        _ = _right.ScreenRect;
        int fits = LayerFit.Fits;
        inner.Offset = new Vector2(30, 20);
        RunFrames(1);
        Assert.Equal(right, _right.ScreenRect);
        Assert.Equal(fits, LayerFit.Fits);
    }
}
