using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Riding;

/// <summary>The play-time read-out; the running time survives a reload after a checkpoint.</summary>
public sealed class GP_LevelTimer : Component
{
    public static GP_LevelTimer? Instance;
    public static float GamePlayTimer;

    public bool CanStartTimer;
    public Label? GamePlay_Timer_text;
    /// <summary>While this is on screen (the start-of-level question) the level has not begun: the time stands.</summary>
    public GameObject? HoldWhileShown;
    /// <summary>True while the ride is held still by something else (a lesson waiting for the player): the time stands.</summary>
    public Func<bool>? Hold;

    protected override void Start()
    {
        if (!Instance.IsLive()) Instance = this;
        if (!GameManager.CheckPointCrossed) GamePlayTimer = 0f;
        Texts.Prepare();
    }

    protected override void Update()
    {
        if (!CanStartTimer) return;
        if (HoldWhileShown.IsLive() && HoldWhileShown!.ActiveInHierarchy) return;
        if (Hold?.Invoke() == true) return;
        GamePlayTimer += Time.DeltaTime;
        if (GamePlay_Timer_text != null) GamePlay_Timer_text.Text = Shown(GamePlayTimer);
    }

    /// <summary>The read-out's texts, ready for an hour of play.</summary>
    private static readonly WholeNumberTexts Texts = new("s", 3600);

    /// <summary>The read-out changes once a second, from texts made before the ride.</summary>
    private static string Shown(float seconds) => Texts.For(seconds);

    /// <summary>Whole seconds, at least two digits, then "s": 7.4 shows "07s", 123.6 shows "124s".</summary>
    public static string Format(float seconds) => Texts.For(seconds);
}
