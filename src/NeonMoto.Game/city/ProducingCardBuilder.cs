/*
 * Assembles one producing building's column and popups in code, with the type arguments choosing
 * the building and generator classes and Look supplying the texts, colours and currency. Build
 * makes the column first, because its root object carries the building component, then fills that
 * component's public fields with the labels, buttons, generator, coin flight and popups. Buttons
 * call straight into the component, while the picture and the storage glow get functions that read
 * its state whenever they are called. The operate strip and the generator are left switched off,
 * and ProducingBuilding.ShowState turns both on together when the building is unlocked.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Rewards;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.City;

/// <summary>
/// A producing building's column, wired the way a scene file would wire it: the picture that lights up,
/// the level, rate and storage, the time to full, the unlock or the collect and upgrade controls, the
/// generator object, the coin flight and the seven popups.
/// </summary>
public static class ProducingCardBuilder
{
    /// <summary>
    /// Messages is read by position and needs at least six entries, in this order: info, fully
    /// upgraded, not enough, nothing to collect, locked, online. A shorter array throws while the
    /// popups are being built. Prefix goes in front of the button and generator names, so it has to
    /// differ between buildings for those names to differ.
    /// </summary>
    public sealed record Look(string Prefix, string Title, string Tagline, BuildingKind Kind, Color Accent, MenuIcons.Icon Currency,
        string CurrencyName, string UnlockText, string UnlockCondition, MenuIcons.Icon? UnlockPrice, string[] Messages);

    /// <summary>Builds the column into <paramref name="card"/> and its popups into <paramref name="popupLayer"/>.</summary>
    public static T Build<T, TGenerator>(GameObject card, GameObject popupLayer, Look look, Vector2 offset)
        where T : ProducingBuilding, new() where TGenerator : HourlyGenerator, new()
    {
        // The column needs its info action before its root exists, and the component can only be
        // added to that root. The lambda captures the variable rather than its present null, so a
        // press after the assignment below finds the building; calling it earlier would throw.
        T? building = null;
        var column = CityCardKit.Build(card, look.Prefix, look.Title, look.Tagline, look.Kind, look.Accent, offset,
            () => building!.OpenInfoPopup());
        var root = column.Root;
        building = root.AddComponent<T>();
        // Start fills Anim, Generator and CoresAnim only where they are still null, so the ones
        // assigned in this method are kept.
        building.Anim = root.AddComponent<Animator>();
        building.CurrentUpgradeLevelText = column.Level;
        // Read afresh on each call. The first value is the animator flag that ShowState sets, not
        // the stored unlock, so the picture follows the state being shown. A stored level of 0 or
        // less is passed on as 1.
        column.Picture.State = () => (building.Anim.GetBool(ProducingBuilding.ActiveParameter), building.Producing, building.StorageFull,
            Math.Max(1, building.Level));

        // The texts come later: checkUpdatelevel writes the rate rows from LevelTexts, and
        // onActive writes the storage row, for example "30/50".
        building.CurrentNC_perhourText = CityCardKit.Row(root, "CurrentNC_perhourText", "RATE", 436, Palette.Text);
        building.NextNC_perhourText = CityCardKit.Row(root, "NextNC_perhourText", "NEXT LEVEL", 478, Palette.Text.WithAlpha(0.7f));
        building.StorageText = CityCardKit.Row(root, "StorageText", "STORAGE", 520, look.Accent);
        building.CoresBar = Bar(root, look.Accent, () => building.StorageFull);
        building.TimeToFullText = CityCardKit.Line(root, "TimeToFullText", "", 604, 26, Palette.Text.WithAlpha(0.75f));

        // UnlockButtonFun is bound to the instance right here, unlike the info lambda above, so
        // the component must already exist at this point. The same holds for the collect and
        // upgrade actions.
        var (unlock, condition) = CityCardKit.Unlock(root, look.Prefix, look.UnlockText, look.UnlockCondition, look.UnlockPrice,
            look.Accent, building.UnlockButtonFun);
        building.UnlockButtonObj = unlock.GameObject;
        building.UnlockConditionText = condition;
        var strip = CityCardKit.OperateStrip(root);
        var (collect, collectAnim) = CityCardKit.Action(strip, look.Prefix + "CollectButton", "COLLECT", true, look.Accent,
            nameof(ProducingBuilding.CollectCoresFunction), building.CollectCoresFunction);
        // The 500 is written out, so it has to change together with
        // ProducingBuilding.UpgradePrice. Holding exactly 500 is not enough, since the purchase
        // asks for more than the price.
        var (_, upgradeAnim) = CityCardKit.Action(strip, look.Prefix + "UpgradeButton", "UPGRADE 500", false, Palette.Amber,
            nameof(ProducingBuilding.UpgradeButton), building.UpgradeButton);
        building.CollectButtonAnim = collectAnim;
        building.UpgradeButtonAnim = upgradeAnim;
        building.OperateButtonObj = strip;
        // As laid out: locked until the start step finds the building unlocked.
        strip.SetActive(false);

        // The generator sits on a child object of its own so that it can be switched off while the
        // column stays on screen. Producing checks that it is active, and through that the time to
        // full and the full-storage state depend on it too.
        var generator = new GameObject(look.Prefix + "Generator", root);
        building.GeneratorObj = generator;
        building.Generator = generator.AddComponent<TGenerator>();
        generator.SetActive(false);

        var flight = root.AddComponent<CoinAnimationManager>();
        // Coins are made on demand in this building's currency, and they set out from the collect
        // button. CollectCoresFunction stores and saves the new balance before it starts the
        // flight, so the flight is display only.
        flight.CoinTemplate = parent => Coin(parent, look.Currency);
        flight.CoinStart = collect;
        flight.moveDuration = 0.8f;
        flight.totaldelay = 1f;
        building.CoresAnim = flight;

        var m = look.Messages;
        string p = look.Prefix;
        building.InfoPopup = CityPopups.Build(popupLayer, p, InfoName(building), look.Title, m[0], look.Accent);
        // This popup's line changes with the level, so its label is kept and checkUpdatelevel
        // rewrites it, whereas the others get a fixed message.
        var (upgraded, upgradeText) = CityPopups.BuildWithLabel(popupLayer, p, nameof(ProducingBuilding.UpgradeSuccessfullPopup), "UPGRADED!", look.Accent);
        building.UpgradeSuccessfullPopup = upgraded;
        building.UpgradePopupText = upgradeText;
        building.fullyUpgradedPopup = CityPopups.Build(popupLayer, p, nameof(ProducingBuilding.fullyUpgradedPopup), "FULLY UPGRADED", m[1], look.Accent);
        building.NotEnoughPopup = CityPopups.Build(popupLayer, p, NotEnoughName(building), "NOT ENOUGH " + look.CurrencyName, m[2], Palette.Warning);
        building.NothingToCollectPopup = CityPopups.Build(popupLayer, p, NothingName(building), "NOTHING TO COLLECT", m[3], look.Accent);
        building.BuildingLockedPopup = CityPopups.Build(popupLayer, p, nameof(ProducingBuilding.BuildingLockedPopup), "LOCKED", m[4], Palette.Warning);
        building.ActiveBuildingPopup = CityPopups.Build(popupLayer, p, nameof(ProducingBuilding.ActiveBuildingPopup), "ONLINE!", m[5], look.Accent);
        return building;
    }

    /// <summary>
    /// Everything that is not a SynthesizerPlant takes CyberFlora's popup names, here and in the
    /// two methods below, so a third kind of building needs a case of its own in all three.
    /// </summary>
    private static string InfoName(ProducingBuilding b) => b is SynthesizerPlant ? nameof(SynthesizerPlant.SynthsizerPopup) : nameof(CyberFlora.FloraPopup);

    private static string NotEnoughName(ProducingBuilding b) =>
        b is SynthesizerPlant ? nameof(SynthesizerPlant.NotEnoughcoresPopup) : nameof(CyberFlora.NotEnoughFloraPopup);

    private static string NothingName(ProducingBuilding b) =>
        b is SynthesizerPlant ? nameof(SynthesizerPlant.NoCorestoColeectPopup) : nameof(CyberFlora.NoFloratoCollectPopup);

    /// <summary>The storage bar: a dark track, the fill in the accent, and the glow when full.</summary>
    private static UiImage Bar(GameObject column, Color accent, Func<bool> full)
    {
        var track = new GameObject("CoresBarTrack", column).AddComponent<UiImage>();
        track.Anchor = Anchor.Top;
        track.Offset = new Vector2(0, 568);
        track.Size = new Vector2(488, 26);
        track.CornerRadius = 13f;
        track.Color = Color.Transparent;
        track.Background = Color.FromHex(0x1A2248);
        track.BlocksPointer = false;
        // The fill is as large as its track, so FillAmount is the visible share: 30 of 50 stored
        // gives 0.6. Only the fill is returned, because it is the part onActive changes.
        var fill = new GameObject("CoresBar", track.GameObject).AddComponent<UiImage>();
        fill.Size = track.Size;
        fill.CornerRadius = 13f;
        fill.Color = accent;
        fill.FillAmount = 0f;
        fill.BlocksPointer = false;
        var glow = new GameObject("StorageGlow", track.GameObject).AddComponent<StorageGlow>();
        glow.Size = track.Size;
        glow.Accent = accent;
        // Passed as a function because the amount and the storage cap are not known yet while the
        // column is being built.
        glow.Full = full;
        return fill;
    }

    /// <summary>One flying coin (or petal) in the building's currency.</summary>
    public static UiElement Coin(GameObject parent, MenuIcons.Icon currency)
    {
        var coin = new GameObject("Coin", parent).AddComponent<UiImage>();
        coin.Size = new Vector2(56, 56);
        coin.Painter = MenuIcons.Picture(currency, Color.White);
        coin.BlocksPointer = false;
        return coin;
    }
}
