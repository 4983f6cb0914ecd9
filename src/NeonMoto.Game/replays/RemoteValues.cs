/*
 * Takes a snapshot of the tuning settings in a remoteConfigScript and puts it back later. Of
 * copies the live settings into a new object, ReplayBody stores that object in a replay's start
 * and rebuilds it on reading, and ApplyTo overwrites the live settings with it.
 */
using NeonMoto.Game.GameServices.Remote;

namespace NeonMoto.Game.Replays;

/// <summary>The tuning values a run rode with (enemy damage, offers, starting ammunition, patches per level).</summary>
public sealed class RemoteValues
{
    public int DamageDrones { get; init; } = 20;
    public int DamageBoss { get; init; } = 20;
    public bool FirstFreeRevive { get; init; }
    public bool PreLevelRewardedAd { get; init; }
    /// <summary>
    /// The lengths of the three default arrays here (10, 10 and 7) are what ReplayBody.ReadStart
    /// compares a file's arrays with, so changing one makes replays saved with the old length
    /// unreadable.
    /// </summary>
    public bool[] FreePlayOns { get; init; } = new bool[10];
    public bool FreePlayOns11To15 { get; init; }
    public bool FreePlayOns16To20 { get; init; }
    public int[] Ammo { get; init; } = new int[10];
    public int[] EasyPatches { get; init; } = new int[7];

    public static RemoteValues Of(remoteConfigScript? r) => r == null ? new RemoteValues() : new RemoteValues
    {
        DamageDrones = r.PlayerHealthDamageDrones,
        DamageBoss = r.PlayerHealthDamageBoss,
        FirstFreeRevive = r.FirstFreeRevive,
        PreLevelRewardedAd = r.PreLevelRewardedAd,
        FreePlayOns = (bool[])r.PreLevelFreePlayOnsLevel.Clone(),
        FreePlayOns11To15 = r.PreLevelFreePlayOnsLevel_11_15,
        FreePlayOns16To20 = r.PreLevelFreePlayOnsLevel_16_20,
        Ammo = (int[])r.Ammocount.Clone(),
        EasyPatches = (int[])r.EasyPatchesamount.Clone(),
    };

    public void ApplyTo(remoteConfigScript? r)
    {
        if (r == null) return;
        r.PlayerHealthDamageDrones = DamageDrones;
        r.PlayerHealthDamageBoss = DamageBoss;
        r.FirstFreeRevive = FirstFreeRevive;
        r.PreLevelRewardedAd = PreLevelRewardedAd;
        // Cloned, as in Of, so later edits to the live arrays leave this snapshot unchanged and it
        // can be applied again.
        r.PreLevelFreePlayOnsLevel = (bool[])FreePlayOns.Clone();
        r.PreLevelFreePlayOnsLevel_11_15 = FreePlayOns11To15;
        r.PreLevelFreePlayOnsLevel_16_20 = FreePlayOns16To20;
        r.Ammocount = (int[])Ammo.Clone();
        r.EasyPatchesamount = (int[])EasyPatches.Clone();
    }
}
