using System.Globalization;
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.Rewards;

/// <summary>
/// Lets a balance counter lag behind the store while a payment is on its way: the cores are stored (and
/// saved) at once, but the counter holds them back and counts them in as the coins land, or when the wheel
/// shows its prize. A hold never outlives its time limit, so the counter cannot stay wrong.
/// </summary>
public sealed class BalanceCountUp : Component
{
    /// <summary>Spare time a hold gets beyond the flight or spin it waits for.</summary>
    public const float Margin = 1.5f;

    /// <summary>The store key whose value the counter shows.</summary>
    public string Key = StoreKeys.NeonCore;

    private Label? _label;
    private int _held;
    private float _left;
    private float _releasePerSecond;
    private float _releaseCarry;
    private int _lastShown;
    private string? _lastText;

    /// <summary>The cores stored but not yet counted in.</summary>
    public int Held => _held;

    /// <summary>What the counter shows: the stored balance less what is still held back.</summary>
    public int Shown => Store.GetInt(Key) - _held;

    /// <summary>The counter's count-up on <paramref name="label"/>, added the first time it is asked for.</summary>
    public static BalanceCountUp? On(Label? label, string key)
    {
        if (label == null) return null;
        var counter = label.GetComponent<BalanceCountUp>() ?? label.GameObject.AddComponent<BalanceCountUp>();
        counter.Key = key;
        counter._label ??= label;
        return counter;
    }

    protected override void Awake() => _label ??= GetComponent<Label>();

    /// <summary>Holds back <paramref name="amount"/> cores for at most <paramref name="seconds"/>.</summary>
    public void Hold(int amount, float seconds)
    {
        if (amount <= 0) return;
        _held += amount;
        _left = Math.Max(_left, seconds + Margin);
        Show();
    }

    /// <summary>Counts <paramref name="amount"/> of the held cores in (a coin landed).</summary>
    public void Land(int amount)
    {
        if (amount <= 0 || _held == 0) return;
        _held = Math.Max(0, _held - amount);
        Show();
    }

    /// <summary>Counts everything held in, at once or spread over <paramref name="seconds"/>.</summary>
    public void LandAll(float seconds = 0f)
    {
        if (_held == 0) return;
        if (seconds <= 0f)
        {
            _held = 0;
            _releasePerSecond = 0f;
            Show();
            return;
        }
        _releasePerSecond = _held / seconds;
        _left = Math.Max(_left, seconds + Margin);
    }

    protected override void LateUpdate()
    {
        if (_held == 0) return;
        float dt = Time.UnscaledDeltaTime;
        _left -= dt;
        if (_left <= 0f)
        {
            LandAll();
            return;
        }
        if (_releasePerSecond > 0f)
        {
            _releaseCarry += _releasePerSecond * dt;
            int step = (int)_releaseCarry;
            _releaseCarry -= step;
            _held = Math.Max(0, _held - step);
            if (_held == 0) _releasePerSecond = 0f;
        }
        // Whatever wrote the label this frame wrote the stored value; the counter shows what has landed.
        Show();
    }

    protected override void OnDisable() => LandAll();

    /// <summary>Writes what has landed; the text is made only when the number changes.</summary>
    private void Show()
    {
        if (_label == null) return;
        int shown = Shown;
        if (_lastText == null || shown != _lastShown)
        {
            _lastShown = shown;
            _lastText = shown.ToString(CultureInfo.InvariantCulture);
        }
        if (!ReferenceEquals(_label.Text, _lastText)) _label.Text = _lastText;
    }
}
