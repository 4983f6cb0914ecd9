using NeonMoto.Engine;
using NeonMoto.Game.Riding.Track.Props;
using NeonMoto.Game.Tests.App;
using NeonMoto.Game.Tests.Menus;

namespace NeonMoto.Game.Tests.Riding.Track.Props;

/// <summary>A pipe or container drawn in front of the bike never hides the rider, wheels touching its floor or not.</summary>
public sealed class TunnelDrawTests : GameTest
{
    public TunnelDrawTests() => Boot();

    [Theory]
    [InlineData("inside, off its floor (a crash)", 0.5f, 1.6f, true)]
    [InlineData("far before it", -25f, 0f, false)]
    [InlineData("high above it", 0.5f, 9f, false)]
    public void A_tunnel_turns_see_through_while_the_bike_or_rider_is_behind_it(string where, float along, float height, bool seeThrough)
    {
        PatchRide.Build([PatchRide.Patch("basic-pipe")], 45f, bot: false);
        var pipe = GameObject.Find("pipe")!.GetComponent<TunnelDrawable>()!;
        var start = pipe.Transform.Position2D + pipe.Floor[0];
        var end = pipe.Transform.Position2D + pipe.Floor[^1];
        PlaceBikeAt(start.X + (end.X - start.X) * Math.Clamp(along, 0f, 1f) + Math.Min(along, 0f), start.Y + height);
        Assert.Equal(PropMaterial.PipeSolid, pipe.Material); // no wheel on its floor: the contact rule alone would keep it solid
        ViewCamera.Center = (start + end) / 2f;

        var canvas = new BoundsCanvas();
        foreach (var d in Drawable.ActiveInOrder.Where(static d => d.Space == DrawSpace.World).ToList())
            if (d.DrawOrder <= pipe.DrawOrder) d.Draw(canvas);
        canvas.ConvexFills.Clear();
        pipe.Draw(canvas);

        byte body = canvas.ConvexFills.Max(static c => c.A);
        Assert.True(seeThrough ? body < 128 : body == 255, $"{where}: the pipe's body drawn at alpha {body}");
    }
}
