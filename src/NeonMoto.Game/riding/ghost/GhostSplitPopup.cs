using NeonMoto.Engine;
using NeonMoto.Engine.Ui;

namespace NeonMoto.Game.Riding.Ghost;

/// <summary>The split at a patch boundary: pops up large at the top of the screen for a second and a half, then goes.</summary>
public sealed class GhostSplitPopup : Component
{
    public const float ShownSeconds = 1.5f;

    public Label? Text;
    private float _left;

    /// <summary>The text on screen now ("" when nothing is shown).</summary>
    public string Shown => Text != null && Text.GameObject.ActiveSelf ? Text.Text : "";

    protected override void Start()
    {
        if (_left <= 0f) Text?.GameObject.SetActive(false);
    }

    public void Show(float difference)
    {
        if (Text == null) return;
        Text.Text = GhostSplits.Format(difference);
        Text.Color = GhostSplits.ColorOf(difference);
        Text.Glow = Text.Color.WithAlpha(0.45f);
        Text.GameObject.SetActive(true);
        _left = ShownSeconds;
    }

    protected override void Update()
    {
        if (_left <= 0f) return;
        _left -= Time.DeltaTime;
        if (_left <= 0f) Text?.GameObject.SetActive(false);
    }
}
