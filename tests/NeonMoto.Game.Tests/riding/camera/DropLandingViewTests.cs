/*
 * Lets the autopilot ride the first seconds of the core trial while recording bike and camera in
 * each frame, then searches the record for the first real drop. The landing point of that flight
 * must lie inside the view as it stood at the last sample before take-off.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Riding.Bike;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Riding.Camera;

/// <summary>The riding camera shows where a drop lands before the bike leaves its lip.</summary>
public sealed class DropLandingViewTests : GameTest
{
    private readonly record struct Sample(double At, Vector2 Frame, bool InAir, Vector2 Center, float PixelsPerUnit);

    /// <summary>
    /// Half of a 1920 by 1080 picture, turned into world units: at 48 pixels per unit the view
    /// reaches 20 units sideways and 11.25 up and down.
    /// </summary>
    private static bool InView(Sample s, Vector2 p) =>
        MathF.Abs(p.X - s.Center.X) <= 960f / s.PixelsPerUnit && MathF.Abs(p.Y - s.Center.Y) <= 540f / s.PixelsPerUnit;

    [Fact]
    public void The_core_trials_opening_drop_lands_in_view_before_the_lip()
    {
        Boot(autopilot: true);
        EnterMode(ModeFlags.CoreMode);
        var samples = new List<Sample>();
        double t = 0;
        Session.RunUntil(() =>
        {
            t += Dt;
            // Samples are left out while there is no bike or it has crashed, so the record holds
            // only riding.
            if (Motorcycle_Controller.motorcycle_Controller is { } bike && !Motorcycle_Controller.crash)
                samples.Add(new Sample(t, bike.body.Transform.Position2D, bike.inAir, ViewCamera.EffectiveCenter, ViewCamera.PixelsPerUnit));
            return t > 12;
        }, 15);

        // The first flight that comes down well below where it left: the drop.
        Sample? lip = null, landing = null;
        for (int i = 1; i < samples.Count && landing == null; i++)
        {
            // Only a step from ground to air starts a flight; samples within a flight are skipped.
            if (!samples[i].InAir || samples[i - 1].InAir) continue;
            int j = i;
            while (j < samples.Count && samples[j].InAir) j++;
            // Small hops are ruled out: the flight must last over 0.4 s and end more than 2 units
            // lower. A flight cut off by the end of the record has no landing and does not count.
            if (j < samples.Count && samples[j].At - samples[i].At > 0.4 && samples[i - 1].Frame.Y - samples[j].Frame.Y > 2f)
            {
                // The last sample on the ground, so the view is judged before the bike leaves the
                // lip.
                lip = samples[i - 1];
                landing = samples[j];
            }
        }
        Assert.True(landing != null, "the bot rode no drop in the trial's first seconds");
        var down = landing!.Value.Frame;
        Assert.True(InView(lip!.Value, down),
            $"at the lip (x {lip.Value.Frame.X:F1}, {lip.Value.At:F1} s) the view centred at {lip.Value.Center} at {lip.Value.PixelsPerUnit:F0} px/m does not show the landing at {down}");
    }
}
