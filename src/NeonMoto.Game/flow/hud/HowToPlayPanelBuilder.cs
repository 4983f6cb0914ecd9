/*
 * Builds the how-to-play page once and refreshes its key names on every showing. Build lays out a
 * modal card with one row per riding action, then the rules, then a back button, and returns the
 * root for the caller to show. The key labels start empty; they are collected in a list that
 * BindingsReadOut, a component on the root, fills in from KeyBindings whenever the root is
 * enabled.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Flow.Hud;

/// <summary>
/// One page of how to play, opened from the pause panel: each riding action with the player's own keys
/// and button, then the few rules worth knowing. It reads the bindings each time it opens.
/// </summary>
public static class HowToPlayPanelBuilder
{
    private static readonly string[] Rules =
    [
        "Keep the wheels under you: lean back in the air to lift the front, forward to bring it down.",
        "A full flip in the air scores; landing on your head ends the run.",
        "Neon Cores pay for bikes and guns. Shoot the drones, turrets and explosive barrels before they reach you.",
        "A checkpoint keeps your place: C rides on from it, R starts the level again.",
    ];

    public static GameObject Build(GameObject canvas)
    {
        var modal = FlowPanelKit.BuildModal(canvas, "HowToPlayPanel", "HOW TO PLAY", new Vector2(1400, 900), Palette.Acid);
        var card = modal.Card.GameObject;
        var rows = new List<(ControlAction Action, Label Keys)>();
        for (int i = 0; i < KeyBindings.Actions.Length; i++)
        {
            var action = KeyBindings.Actions[i];
            // Rows step by 62 from 120, so the second lies at 182; the 50-high labels leave 12
            // between rows.
            float y = 120 + i * 62;
            MenuWidgets.Text(card, "action" + i, KeyBindings.Title(action), 34, Anchor.TopLeft, new Vector2(110, y), new Vector2(420, 50),
                Palette.Text, bold: true, align: TextAlign.Left);
            var keys = MenuWidgets.Text(card, "keys" + i, "", 34, Anchor.TopLeft, new Vector2(540, y), new Vector2(760, 50),
                Palette.Cyan, bold: true, align: TextAlign.Left);
            rows.Add((action, keys));
        }
        // Derived from the number of actions so the rules move down as rows are added: six actions
        // would put the first rule at 120 + 372 + 30 = 522.
        float rulesTop = 120 + KeyBindings.Actions.Length * 62 + 30;
        for (int i = 0; i < Rules.Length; i++)
            MenuWidgets.Text(card, "rule" + i, Rules[i], 28, Anchor.TopLeft, new Vector2(110, rulesTop + i * 48), new Vector2(1200, 44),
                Palette.Text.WithAlpha(0.85f), align: TextAlign.Left);

        var back = FlowPanelKit.Action(card, "HowToPlayBack", "BACK", new Vector2(0, -40), Palette.Acid, 360);
        back.OnClick("CloseHowToPlay", () => modal.Root.SetActive(false));
        // The page's one button takes both the default and the cancel role, and it only hides the
        // root, so the same page can be shown again.
        back.IsDefault = true;
        back.IsCancel = true;
        modal.Root.AddComponent(new BindingsReadOut(rows));
        return modal.Root;
    }

    /// <summary>Fills in the keys as they are bound when the page opens.</summary>
    private sealed class BindingsReadOut(List<(ControlAction Action, Label Keys)> rows) : Component
    {
        protected override void OnEnable()
        {
            foreach (var (action, keys) in rows)
            {
                // A dash is how KeyBindings shows an empty slot, so it is dropped before joining.
                // Keys W and Up with pad A read "W or Up   pad A"; with only the pad bound the row
                // reads "no key   pad A".
                var parts = new[] { KeyBindings.Shown(action, BindingSlot.Key), KeyBindings.Shown(action, BindingSlot.AltKey) }
                    .Where(static s => s != "—").ToList();
                string pad = KeyBindings.Shown(action, BindingSlot.Pad);
                keys.Text = (parts.Count > 0 ? string.Join(" or ", parts) : "no key") + (pad != "—" ? "   pad " + pad : "");
            }
        }
    }
}
