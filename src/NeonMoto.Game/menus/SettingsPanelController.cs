using System.Globalization;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Ads;
using NeonMoto.Game.GameServices.Sound;
using NeonMoto.Game.GameServices.Sponsor;

namespace NeonMoto.Game.Menus;

/// <summary>
/// The settings panel's display and volume controls. They live in settings.json, not in the progress
/// store; the host applies them when they change.
/// </summary>
public sealed class SettingsPanelController : Component
{
    public GameObject? Fullscreen_On;
    public GameObject? Fullscreen_Off;
    public GameObject? Ghosts_On;
    public GameObject? Ghosts_Off;
    public GameObject? Sponsor_On;
    public GameObject? Sponsor_Off;
    public Slider? MasterVolumeSlider;
    public Label? MasterVolumeText;
    public Button? RenderScaleButton;
    public Button? TouchControlsButton;

    /// <summary>The internal resolutions the button steps through, full first.</summary>
    public static readonly float[] RenderScales = [1f, 0.75f, 0.5f];

    private bool _volumeDirty;

    protected override void Start()
    {
        ShowFullscreen(GameSettings.GetBool(SettingKeys.Fullscreen, SettingKeys.FullscreenDefault));
        ShowGhosts(GameSettings.GetBool(SettingKeys.Ghosts, SettingKeys.GhostsDefault));
        ShowSponsor(SponsorConsent.Remembered() == ConsentAnswer.Accepted);
        if (MasterVolumeSlider != null)
        {
            MasterVolumeSlider.Min = 0f;
            MasterVolumeSlider.Max = 1f;
            MasterVolumeSlider.Value = SettingKeys.MasterVolumeValue();
            MasterVolumeSlider.ValueChanged += SetMasterVolume;
        }
        ShowVolume(SettingKeys.MasterVolumeValue());
        ShowRenderScale(SettingKeys.RenderScaleValue());
        ShowTouchControls(SettingKeys.TouchControlsValue());
    }

    /// <summary>The on-screen riding controls: auto (fade once keys are used), always, never.</summary>
    public void CycleTouchControls()
    {
        AudioManager.instance?.Playsound(SoundNames.ButtonClick);
        var modes = SettingKeys.TouchModes;
        string next = modes[(Array.IndexOf(modes, SettingKeys.TouchControlsValue()) + 1) % modes.Length];
        GameSettings.Set(SettingKeys.TouchControls, next);
        GameSettings.Save();
        ShowTouchControls(next);
    }

    private void ShowTouchControls(string mode)
    {
        if (TouchControlsButton != null) TouchControlsButton.Text = "TOUCH CONTROLS: " + mode.ToUpperInvariant();
    }

    /// <summary>Steps to the next lower internal resolution (after the lowest, back to full); applies at once.</summary>
    public void CycleRenderScale()
    {
        AudioManager.instance?.Playsound(SoundNames.ButtonClick);
        float now = SettingKeys.RenderScaleValue();
        // A hand-edited value between the steps goes on to the next step below it.
        float next = RenderScales[0];
        for (int i = 0; i < RenderScales.Length; i++)
        {
            if (RenderScales[i] < now - 0.001f)
            {
                next = RenderScales[i];
                break;
            }
        }
        GameSettings.Set(SettingKeys.RenderScale, next);
        GameSettings.Save();
        ShowRenderScale(next);
    }

    private void ShowRenderScale(float scale)
    {
        if (RenderScaleButton != null) RenderScaleButton.Text = "RESOLUTION " + Math.Round(scale * 100f).ToString(CultureInfo.InvariantCulture) + " %";
    }

    public void ToggleFullscreen()
    {
        AudioManager.instance?.Playsound(SoundNames.ButtonClick);
        bool on = !GameSettings.GetBool(SettingKeys.Fullscreen, SettingKeys.FullscreenDefault);
        GameSettings.Set(SettingKeys.Fullscreen, on);
        GameSettings.Save();
        ShowFullscreen(on);
    }

    /// <summary>
    /// The first-run question's answer as a switch: sponsor breaks (and the rewards they pay) on or off. An
    /// unanswered question reads as off; switching answers it.
    /// </summary>
    public void ToggleSponsorBreaks()
    {
        AudioManager.instance?.Playsound(SoundNames.ButtonClick);
        bool on = SponsorConsent.Remembered() != ConsentAnswer.Accepted;
        var ads = AdMobManager.Instance.OrNull();
        if (ads != null) ads.ChangeConsent(on);
        else SponsorConsent.Remember(on ? ConsentAnswer.Accepted : ConsentAnswer.Declined);
        ShowSponsor(on);
    }

    private void ShowSponsor(bool on)
    {
        Sponsor_On?.SetActive(on);
        Sponsor_Off?.SetActive(!on);
    }

    /// <summary>The best run's ghost and its splits on or off (the best runs are kept either way).</summary>
    public void ToggleGhosts()
    {
        AudioManager.instance?.Playsound(SoundNames.ButtonClick);
        bool on = !GameSettings.GetBool(SettingKeys.Ghosts, SettingKeys.GhostsDefault);
        GameSettings.Set(SettingKeys.Ghosts, on);
        GameSettings.Save();
        ShowGhosts(on);
    }

    private void ShowGhosts(bool on)
    {
        Ghosts_On?.SetActive(on);
        Ghosts_Off?.SetActive(!on);
    }

    /// <summary>Applies at once; the file is written when the slider is let go.</summary>
    public void SetMasterVolume(float value)
    {
        // Math.Clamp lets NaN through, so non-finite input takes the default instead; 1.3 becomes
        // 1.
        float v = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : SettingKeys.MasterVolumeDefault;
        GameSettings.Set(SettingKeys.MasterVolume, v);
        _volumeDirty = true;
        ShowVolume(v);
    }

    protected override void Update()
    {
        // Waits while the slider is held; without a slider there is no release to wait for, so it
        // saves at once.
        if (_volumeDirty && (MasterVolumeSlider == null || !MasterVolumeSlider.Pressed)) SaveVolume();
    }

    protected override void OnDisable()
    {
        // Covers a panel that is disabled before Update has seen the slider released.
        if (_volumeDirty) SaveVolume();
    }

    private void SaveVolume()
    {
        _volumeDirty = false;
        GameSettings.Save();
    }

    private void ShowFullscreen(bool on)
    {
        Fullscreen_On?.SetActive(on);
        Fullscreen_Off?.SetActive(!on);
    }

    private void ShowVolume(float v)
    {
        // Math.Round takes halves to the even number, so 0.125 shows "12 %".
        if (MasterVolumeText != null) MasterVolumeText.Text = Math.Round(v * 100f).ToString(CultureInfo.InvariantCulture) + " %";
    }
}
