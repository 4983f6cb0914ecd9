using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Flow.Hud;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Tutorial;

/// <summary>
/// The first level's lessons on the HUD: prompts that point at a control and name its key, the guide's
/// dialogues (a speaking neon glyph, typed words, a hint to tap on), and the danger alert. The lesson
/// manager is wired to the HUD's own control buttons, which it reveals one lesson at a time.
/// </summary>
public static class TutorialHudBuilder
{
    public static TutorialManager Build(GameObject canvas, HudControlsBuilder.Controls controls)
    {
        var root = new GameObject("Tutorial", canvas);
        var t = new GameObject("TutorialManager").AddComponent<TutorialManager>();
        t.RaceButton = controls.Throttle.GameObject;
        t.BrakeButton = controls.Brake.GameObject;
        t.LeftButton = controls.LeanBack.GameObject;
        t.RightButton = controls.LeanForward.GameObject;
        t.ShootButton = controls.Fire.GameObject;

        // Prompts sit beside the control they teach (bottom right: throttle, brake; above: fire).
        t.AcceleratePromt = TutorialWidgets.Prompt(root, "AcceleratePromt", "HOLD TO RIDE", "W / UP", new Vector2(-40 - 95, -40 - 190 - 20), Palette.Acid);
        t.BreakPromt = TutorialWidgets.Prompt(root, "BreakPromt", "BRAKE NOW", "S / DOWN", new Vector2(-60 - 190 - 95, -40 - 190 - 20), Palette.Warning);
        t.ShootPromt = TutorialWidgets.Prompt(root, "ShootPromt", "SHOOT THE BARREL", "SPACE / J", new Vector2(-40 - 95, -60 - 380 - 20), Palette.Amber);
        t.RobotShootPromt = TutorialWidgets.Prompt(root, "RobotShootPromt", "SHOOT THE DRONE", "SPACE / J", new Vector2(-40 - 95, -60 - 380 - 20), Palette.Warning);

        t.Dialogue_GreatShooting = TutorialWidgets.Dialogue(root, "Dialogue_GreatShooting", Palette.Acid,
            "Great shooting! Every round counts,\nso keep an eye on your ammunition.");
        t.Dialogue_BeforeAIKill = TutorialWidgets.Dialogue(root, "Dialogue_BeforeAIKill", Palette.Warning,
            "Careful: an armed drone ahead!\nShoot it before it shoots you.");
        t.Dialogue_AfterAIkill = TutorialWidgets.Dialogue(root, "Dialogue_AfterAIkill", Palette.Cyan,
            "Drone down! You are ready.\nRide on to the finish.");
        t.Dialogue_PracticeBarrel = TutorialWidgets.Dialogue(root, "Dialogue_PracticeBarrel", Palette.Amber,
            "Targets hold <color=#00F0FF>Neon Cores</color>.\nShoot this barrel to win its core.");
        t.Dialogue_NcCollect = TutorialWidgets.Dialogue(root, "Dialogue_NcCollect", Palette.Cyan,
            "A <color=#00F0FF>Neon Core</color>! Spend cores in the\ngarage on bikes, guns and upgrades.");
        t.DangerAlertObj = TutorialWidgets.DangerAlert(root);

        // The lean lesson points at the lean controls (bottom left), between the brake and the first barrel.
        var lean = new GameObject("LeanLesson").AddComponent<LeanLesson>();
        var overLean = new Vector2(40 + HudControlsBuilder.Size + 10 - 170, -40 - HudControlsBuilder.Size - 50);
        lean.WheeliePromt = TutorialWidgets.PromptAt(root, "WheeliePromt", "WHEELIE!", "HOLD A / LEFT", Anchor.BottomLeft, overLean, Palette.Magenta);
        lean.LandingPromt = TutorialWidgets.PromptAt(root, "LandingPromt", "LEAN IN THE AIR", "A / D TO LAND", Anchor.BottomLeft, overLean, Palette.Magenta);
        lean.AcceleratePromt = t.AcceleratePromt;
        lean.BreakPromt = t.BreakPromt;
        lean.ShootPromt = t.ShootPromt;
        t.MarkerX = static tag => GameObject.FindWithTag(tag)?.Transform.Position.X;
        return t;
    }
}
