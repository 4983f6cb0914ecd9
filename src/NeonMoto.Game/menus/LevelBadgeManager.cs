using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.Menus;

/// <summary>The rank badge of the level list and its "Level n Winner" caption, chosen by story progress.</summary>
public sealed class LevelBadgeManager : Component
{
    public GameObject? BadgeObject;
    /// <summary>The badge pictures, lowest rank first (at least 12).</summary>
    public List<Action<ICanvas2D, Rect, float>> Badges = new();
    public UiImage? BadgeImage;
    public Label? LevelWinnerText;
    public int CurrentLevel;

    /// <summary>The badge shown, or -1 before one was chosen.</summary>
    public int ShownBadge { get; private set; } = -1;

    protected override void Start()
    {
        // The badge follows the levels won, not the level last chosen to replay.
        CurrentLevel = Store.GetInt(StoreKeys.TotalLevels_Unlocked);
        if (CurrentLevel >= 1) BadgeObject?.SetActive(true);
        else if (CurrentLevel == 0) BadgeObject?.SetActive(false);
        SetBadges();
    }

    public void SetBadges()
    {
        if (CurrentLevel < 0) return;
        int index = BadgeIndex(CurrentLevel);
        if (index >= Badges.Count)
        {
            Log.Warning($"No badge picture {index} (only {Badges.Count}); the badge is left as it is.");
        }
        else
        {
            ShownBadge = index;
            if (BadgeImage != null) BadgeImage.Painter = Badges[index];
        }
        if (LevelWinnerText != null)
            LevelWinnerText.Text = "Level " + CurrentLevel.ToString(System.Globalization.CultureInfo.InvariantCulture) + " Winner";
    }

    /// <summary>0 up to level 4, 1 for 5-9, then one rank per ten levels up to 11 from level 100.</summary>
    public static int BadgeIndex(int currentLevel)
    {
        if (currentLevel < 5) return 0;
        if (currentLevel < 10) return 1;
        if (currentLevel >= 100) return 11;
        return currentLevel / 10 + 1;
    }
}
