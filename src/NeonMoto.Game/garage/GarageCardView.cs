using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Garage;

/// <summary>
/// Keeps one garage card telling the truth: its status line (SELECTED, OWNED or LOCKED) and border, and for
/// a bike card its three shown stats, read from the store every frame, and the drive strength the ride really
/// gets from it (now, and at the top level).
/// </summary>
public sealed class GarageCardView : Component
{
    public int Index;
    public bool IsGun;
    public Color Accent = Palette.Cyan;
    public Panel? Card;
    public Label? Status;
    public SegmentBar? Speed, Armor, Handling;
    /// <summary>A bike card's line of the ride's own numbers.</summary>
    public Label? Ride;
    private int _rideShown = -1;
    /// <summary>The card's SELECT: the screen's default (Enter with nothing focused) while its machine is the selected one.</summary>
    public Button? Select;

    // The card's store keys, built once for its machine rather than every frame.
    private (int Index, bool IsGun)? _keysOf;
    private string _ownedKey = "", _speedKey = "", _armorKey = "", _handlingKey = "", _levelKey = "";

    private void Keys()
    {
        if (_keysOf == (Index, IsGun)) return;
        _keysOf = (Index, IsGun);
        _ownedKey = IsGun ? StoreKeys.Active_Weapon(Index) : StoreKeys.Active_Bike(Index);
        _speedKey = StoreKeys.Speed(Index);
        _armorKey = StoreKeys.Armor(Index);
        _handlingKey = StoreKeys.Handling(Index);
        _levelKey = StoreKeys.UpgradeLevel(Index);
    }

    protected override void Update()
    {
        Keys();
        string selected = IsGun ? StoreKeys.Selected_Wepon : StoreKeys.Selected_Bike;
        bool isOwned = Index == 0 || Store.GetInt(_ownedKey) != 0;
        bool isSelected = isOwned && Store.GetInt(selected) == Index;
        if (Status != null)
        {
            Status.Text = isSelected ? "SELECTED" : isOwned ? "OWNED" : "LOCKED";
            Status.Color = isSelected ? Palette.Acid : isOwned ? Accent : Palette.Text.WithAlpha(0.5f);
        }
        if (Select != null) Select.IsDefault = isSelected;
        if (Card != null)
        {
            Card.Border = isSelected ? Palette.Acid : Accent.WithAlpha(isOwned ? 0.8f : 0.35f);
            Card.BorderWidth = isSelected ? 4f : 2f;
        }
        if (IsGun) return;
        ShowRide(isOwned);
        if (Speed != null) Speed.FillAmount = Store.GetFloat(_speedKey, UpgradeBikeNew.DefaultSpeed);
        if (Armor != null) Armor.FillAmount = Store.GetFloat(_armorKey, UpgradeBikeNew.DefaultArmor);
        if (Handling != null) Handling.FillAmount = Store.GetFloat(_handlingKey, UpgradeBikeNew.DefaultHandling);
    }

    /// <summary>Written when the level or the ownership changes, not every frame.</summary>
    private void ShowRide(bool owned)
    {
        if (Ride == null) return;
        int level = owned ? Math.Clamp(Store.GetInt(_levelKey, 1), 1, 3) : 0;
        if (level == _rideShown) return;
        _rideShown = level;
        Ride.Text = RideLine(Index, level);
    }

    /// <summary>"DRIVE 46.5 · 51.5 AT LEVEL 3"; level 0 is a bike not owned yet.</summary>
    public static string RideLine(int bike, int level)
    {
        var c = System.Globalization.CultureInfo.InvariantCulture;
        float now = Riding.GameManager.SpeedFor(bike, Math.Max(1, level), out _);
        float top = Riding.GameManager.SpeedFor(bike, 3, out _);
        if (level == 0) return string.Format(c, "DRIVE {0:0.0} \u00B7 UP TO {1:0.0}", now, top);
        return level >= 3
            ? string.Format(c, "DRIVE {0:0.0} \u00B7 TOP LEVEL", now)
            : string.Format(c, "DRIVE {0:0.0} \u00B7 {1:0.0} AT LEVEL 3", now, top);
    }

    /// <summary>A gun as it fires: "28 DAMAGE · 3.6 SHOTS/S · 80 ROUNDS" (a volley counted as its shots).</summary>
    public static string GunLine(Combat.GunKind kind)
    {
        var c = System.Globalization.CultureInfo.InvariantCulture;
        string damage = kind.PerVolley > 1
            ? string.Format(c, "{0} x {1}", kind.PerVolley, kind.Damage)
            : kind.Damage.ToString(c);
        return string.Format(c, "{0} DAMAGE \u00B7 {1:0.0} SHOTS/S \u00B7 {2} ROUNDS", damage, 1f / kind.FireInterval, kind.AmmoMax);
    }
}
