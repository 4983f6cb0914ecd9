using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Physics;

namespace NeonMoto.Game.Riding.Track.Props;

/// <summary>
/// A set of stones hanging in a cargo net: dark rough rocks with a hot rim, the net's chains running up to the
/// hook while the set hangs still; once it falls the chains are gone and the rims glow brighter.
/// </summary>
public sealed class RockDrawable : PropDrawable
{
    private readonly Vector2[] _rock = new Vector2[7];
    private Rigidbody2D? _body;

    /// <summary>Centres and radii of the stones, in the object's coordinates.</summary>
    public (Vector2 Centre, float Radius)[] Stones { get; set; } = [];
    /// <summary>The crane whose hook the chains meet.</summary>
    public HangerDrawable? Crane { get; set; }

    public override void Draw(ICanvas2D g)
    {
        var (pos, rot) = Pose();
        if (!InView(pos.X - 3f, pos.X + 3f)) return;
        _body ??= GetComponent<Rigidbody2D>();
        bool hanging = _body is { IsKinematic: true } && Crane != null;
        var Hook = Crane?.Hook ?? pos;
        if (hanging)
            foreach (var (c, r) in Stones)
                Glow(g, pos + Transform.Rotate(c + new Vector2(0f, r * 0.8f), rot), Hook, 0.04f, Color.FromHex(0x8A7BA8, 200));
        foreach (var (c, r) in Stones)
        {
            var centre = pos + Transform.Rotate(c, rot);
            for (int i = 0; i < _rock.Length; i++)
            {
                // A fixed lumpy outline: each stone gets its own from its radius.
                float k = 0.82f + 0.18f * MathF.Abs(MathF.Sin(i * 2.3f + r * 7f));
                _rock[i] = centre + Transform.Rotate(new Vector2(r * k, 0f), rot + i * 360f / _rock.Length);
            }
            g.FillConvex(_rock, Color.FromHex(0x241A33));
            var rim = hanging ? Accent.WithAlpha(0.7f) : Accent;
            for (int i = 0; i < _rock.Length; i++) Glow(g, _rock[i], _rock[(i + 1) % _rock.Length], 0.05f, rim);
        }
        if (hanging) g.FillCircle(Hook, 0.12f, Accent);
    }
}
