using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Runtime.CompilerServices;
using NeonMoto.Engine;
using NeonMoto.Game.Combat.Enemies;
using NeonMoto.Game.Riding.Track;
using NeonMoto.Game.Riding.Track.Props;

namespace NeonMoto.Game.Combat;

/// <summary>The track's armed props, built by the combat code and handed to the track by kind when the game's code loads.</summary>
public static class ArmedPropBuilders
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The game's own wiring: the track must know its armed props before any patch is laid, booted or not.")]
    internal static void Register()
    {
        ArmedProps.Register("barrel", static (parent, p) => BarrelBuilder.Build(Vector2.Zero, parent).AtLocal(p.X, p["y"]));
        ArmedProps.Register("drone", static (parent, p) => EnemyBuilder.Drone(Vector2.Zero, EnemyBuilder.LevelThreat, parent).AtLocal(p.X, p["y"]));
        ArmedProps.Register("turret", static (parent, p) => Turret(parent, p));
        ArmedProps.Register("gunship", static (parent, p) => EnemyBuilder.Gunship(Vector2.Zero, EnemyBuilder.LevelThreat, parent).AtLocal(p.X, p["y"]));
    }

    /// <summary>A turret whose platform stands <c>y</c> above the track on its pylon (0: on the track, in the gun's line).</summary>
    private static GameObject Turret(GameObject parent, PropSpec p)
    {
        var turret = EnemyBuilder.Turret(Vector2.Zero, EnemyBuilder.LevelThreat, parent).AtLocal(p.X, p["y"]);
        var look = turret.GetComponent<EnemyDrawable>();
        if (look != null) look.PylonHeight = p["y"];
        return turret;
    }
}
