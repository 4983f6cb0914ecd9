/*
 * Keeps a stored 0 or 1 and its two indicators in step: Awake fills in a missing value, Start
 * shows it and Toggle flips it.
 */
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;

namespace NeonMoto.Game.Menus;

/// <summary>An on/off store setting with its two indicators (1 on, 0 off, written as 1 when missing).</summary>
public sealed class SettingToggle : Component
{
    public string Key = "";
    public GameObject? On;
    public GameObject? Off;

    protected override void Awake()
    {
        if (Key.Length > 0 && !Store.HasKey(Key)) Store.SetInt(Key, 1);
    }

    /// <summary>
    /// The -1 fallback marks a missing value, for which Show leaves both indicators unchanged.
    /// </summary>
    protected override void Start() => Show(Store.GetInt(Key, -1));

    public void Toggle()
    {
        MenuSound.Play(MenuSound.ButtonClick);
        int v = Store.GetInt(Key, -1);
        // Only 0 and 1 can be flipped by 1 - v.
        if (v != 0 && v != 1) return;
        Store.SetInt(Key, 1 - v);
        Show(1 - v);
    }

    private void Show(int v)
    {
        if (v != 0 && v != 1) return;
        On?.SetActive(v == 1);
        Off?.SetActive(v == 0);
    }
}
