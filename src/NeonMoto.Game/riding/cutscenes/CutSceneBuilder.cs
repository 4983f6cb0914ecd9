using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Riding.Camera;
using NeonMoto.Game.Riding.Track;
using NeonMoto.Game.Riding.Track.Props;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Riding.CutScenes;

/// <summary>
/// Builds the gameplay scene's cut-scenes: the intro dialogue on the HUD, and the manager with the opening
/// frame and one ending per chapter (letterbox, caption, a close camera on the rider and a trophy over him).
/// </summary>
public static class CutSceneBuilder
{
    public const string IntroWords =
        "Neon City never sleeps, and neither do the drones.\nRide hard, grab every <color=#00F0FF>Neon Core</color>,\nand take the streets back.";

    public static readonly (string Caption, Color Accent)[] Endings =
    [
        ("STREETS TAKEN", Palette.Amber),
        ("DISTRICT FREED", Palette.Cyan),
        ("NEON RISING", Palette.Magenta),
    ];

    /// <summary>The intro dialogue at the bottom of the HUD: shown on the first entry to a story level.</summary>
    public static CelestCutScene BuildIntro(GameObject canvas)
    {
        var size = new Vector2(940, 210);
        var card = MenuWidgets.Card(canvas, "StartCutScene", size, Anchor.Bottom, new Vector2(0, -40), Palette.Cyan);
        card.Fill = Palette.Card;
        // Taps are read anywhere on the screen: the dialogue never keeps a click from the controls.
        card.BlocksPointer = false;
        var glyph = new GameObject("speaker", card.GameObject).AddComponent<GuideGlyph>();
        glyph.Anchor = Anchor.Left;
        glyph.Offset = new Vector2(20, -size.Y / 2f + 18);
        glyph.Size = new Vector2(170, 170);
        glyph.Accent = Palette.Cyan;
        var words = MenuWidgets.Text(card.GameObject, "Dialgue_Text", IntroWords, 32, Anchor.TopLeft, new Vector2(210, 34), new Vector2(size.X - 240, 120),
            Palette.Text, align: TextAlign.Left);
        words.Rich = true;
        words.BlocksPointer = false;
        words.GameObject.AddComponent(new typewriterUI { timeBtwChars = 0.04f, leadingChar = "_" });
        var hint = MenuWidgets.Text(card.GameObject, "hint", "CLICK OR PRESS ENTER", 22, Anchor.BottomRight, new Vector2(-24, -14), new Vector2(400, 30),
            Palette.Cyan.WithAlpha(0.7f), align: TextAlign.Right);
        hint.BlocksPointer = false;

        var scene = new GameObject("CelestCutScene").AddComponent(new CelestCutScene { StartCutScene = card.GameObject, Dialgue_Text = words.GameObject });
        bool story = Store.GetInt(StoreKeys.LevelMode) == 1;
        // The first level's guide speaks from the same place: the intro waits for the first level after the lessons.
        bool lessons = LevelGenerator.Shared.TutorialLevel;
        card.GameObject.SetActive(story && !lessons && Store.GetInt(StoreKeys.FirstEntry) == 0);
        return scene;
    }

    /// <summary>How long an ending plays: from the finish line to the win dispatch.</summary>
    public const float EndingSeconds = 1f;

    /// <summary>The opening and the endings; <paramref name="riderAt"/> says where the ridden bike's frame is, for the trophy over it.</summary>
    public static CutSceneManager Build(Func<Vector2?> riderAt)
    {
        var root = new GameObject("CutScenes");
        var mark = new GameObject("posForRider", root).AddComponent(new RiderMark { Rider = riderAt });
        var opening = new GameObject("GameStartcutScene", root);
        opening.AddComponent(new LetterboxDrawable { Accent = Palette.Cyan, DrawOrder = 40 });
        var endings = new GameObject[Endings.Length];
        for (int i = 0; i < endings.Length; i++) endings[i] = Ending(root, i, mark.Transform);
        return root.AddComponent(new CutSceneManager { GameStartcutScene = opening, GameEndCutScenes = endings });
    }

    private static GameObject Ending(GameObject root, int index, Transform posForRider)
    {
        var (caption, accent) = Endings[index];
        var scene = new GameObject("GameEndCutScene" + index, root);
        var camera = new GameObject("cut-scene camera", scene);
        camera.AddComponent<CutSceneView>();
        var off = camera.AddComponent<cutSceneCameraOff>();
        camera.AddComponent(new LetterboxDrawable { Caption = caption, Accent = accent, DrawOrder = 40 });
        var trophy = new GameObject("victory object", scene);
        trophy.AddComponent(new TrophyDrawable { Accent = accent, Mark = posForRider, DrawOrder = 25 });
        trophy.AddComponent(new PlaceVictoryObject { posForRider = posForRider });
        // The reward box takes the screen when the finish's win dispatch comes, so the ending plays until then.
        scene.AddComponent(new CutSceneClip { Camera = off, Length = EndingSeconds });
        return scene;
    }
}
