using NeonMoto.Engine;
using NeonMoto.Engine.Ui;

namespace NeonMoto.Game.Flow;

/// <summary>
/// The revive panel's countdown: the ring empties while the seconds run down (scaled time, only while the
/// panel is shown), and the decline button appears when it reaches zero. It runs once per scene.
/// </summary>
public sealed class ReviveCounter : Component
{
    /// <summary>The last counter that started.</summary>
    public static ReviveCounter? Instance;

    public bool Can_check = true;
    public float CountDown = 9f;
    public Label? CountDown_Text;
    public UiImage? Counter_Image;
    public GameObject? No_ThanksButton;

    private double _shown = double.NaN;

    protected override void Start()
    {
        Instance = this;
        No_ThanksButton?.SetActive(false);
    }

    protected override void Update()
    {
        if (!Can_check) return;
        float dt = Time.DeltaTime;
        if (CountDown > 0f)
        {
            CountDown -= dt;
            if (Counter_Image != null) Counter_Image.FillAmount -= dt / (CountDown + 5f);
            ShowSeconds();
        }
        else
        {
            Can_check = false;
            No_ThanksButton?.SetActive(true);
        }
    }

    // The text changes once a second: it is only built when the whole second shown changes.
    private void ShowSeconds()
    {
        if (CountDown_Text == null) return;
        double seconds = Math.Round(Math.Max(CountDown, 0f), MidpointRounding.AwayFromZero);
        if (seconds == _shown) return;
        _shown = seconds;
        CountDown_Text.Text = seconds.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
    }
}
