using NeonMoto.Engine;
using NeonMoto.Engine.Audio;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.City;

/// <summary>
/// The city's tap collectors: tapping a collectable-looking object tagged "Item" hides it, plays a burst
/// (the effects in turn) and one of the item sounds, and brings it back 0.9 s later. It credits nothing.
/// A tap reaches an item only where nothing lies on top of it, as any tap would.
/// </summary>
public sealed class ClickItem : Component
{
    public const string ItemTag = Tags.Item;
    public const float ShowAgainDelay = 0.9f;

    /// <summary>The canvas taps are cast through (set with the layout); null casts through every canvas.</summary>
    public UiCanvas? camera;
    /// <summary>Effect templates, used in turn.</summary>
    public List<Func<GameObject, UiElement>> CollectedEffect = new();
    public List<string> ItemSounds = new();
    public int EffectCount;

    protected override void Update()
    {
        if (!Input.PointerDown) return;
        var hit = TopmostAt(UiSystem.ToUnits(Input.PointerPosition));
        if (hit == null || !hit.GameObject.CompareTag(ItemTag)) return;
        Collect(hit);
    }

    /// <summary>Hides the item, bursts and sounds, and shows it again after <see cref="ShowAgainDelay"/>.</summary>
    public void Collect(UiElement item)
    {
        Log.Info(item.Tag);
        var obj = item.GameObject;
        obj.SetActive(false);

        UiElement? effect = null;
        if (CollectedEffect.Count > 0 && obj.Parent != null)
        {
            if (EffectCount < 0 || EffectCount >= CollectedEffect.Count) EffectCount = 0;
            effect = CollectedEffect[EffectCount](obj.Parent);
            effect.Anchor = item.Anchor;
            effect.Offset = item.Offset + (item.Size - effect.Size) / 2f;
            EffectCount = (EffectCount + 1) % CollectedEffect.Count;
        }
        if (ItemSounds.Count > 0)
        {
            var source = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
            source.Clip = ItemSounds[GameRandom.Range(0, ItemSounds.Count)];
            source.Play();
        }
        Invoke(() =>
        {
            if (effect != null) Destroy(effect.GameObject);
            if (!obj.IsDestroyed) obj.SetActive(true);
        }, ShowAgainDelay);
    }

    /// <summary>The topmost element that takes the pointer at <paramref name="p"/>, or null.</summary>
    private UiElement? TopmostAt(System.Numerics.Vector2 p)
    {
        var elements = UiSystem.ElementsInDrawOrder();
        for (int i = elements.Count - 1; i >= 0; i--)
        {
            var e = elements[i];
            if (e is not Selectable && !e.BlocksPointer) continue;
            if (!e.ScreenRect.Contains(p)) continue;
            if (camera != null && !ReferenceEquals(e.GameObject.Root, camera.GameObject.Root)) return null;
            return e;
        }
        return null;
    }
}
