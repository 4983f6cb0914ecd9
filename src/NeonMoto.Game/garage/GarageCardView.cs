using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Garage;

/// <summary>
/// Keeps one garage card telling the truth: its status line (SELECTED, OWNED or LOCKED) and border, and for
/// a bike card its three shown stats, read from the store every frame.
/// </summary>
public sealed class GarageCardView : Component
{
    public int Index;
    public bool IsGun;
    public Color Accent = Palette.Cyan;
    public Panel? Card;
    public Label? Status;
    public SegmentBar? Speed, Armor, Handling;
    /// <summary>The card's SELECT: the screen's default (Enter with nothing focused) while its machine is the selected one.</summary>
    public Button? Select;

    protected override void Update()
    {
        string owned = IsGun ? StoreKeys.Active_Weapon(Index) : StoreKeys.Active_Bike(Index);
        string selected = IsGun ? StoreKeys.Selected_Wepon : StoreKeys.Selected_Bike;
        bool isOwned = Index == 0 || Store.GetInt(owned) != 0;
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
        if (Speed != null) Speed.FillAmount = Store.GetFloat(StoreKeys.Speed(Index), UpgradeBikeNew.DefaultSpeed);
        if (Armor != null) Armor.FillAmount = Store.GetFloat(StoreKeys.Armor(Index), UpgradeBikeNew.DefaultArmor);
        if (Handling != null) Handling.FillAmount = Store.GetFloat(StoreKeys.Handling(Index), UpgradeBikeNew.DefaultHandling);
    }
}
