/*
 * Assembles the scene for the ride that EditorRideSetup describes, so the setup must be filled in
 * before Build runs. Build lays the patches, places the player's bike on the first of them, mounts
 * the gun and adds the health, then points the camera at the rider and makes the interface. The
 * EditorRide that BuildInterface returns runs the ride from there; a set TrackKey adds a ghost to
 * it, and Bot swaps the on-screen controls for a RidingBot.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Physics;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Combat;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Riding;
using NeonMoto.Game.Riding.Bike;
using NeonMoto.Game.Riding.Camera;
using NeonMoto.Game.Riding.Ghost;
using NeonMoto.Game.Riding.Track;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Editor;

/// <summary>
/// The ride's scene: the patches laid from x = 0 as a level lays them (a finish is added after a last patch
/// without one), only the player's chosen bike with its chosen gun and upgrades, the follow camera, and a
/// small interface: the time, the way back, and the on-screen controls.
/// </summary>
public static class EditorRideSceneBuilder
{
    public static void Build(GameObject camera)
    {
        // Parts of a ragdoll share this layer and would otherwise collide with one another.
        Physics2D.IgnoreLayerCollision(BikeLayers.Ragdoll, BikeLayers.Ragdoll, true);
        TrackLibrary.BuildSceneObjects();
        LayTrack(EditorRideSetup.Patches);

        // The stored index is clamped to the list of bikes: with four bikes, a stored 9 would pick
        // index 3.
        int selected = Math.Clamp(Store.GetInt(StoreKeys.Selected_Bike), 0, BikeBuilder.PlayerBikeNames.Length - 1);
        // A cursor off the patch starts the ride at its nearer end: the street behind the start is only a picture.
        float startX = Math.Clamp(EditorRideSetup.StartX ?? PlayStart, PlayStart, PatchTemplate.Length - PlayStart);
        // With no patches LayTrack lays the built-in finish first, so the start height is read
        // from that same patch.
        var first = EditorRideSetup.Patches.Count > 0 ? EditorRideSetup.Patches[0] : BuiltInFinish.Patch;
        // Where GroundAt gives null the height falls back to 0. A ride from the cursor starts 1
        // unit higher: ground at 3 puts the bike at 4, against 3 for a ride from the start.
        float startY = (first.GroundAt(Math.Clamp(startX, 0f, PatchTemplate.Length)) ?? 0f) + (EditorRideSetup.StartX == null ? 0f : 1f);
        var bike = BikeBuilder.BuildPlayer(selected, new Vector2(startX, startY));
        var controller = bike.GetComponent<Motorcycle_Controller>()!;
        controller.speed = GameManager.SpeedFor(selected, Store.GetInt(StoreKeys.UpgradeLevel(selected), 1), out _);
        var riderBody = bike.FindChild("rider body");
        riderBody?.AddComponent<BodyTrigger>();

        CombatLayers.Ensure();
        CombatPools.Build();
        GunBuilder.Mount(bike);
        var health = new GameObject("PlayerHealthSystem").AddComponent<PlayerHealthSystem>();
        if (EditorRideSetup.Bot)
        {
            bike.AddComponent<RidingBot>();
            // Infinity less any finite damage is still infinity, so enemy fire cannot wear the bot
            // down.
            health.PlayerHealth = float.PositiveInfinity;
        }

        var rig = camera.GetComponent<VirtualCamera>();
        if (rig != null && riderBody != null)
        {
            // The camera follows the rider body's parent, or the body itself when it has none.
            rig.Follow = (riderBody.Parent ?? riderBody).Transform;
            rig.LookAt = rig.Follow;
        }
        var ride = BuildInterface(controller);
        if (EditorRideSetup.TrackKey is { } key)
        {
            var rider = new GameObject("Ghost").AddComponent(new GhostRider { DrawOrder = GhostSceneBuilder.DrawOrder });
            ride.Ghost = new GameObject("MyTrackGhost").AddComponent(new MyTrackGhost { Bike = controller, Rider = rider, Key = key });
        }
    }

    /// <summary>Where a ride from the start puts the bike: just past the seam, as a level's first patch does.</summary>
    public const float PlayStart = 2f;

    private static void LayTrack(IReadOnlyList<TrackPatch> patches)
    {
        // Works on a copy, so a finish added below does not end up in EditorRideSetup.Patches.
        var laid = patches.ToList();
        if (laid.Count == 0 || !laid[^1].Props.Any(static p => p.Type == "Finish")) laid.Add(BuiltInFinish.Patch);
        for (int i = 0; i < laid.Count; i++)
        {
            var root = PatchBuilder.Build(laid[i]);
            // Patches stand end to end: three of them start at 0, 1 and 2 times the patch length.
            root.Transform.Position = new Vector3(i * PatchTemplate.Length, 0f, 0f);
            if (i == 0) PatchBuilder.AddRunUp(root);
        }
    }

    private static EditorRide BuildInterface(Motorcycle_Controller bike)
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<UiCanvas>();
        var ride = new GameObject("EditorRide").AddComponent(new EditorRide { Bike = bike });
        string what = EditorRideSetup.Bot ? "THE BOT RIDES" : EditorRideSetup.TrackKey != null ? "MY TRACKS" : "TEST RIDE";
        MenuWidgets.Text(canvas, "RideCaption", what, 34, Anchor.Top, new Vector2(0, 24), new Vector2(700, 44), Palette.Magenta, bold: true);
        ride.Clock = MenuWidgets.Text(canvas, "RideClock", "0.00 s", 56, Anchor.Top, new Vector2(0, 70), new Vector2(500, 70), Palette.Text, bold: true);
        var result = MenuWidgets.Text(canvas, "RideResult", "", 48, Anchor.Center, new Vector2(0, -120), new Vector2(1500, 70), Palette.Acid, bold: true);
        // Hidden until EditorRide.End fills in the result and shows it.
        result.GameObject.SetActive(false);
        ride.Result = result;
        string back = EditorRideSetup.ReturnTo == SceneNames.Editor ? "EDITOR (F5)" : "BACK (Esc)";
        var backButton = MenuWidgets.Button(canvas, "RideBack", back, new Vector2(260, 76), Anchor.TopLeft, new Vector2(30, 26), Palette.Cyan, 30);
        // The hold action is empty because EditorRide polls the button's Pressed in its Update.
        backButton.OnHold("RideBack", static _ => { });
        ride.Back = backButton;
        // A bot ride leaves the control buttons null; EditorRide does not call Controls then.
        if (EditorRideSetup.Bot) return ride;
        const float size = 170f;
        ride.LeanBack = Hold(canvas, "RideLeanBack", Anchor.BottomLeft, new Vector2(40, -40), size, Palette.Magenta, "<");
        // The first button spans 40 to 210, so 60 + 170 = 230 leaves a gap of 20; brake and fire
        // are offset the same way.
        ride.LeanForward = Hold(canvas, "RideLeanForward", Anchor.BottomLeft, new Vector2(60 + size, -40), size, Palette.Magenta, ">");
        ride.Brake = Hold(canvas, "RideBrake", Anchor.BottomRight, new Vector2(-60 - size, -40), size, Palette.Warning, "BRAKE");
        ride.Throttle = Hold(canvas, "RideThrottle", Anchor.BottomRight, new Vector2(-40, -40), size, Palette.Acid, "GO");
        ride.Fire = Hold(canvas, "RideFire", Anchor.BottomRight, new Vector2(-40, -60 - size), size, Palette.Amber, "FIRE");
        return ride;
    }

    private static Button Hold(GameObject canvas, string name, Anchor anchor, Vector2 offset, float size, Color accent, string text)
    {
        var b = MenuWidgets.Button(canvas, name, text, new Vector2(size, size), anchor, offset, accent, 34);
        b.CornerRadius = size / 2f;
        b.Fill = Color.FromHex(0x0A0F24, 170);
        b.OnHold(name, static _ => { });
        return b;
    }
}
