using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Audio;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Sound;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Combat;

/// <summary>
/// A blast: a white-hot flash, an expanding ring, sparks and smoke from its two child emitters, the bang
/// and a short camera shake. Plays from the start every time it wakes, so one pooled copy serves many blasts.
/// </summary>
public sealed class ExplosionEffect : Drawable
{
    private float _age;
    private AudioSource? _voice;

    public float Size { get; set; } = 1f;
    public Color Tint { get; set; } = Palette.Amber;
    public float Shake { get; set; } = 0.22f;

    protected override void OnEnable()
    {
        base.OnEnable();
        _age = 0f;
        var children = GameObject.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var emitter = children[i].GetComponent<ParticleEmitter>();
            if (emitter == null) continue;
            emitter.Clear();
            emitter.Emit(emitter.Capacity);
        }
        if (Shake > 0f) CameraShake.Kick(Shake * Size, 0.35f);
        (GameObject.GetComponentCached(ref _voice) ?? (_voice = GameObject.AddComponent<AudioSource>())).PlayOneShot(CombatSounds.Explosion, 0.9f);
    }

    protected override void Update() => _age += Time.DeltaTime;

    public float Age => _age;

    public override void Draw(ICanvas2D g)
    {
        var c = Transform.Position2D;
        float flash = 1f - _age / 0.18f;
        // The white-hot flash is the one sudden bright area of a blast; the ring and sparks stay.
        if (flash > 0f && !Comfort.ReduceFlashing)
        {
            g.FillCircle(c, Size * (1.2f + 1.4f * (1f - flash)), Tint.WithAlpha(0.35f * flash));
            g.FillCircle(c, Size * (0.5f + 0.9f * (1f - flash)), Color.FromHex(0xFFF4D0).WithAlpha(flash));
        }
        float ring = _age / 0.55f;
        if (ring < 1f)
        {
            // A neon shock ring: a wide soft halo, a coloured band and a white-hot core line.
            float r = Size * (0.6f + 3.4f * ring), fade = 1f - ring;
            g.StrokeCircle(c, r, 0.9f * Size * fade, Tint.WithAlpha(0.18f * fade));
            g.StrokeCircle(c, r, 0.35f * Size * fade, Tint.WithAlpha(0.55f * fade));
            g.StrokeCircle(c, r, 0.1f * Size, Color.FromHex(0xFFF4D0).WithAlpha(fade));
            float inner = Size * (0.4f + 2.2f * ring);
            g.StrokeCircle(c, inner, 0.06f * Size, Palette.Magenta.WithAlpha(0.7f * fade));
        }
        float glow = 1f - _age / 0.9f;
        if (glow > 0f) g.FillCircle(c, Size * 0.9f, Palette.Warning.WithAlpha(0.25f * glow));
    }

    /// <summary>A blast object: the effect with its sparks and smoke.</summary>
    public static GameObject Build(float size, Color tint)
    {
        var o = new GameObject("explosion");
        new GameObject("sparks", o).AddComponent(new ParticleEmitter
        {
            Rate = 0f, Capacity = 40, Lifetime = 0.7f, Speed = 9f * size, Spread = 180f, Gravity = new Vector2(0f, -9f),
            StartSize = 0.09f * size, EndSize = 0.02f, StartColor = Color.FromHex(0xFFE6A0), EndColor = tint.WithAlpha(0), DrawOrder = 62,
        });
        new GameObject("smoke", o).AddComponent(new ParticleEmitter
        {
            Rate = 0f, Capacity = 16, Lifetime = 1.6f, Speed = 1.6f * size, Spread = 180f, Gravity = new Vector2(0f, 1.2f),
            StartSize = 0.5f * size, EndSize = 1.4f * size, StartColor = Color.FromHex(0x3A3050, 170), EndColor = Color.FromHex(0x14052B, 0), DrawOrder = 58,
        });
        o.AddComponent(new ExplosionEffect { Size = size, Tint = tint, DrawOrder = 61 });
        return o;
    }
}
