using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Tutorial;

/// <summary>The lessons' pieces in the house look: a prompt above a control, a guide's dialogue, the danger alert.</summary>
public static class TutorialWidgets
{
    /// <summary>The dialogue fits between the lean controls (bottom left) and brake and throttle (bottom right).</summary>
    public static readonly Vector2 DialogueSize = new(960, 196);
    /// <summary>Space kept under the dialogue, as under the controls beside it.</summary>
    public const float DialogueBottom = 36f;
    /// <summary>The danger alert sits below the level caption, the timer and the Neon Core notice.</summary>
    public const float DangerAlertTop = 236f;

    /// <summary>A prompt card centred at <paramref name="bottomRightOffset"/> from the screen's bottom-right corner, with an arrow down.</summary>
    public static GameObject Prompt(GameObject root, string name, string text, string keys, Vector2 bottomRightOffset, Color accent) =>
        PromptAt(root, name, text, keys, Anchor.BottomRight, bottomRightOffset + new Vector2(170 - 95, -30), accent);

    /// <summary>A prompt card placed by <paramref name="anchor"/> and <paramref name="offset"/>, with an arrow down at the control.</summary>
    public static GameObject PromptAt(GameObject root, string name, string text, string keys, Anchor anchor, Vector2 offset, Color accent)
    {
        var card = MenuWidgets.Card(root, name, new Vector2(340, 120), anchor, offset, accent);
        card.BlocksPointer = false;
        card.GameObject.AddComponent(new MarkPulse());
        MenuWidgets.Text(card.GameObject, "text", text, 34, Anchor.Top, new Vector2(0, 16), new Vector2(320, 44), accent, bold: true).Glow = accent.WithAlpha(0.4f);
        MenuWidgets.Text(card.GameObject, "keys", keys, 26, Anchor.Bottom, new Vector2(0, -16), new Vector2(320, 36), Palette.Text.WithAlpha(0.75f));
        var arrow = new GameObject("arrow", card.GameObject).AddComponent<UiImage>();
        arrow.Anchor = Anchor.Bottom;
        arrow.Offset = new Vector2(0, 44);
        arrow.Size = new Vector2(60, 40);
        arrow.BlocksPointer = false;
        arrow.Painter = (g, r, a) => g.FillTriangle(new Vector2(r.X, r.Y), new Vector2(r.Right, r.Y), new Vector2(r.Center.X, r.Bottom), accent.WithAlpha(a));
        card.GameObject.SetActive(false);
        return card.GameObject;
    }

    /// <summary>
    /// The guide speaking, at the bottom of the screen between the controls: a glyph on the left, the words
    /// typed on the right, a hint to tap on.
    /// </summary>
    public static GameObject Dialogue(GameObject root, string name, Color accent, string words)
    {
        var tap = MenuWidgets.Button(root, name, "", DialogueSize, Anchor.Bottom, new Vector2(0, -DialogueBottom), accent);
        tap.Fill = Palette.Card;
        tap.CornerRadius = 22f;
        tap.IsDefault = true;
        var dialogue = tap.GameObject.AddComponent<TutorialDialogue>();
        tap.OnClick(name + "Tap", dialogue.Tap);

        var glyph = new GameObject("guide", tap.GameObject).AddComponent<GuideGlyph>();
        glyph.Anchor = Anchor.Left;
        glyph.Offset = new Vector2(20, -DialogueSize.Y / 2f + 10);
        glyph.Size = new Vector2(150, 150);
        glyph.Accent = accent;

        var text = MenuWidgets.Text(tap.GameObject, "words", words, 34, Anchor.TopLeft, new Vector2(190, 30), new Vector2(DialogueSize.X - 210, 110),
            Palette.Text, align: TextAlign.Left);
        text.Rich = words.Contains('<');
        dialogue.Writer = text.GameObject.AddComponent<typewriterUI>();
        var hint = MenuWidgets.Text(tap.GameObject, "hint", "CLICK OR PRESS ENTER", 22, Anchor.BottomRight, new Vector2(-24, -14), new Vector2(400, 30),
            accent.WithAlpha(0.7f), align: TextAlign.Right);
        hint.BlocksPointer = false;
        text.BlocksPointer = false;
        tap.GameObject.SetActive(false);
        return tap.GameObject;
    }

    public static GameObject DangerAlert(GameObject root)
    {
        var card = MenuWidgets.Card(root, "DangerAlert", new Vector2(520, 90), Anchor.Top, new Vector2(0, DangerAlertTop), Palette.Warning);
        card.Fill = Color.FromHex(0x2A0508, 240);
        card.BlocksPointer = false;
        card.GameObject.AddComponent(new MarkPulse());
        var label = MenuWidgets.Text(card.GameObject, "text", "!  DANGER AHEAD  !", 44, Anchor.Center, Vector2.Zero, new Vector2(500, 60), Palette.Warning, bold: true);
        label.Glow = Palette.Warning.WithAlpha(0.5f);
        card.GameObject.SetActive(false);
        return card.GameObject;
    }
}
