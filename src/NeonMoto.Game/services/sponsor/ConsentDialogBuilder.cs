/*
 * Assembles the consent question as a tree of interface objects: a dimmer at the root, a card on
 * it, and the badge, texts and two buttons on the card. The buttons call Accept and Decline on the
 * dialog component, which is returned so that SponsorBreakProvider can set its Answered callback.
 * Nothing here stores the answer; the provider does that when the callback runs.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.GameServices.Sponsor;

/// <summary>The sponsor-break consent question: a card over a dimmed first scene, with accept and decline.</summary>
public static class ConsentDialogBuilder
{
    public static SponsorConsentDialog Build(GameObject canvas)
    {
        var dim = MenuWidgets.Dimmer(canvas, "ConsentDialog");
        dim.Fill = Color.FromHex(0x02030A, 170);
        var root = dim.GameObject;
        // Placed on the dimmer's object, the root of the tree, and made before the buttons because
        // they bind to its methods.
        var dialog = root.AddComponent<SponsorConsentDialog>();

        var card = new GameObject("card", root).AddComponent<Panel>();
        card.Anchor = Anchor.Center;
        card.Size = new Vector2(1080, 560);
        card.Fill = Palette.Card.WithAlpha((byte)240); // the intro's title burns in right behind it
        card.Border = Palette.Cyan;
        card.CornerRadius = 24f;

        var badge = new GameObject("badge", card.GameObject).AddComponent<UiImage>();
        badge.Anchor = Anchor.Top;
        badge.Offset = new Vector2(0, 44);
        badge.Size = new Vector2(96, 96);
        badge.Painter = (g, r, a) =>
        {
            // Real time keeps the badge turning while scaled time is stopped. The 250-degree arc
            // starts at t * 90, so it goes round once in four seconds: at t = 2 it runs from 180
            // to 430.
            float t = (float)Time.RealTimeSinceStart;
            g.FillRing(r.Center, 34, 46, 0, 360, Palette.Cyan.WithAlpha(0.15f * a));
            g.FillRing(r.Center, 38, 44, t * 90f, t * 90f + 250f, Palette.Cyan.WithAlpha(a));
            g.FillCircle(r.Center, 14, Palette.Magenta.WithAlpha(a));
        };

        var title = Text(card.GameObject, "title", "SPONSOR BREAKS", 64, 160, bold: true);
        title.Glow = Palette.Cyan.WithAlpha(0.45f);
        Text(card.GameObject, "question", SponsorConsentDialog.Question, 44, 250, bold: true);
        var body = Text(card.GameObject, "explain",
            "Short full-screen cards between levels and when you ask for a reward.\nYour answer is remembered; it decides whether they are personalised.", 28, 320);
        body.Color = Palette.Text.WithAlpha(0.75f);
        // Replaces the box set by Text, whose height of 28 * 1.4 = 39.2 suits one line, while this
        // text has two.
        body.Size = new Vector2(980, 90);

        AddButton(card.GameObject, "ConsentAccept", "ACCEPT", new Vector2(-190, -48), Palette.Acid).OnClick("Accept", dialog.Accept);
        // No answer is pressed by Enter alone; Esc declines.
        AddButton(card.GameObject, "ConsentDecline", "DECLINE", new Vector2(190, -48), Palette.Magenta).OnClick("Decline", dialog.Decline).IsCancel = true;
        return dialog;
    }

    private static Label Text(GameObject parent, string name, string text, float size, float y, bool bold = false) =>
        MenuWidgets.Text(parent, name, text, size, Anchor.Top, new Vector2(0, y), new Vector2(1000, size * 1.4f), bold: bold);

    private static Button AddButton(GameObject parent, string name, string text, Vector2 offset, Color accent) =>
        MenuWidgets.Button(parent, name, text, new Vector2(320, 84), Anchor.Bottom, offset, accent, 38f);
}
