namespace NeonMoto.Desktop.Audio;

/// <summary>
/// Every clip name the game plays, with the generator that synthesises it. Adding a sound is one line here.
/// </summary>
public static class SoundBank
{
    public static readonly IReadOnlyDictionary<string, Func<float[]>> Generators = new Dictionary<string, Func<float[]>>(StringComparer.Ordinal)
    {
        ["Engine"] = EffectClips.Engine,
        ["Click"] = EffectClips.Click,
        ["Pickup"] = EffectClips.Pickup,
        ["Coin"] = EffectClips.Coin,
        ["Explosion"] = EffectClips.Explosion,
        ["Crash"] = EffectClips.Crash,
        ["Ooh"] = EffectClips.Ooh,
        ["Tick"] = EffectClips.Tick,
        ["Win"] = EffectClips.Win,
        ["BG"] = MusicClips.Background,
        // The names the scenes' sound players use.
        ["ButtonClick"] = EffectClips.Click,
        ["NextButtonClick"] = EffectClips.Click,
        ["NeonPickSound"] = EffectClips.Pickup,
        ["CardPickSound"] = EffectClips.Pickup,
        ["NeonCollectSound"] = EffectClips.Coin,
        ["CoinsCollectedsound"] = EffectClips.Coin,
        ["spin_tuk"] = EffectClips.Tick,
        ["spin_win"] = EffectClips.Win,
        // The rider hitting the ground: the crack and the thud share the crash burst; the crowd reacts.
        ["BonesCrack"] = EffectClips.Crash,
        ["Hit"] = EffectClips.Explosion,
        ["OohCrowd"] = EffectClips.Ooh,
        // The track's wooden props: a crate creaking as the bike leaves it, a bridge falling apart.
        ["WoodCreak"] = EffectClips.Tick,
        ["WoodCollapse"] = EffectClips.Crash,
        // The guns and the enemies' shots; blasts use "Explosion".
        ["PulseShot"] = CombatClips.PulseShot,
        ["PlasmaShot"] = CombatClips.PlasmaShot,
        ["NovaShot"] = CombatClips.NovaShot,
        ["DroneShot"] = CombatClips.DroneShot,
        ["TurretShot"] = CombatClips.TurretShot,
    };
}
