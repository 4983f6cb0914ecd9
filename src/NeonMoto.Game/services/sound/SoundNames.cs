namespace NeonMoto.Game.GameServices.Sound;

/// <summary>Every sound the game plays by name; the host synthesizes a clip for each.</summary>
public static class SoundNames
{
    public const string ButtonClick = "ButtonClick";
    public const string NextButtonClick = "NextButtonClick";
    public const string BG = "BG";
    public const string NeonPickSound = "NeonPickSound";
    public const string NeonCollectSound = "NeonCollectSound";
    public const string CoinsCollectedsound = "CoinsCollectedsound";
    public const string CardPickSound = "CardPickSound";
    public const string spin_tuk = "spin_tuk";
    public const string spin_win = "spin_win";

    /// <summary>The names the scenes' <see cref="AudioManager"/> plays.</summary>
    public static readonly IReadOnlyList<string> SceneSounds = new[]
    {
        ButtonClick, NextButtonClick, BG, NeonPickSound, NeonCollectSound, CoinsCollectedsound, CardPickSound,
    };

    /// <summary>The names the reward windows' <see cref="SoundController"/> plays.</summary>
    public static readonly IReadOnlyList<string> RewardSounds = new[] { spin_tuk, spin_win };

    public static IEnumerable<string> All => SceneSounds.Concat(RewardSounds);
}
