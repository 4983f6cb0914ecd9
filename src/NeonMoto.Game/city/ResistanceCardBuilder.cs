/*
 * Assembles the resistance command's column, its attack countdown and its popups, and ties them to
 * one ResistanceCommand component. Build makes the column first, adds the component to its root,
 * and from then on either fills the component's public fields or hands its methods to buttons. The
 * attack button is shared: the command and the PersistentCountdown hold the same instance. The
 * operate strip and the countdown object are left inactive, so the column is laid out in its
 * locked form.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Challenges;
using NeonMoto.Game.Ui;
using static NeonMoto.Game.Ui.NumberText;

namespace NeonMoto.Game.City;

/// <summary>
/// The resistance command's column: the picture, the level and damage, the countdown to the next attack,
/// the unlock or the attack and upgrade controls, the countdown object and the eight popups.
/// </summary>
public static class ResistanceCardBuilder
{
    public const string Prefix = "Resistance";
    /// <summary>
    /// The same colour marks the "not enough" and "locked" popups, so in this column those warnings
    /// look no different from the ordinary accent.
    /// </summary>
    public static Color Accent => Palette.Warning;

    public static ResistanceCommand Build(GameObject card, GameObject popupLayer, Vector2 offset)
    {
        // Captured by the info action before the component exists. The lambda reads the variable
        // when it is pressed, by which time it has been assigned.
        ResistanceCommand? command = null;
        var column = CityCardKit.Build(card, Prefix, "RESISTANCE COMMAND", "Launches an attack every six hours",
            BuildingKind.Resistance, Accent, offset, () => command!.OpenInfoPopup());
        var root = column.Root;
        command = root.AddComponent<ResistanceCommand>();
        command.Anim = root.AddComponent<Animator>();
        command.CurrentUpgradeLevelText = column.Level;
        // The picture lights up by the animator parameter named in ProducingBuilding, so the
        // command has to set that same parameter. An attack is reported only while the building is
        // also unlocked. The third value, which producing buildings use for a full storage, is
        // constantly false because nothing is stored here, and a level below 1 is passed as 1.
        column.Picture.State = () => (command.Anim.GetBool(ProducingBuilding.ActiveParameter), command.IsUnlocked && command.AttackUnderWay,
            false, Math.Max(1, command.Level));

        command.CurrentDamageText = CityCardKit.Row(root, "CurrentDamageText", "DAMAGE", 436, Palette.Text);
        command.NexrDamageText = CityCardKit.Row(root, "NexrDamageText", "NEXT LEVEL", 478, Palette.Text.WithAlpha(0.7f));
        command.TimeLeftText = CityCardKit.Row(root, "TimeLeftText", "NEXT ATTACK", 520, Accent);
        // The price is plain text, so a change to what an attack costs has to be repeated here.
        CityCardKit.Line(root, "AttackPrice", "An attack costs 1000 Flora + 1000 Neon Cores", 566, 24, Palette.Text.WithAlpha(0.7f));

        // Only the button is kept; the condition label beside it is never rewritten from here. The
        // 500 Flora is spelled out in the button, in the condition and again in the locked popup,
        // and the three have to agree.
        command.UnlockButtonObj = CityCardKit.Unlock(root, Prefix, "UNLOCK 500", "Needs 500 Flora", MenuIcons.Flora, Accent,
            command.UnlockButtonFun).Button.GameObject;
        var strip = CityCardKit.OperateStrip(root);
        // The button itself is kept, unlike the upgrade one, because it still gets an icon and is
        // handed to both the command and the countdown.
        var (attack, attackAnim) = CityCardKit.Action(strip, Prefix + "AttackButton", "ATTACK", true, Accent,
            nameof(ResistanceCommand.AttackFunction), command.AttackFunction);
        attack.Icon = MenuIcons.AtLeft(MenuIcons.Lightning, 40, 16);
        // This label follows the UpgradePrice constant, but the "not enough" popup below has its
        // 500 written out and needs changing by hand.
        var (_, upgradeAnim) = CityCardKit.Action(strip, Prefix + "UpgradeButton", "UPGRADE " + Number(ResistanceCommand.UpgradePrice), false,
            Palette.Amber, nameof(ResistanceCommand.UpgradeButton), command.UpgradeButton);
        // Upgrades are paid in Resistance, which the menu's counters do not show: the line says what is held.
        command.UpgradePriceText = MenuWidgets.Text(strip, "UpgradePrice", "", 24, Anchor.Top, new Vector2(0, -44), new Vector2(500, 34),
            Palette.Text.WithAlpha(0.55f));
        command.AttackButton = attack;
        // Despite its name, this field holds the attack button's attention animation, as there is
        // nothing to collect in this column.
        command.CollectButtonAnim = attackAnim;
        command.UpgradeButtonAnim = upgradeAnim;
        command.OperateButtonObj = strip;
        strip.SetActive(false);

        // A child object of its own lets the countdown be switched on and off without hiding the
        // column. The command receives both the object, for switching, and the component, for the
        // time.
        var countdownObj = new GameObject(Prefix + "AttackCountdown", root);
        var countdown = countdownObj.AddComponent<PersistentCountdown>();
        countdown.AttackButton = attack;
        // The attack's own length: a clock set back shows at most six hours left, after a restart too.
        countdown.hoursToCount = ResistanceCommand.AttackHours;
        command.ResistanceGeneratorObj = countdownObj;
        command.TimerCountDown = countdown;
        countdownObj.SetActive(false);

        const string p = Prefix;
        // "Six hours" is fixed wording here, in the column's tagline and in the launch popup,
        // while the countdown takes its length from AttackHours. Changing that constant means
        // rewording all three.
        command.ResistancePopup = CityPopups.Build(popupLayer, p, nameof(ResistanceCommand.ResistancePopup), "RESISTANCE COMMAND",
            "Strike back at the corporation towers.\nOne attack every six hours; upgrades\nraise the damage of every attack.", Accent);
        // No message is passed, because the returned label is handed to the command to be filled
        // in; the attack result popup at the end works the same way.
        var (upgraded, upgradeText) = CityPopups.BuildWithLabel(popupLayer, p, nameof(ResistanceCommand.UpgradeSuccessfullPopup), "UPGRADED!", Accent);
        command.UpgradeSuccessfullPopup = upgraded;
        command.UpgradePopupText = upgradeText;
        command.fullyUpgradedPopup = CityPopups.Build(popupLayer, p, nameof(ResistanceCommand.fullyUpgradedPopup), "FULLY UPGRADED",
            "The command is at its top level.", Accent);
        command.NotEnoughResistancePopup = CityPopups.Build(popupLayer, p, nameof(ResistanceCommand.NotEnoughResistancePopup),
            "NOT ENOUGH RESISTANCE", "An upgrade costs 500 Resistance;\nyou need more than 500.", Palette.Warning);
        // Go by the text rather than the field's name: this one tells the player that an attack is
        // still running.
        command.NoResistancetoCollectPopup = CityPopups.Build(popupLayer, p, nameof(ResistanceCommand.NoResistancetoCollectPopup),
            "ATTACK UNDER WAY", "Your squad is still out.\nThe next attack is ready when\nthe countdown ends.", Accent);
        command.BuildingLockedPopup = CityPopups.Build(popupLayer, p, nameof(ResistanceCommand.BuildingLockedPopup), "LOCKED",
            "Unlocking the resistance command\ntakes 500 Flora.", Palette.Warning);
        command.ActiveBuildingPopup = CityPopups.Build(popupLayer, p, nameof(ResistanceCommand.ActiveBuildingPopup), "ONLINE!",
            "The resistance command is ready.\nLaunch your first attack!", Accent);
        command.AttacklaunchedPopup = CityPopups.Build(popupLayer, p, nameof(ResistanceCommand.AttacklaunchedPopup), "ATTACK LAUNCHED",
            "Your squad strikes the towers.\nThey are back in six hours with\nResistance for the upgrades.", Accent);
        (command.AttackResultPopup, command.AttackResultText) = CityPopups.BuildWithLabel(popupLayer, p, nameof(ResistanceCommand.AttackResultPopup), "ATTACK OVER", Accent);
        return command;
    }
}
