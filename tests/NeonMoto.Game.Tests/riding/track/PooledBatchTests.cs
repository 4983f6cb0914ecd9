/*
 * Checks that Distance batches can be reused without carrying traces of their last use. A test
 * lays a batch, writes its state out as text, sets off one hazard, retires the batch, lays it
 * again elsewhere and compares the texts. Hazards are set off by calling the props' own handlers
 * with made-up touches, or by releasing bodies and starting animators directly. The last test
 * cycles nearly the whole pool and checks that the world's object and component counts stay the
 * same.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using NeonMoto.Engine;
using NeonMoto.Engine.Physics;
using NeonMoto.Game.Combat;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Riding.Bike;
using NeonMoto.Game.Riding.Track;
using NeonMoto.Game.Riding.Track.Props;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Riding.Track;

/// <summary>
/// Distance batches used on the track, their hazards set off, retired and laid again: each comes back as it
/// stood when first laid, and the pool builds nothing new however often batches come and go.
/// </summary>
public sealed class PooledBatchTests : GameTest
{
    private static EndlessLevelsInstentiate Pool => EndlessLevelsInstentiate.instance ?? throw new InvalidOperationException("no batch pool");

    private void OpenDistance()
    {
        Boot();
        ModeFlags.Select(ModeFlags.DistanceMode);
        SceneManager.LoadNow(SceneNames.GamePlay);
        Frames(2);
    }

    /// <summary>
    /// Returns -1 when no batch has that name, which the caller checks before using the slot.
    /// </summary>
    private static int Slot(string patch) =>
        Array.FindIndex(Pool.InstentiatedBAtches, b => b!.Name == "patch " + patch);

    /// <summary>
    /// Switched-off pieces are included, because a hazard or a retirement may have turned off the
    /// very part a test looks for.
    /// </summary>
    private static IEnumerable<T> All<T>(GameObject batch) where T : class
    {
        var list = new List<T>();
        batch.GetComponentsInChildren(list, includeInactive: true);
        return list;
    }

    private static T One<T>(GameObject batch) where T : class => All<T>(batch).First();

    private static Collider2D Own(Component c) => c.GetComponent<Collider2D>()!;

    /// <summary>
    /// Builds the collision a handler would get from physics. The toucher is a solid collider at
    /// (-60, 60), far from the batches laid at x = 2000 and beyond, so it does not really bump into
    /// them. Some props look at the tag and others at the name, so both can be given.
    /// </summary>
    private static Collision2D Touch(Component c, string tag = "Untagged", string name = "toucher")
    {
        var other = Thing(tag, new Vector2(-60f, 60f), trigger: false);
        other.GameObject.Name = name;
        return new Collision2D(Own(c), other, Vector2.Zero, Vector2.UnitY, Vector2.Zero);
    }

    /// <summary>
    /// Releases a body held in place: it needs gravity on and must stop being kinematic before it
    /// can drop.
    /// </summary>
    private static void Fall(Rigidbody2D body)
    {
        body.UseGravity = true;
        body.IsKinematic = false;
    }

    /// <summary>
    /// How the batch stands, relative to its root: objects, switches, bodies, animations, explosives, and with
    /// <paramref name="motion"/> every pose and speed too.
    /// </summary>
    private static string Fingerprint(GameObject batch, bool motion = true)
    {
        var sb = new StringBuilder();
        Write(batch, sb, 0, motion);
        return sb.ToString();
    }

    private static void Write(GameObject o, StringBuilder sb, int depth, bool motion)
    {
        var ci = CultureInfo.InvariantCulture;
        var p = o.Transform.LocalPosition;
        sb.Append(ci, $"{new string(' ', depth)}{o.Name} active={o.ActiveSelf}");
        // The root's own position is left out, since the batch is laid at x = 2000 first and at
        // 4000 later. The children's local poses do not depend on that and can be compared,
        // rounded to three decimals.
        if (depth > 0 && motion) sb.Append(ci, $" at=({p.X:F3},{p.Y:F3}) rot={o.Transform.LocalRotation:F2}");
        sb.AppendLine();
        foreach (var c in o.Components)
        {
            // A removal helper is added to a piece the first time it is taken off, and stays: not a state.
            if (c is DelayedRemoval or PooledBatch) continue;
            sb.Append(ci, $"{new string(' ', depth + 1)}{c.GetType().Name} on={c.Enabled}");
            switch (c)
            {
                case Rigidbody2D rb:
                    sb.Append(ci, $" kinematic={rb.IsKinematic} gravity={rb.UseGravity}");
                    if (motion) sb.Append(ci, $" v=({rb.Velocity.X:F3},{rb.Velocity.Y:F3}) w={rb.AngularVelocity:F3}");
                    break;
                case Animator a:
                    // Play time is written even without motion, so a second pass must have run its
                    // animations for the same time as the first.
                    sb.Append(ci, $" played={a.PlayTime:F3}");
                    break;
                case ExplosionEffectsScript e:
                    sb.Append(ci, $" spent={e.Spent} health={e.Health}");
                    break;
            }
            sb.AppendLine();
        }
        // Children are written in their order and one step deeper, so a piece that is missing,
        // added or moved to another parent changes the text.
        foreach (var child in o.Children) Write(child, sb, depth + 1, motion);
    }

    /// <summary>Each prop kind: the batch that holds it, how the ride sets it off, and how long it takes to play out.</summary>
    public static TheoryData<string, string, double> Hazards => new()
    {
        { "stone fallen", "distance-2-rollers", 3 },
        { "crate dropped", "distance-6-falling-bridge", 3 },
        { "plank bridge broken", "distance-6-falling-bridge", 3 },
        { "bridge collapsed", "distance-9-collapsing-spans", 3 },
        { "track fallen", "distance-9-collapsing-spans", 3 },
        { "slab removed", "distance-7-broken-bridge", 16 },
        { "broken bridge swung", "distance-7-broken-bridge", 2 },
        { "barrel blown up", "distance-7-broken-bridge", 3 },
        { "cores collected", "distance-1-cruise", 1 },
        { "shutter risen and cleared", "distance-5-kickers", 13 },
        { "hurdle sunk", "distance-4-wheels", 3 },
        { "planks dropped", "distance-3-planks", 3 },
        { "springboard mid-bounce", "distance-8-springboard-pit", 0.5 },
    };

    /// <summary>
    /// Acts out one row of the hazard table. A name that matches no case sets nothing off, so a new
    /// row needs its own case here.
    /// </summary>
    private static void SetOff(string hazard, GameObject batch)
    {
        switch (hazard)
        {
            case "stone fallen":
                var plate = One<StoneFalling>(batch);
                plate.OnCollisionEnter2D(Touch(plate));
                break;
            case "crate dropped":
                foreach (var crate in All<WoodCube_script>(batch))
                {
                    // A wheel has to roll on and off again, so each crate gets the touch and then
                    // the leaving.
                    crate.OnCollisionEnter2D(Touch(crate, WoodCube_script.WheelTag));
                    crate.OnCollisionExit2D(Touch(crate, WoodCube_script.WheelTag));
                }
                break;
            case "plank bridge broken":
                foreach (var rb in All<Rigidbody2D>(batch).Where(static b => b.Tag == "bridge break")) Fall(rb);
                break;
            case "bridge collapsed":
                var trigger = One<WoodenBridgeAnimationHandler>(batch);
                trigger.OnTriggerEnter2D(Thing("Player"));
                break;
            case "track fallen":
                var tripPlate = One<fallingTrack>(batch);
                tripPlate.OnCollisionEnter2D(Touch(tripPlate));
                break;
            case "slab removed":
                foreach (var slab in All<concreteFallingExit>(batch))
                    slab.OnCollisionExit2D(Touch(slab, name: concreteFallingExit.FrontWheelName));
                break;
            case "broken bridge swung":
                // Switching the animator on starts the swing directly, without acting out the
                // touch that leads to it in a ride.
                One<BridgeTilt>(batch).GetComponent<Animator>()!.Enabled = true;
                break;
            case "barrel blown up":
                var barrel = One<ExplosionEffectsScript>(batch);
                for (int i = 0; i < 3; i++) barrel.OnTriggerEnter2D(Thing("Bullet"));
                break;
            case "cores collected":
                // Cores are collected by the rider's trigger, so each core's collider is passed to
                // the rider and not the other way round.
                foreach (var core in All<PickupDrawable>(batch)) BodyTrigger.instance!.OnTriggerEnter2D(Own(core));
                break;
            case "shutter risen and cleared":
                One<RiserSwitch>(batch).OnTriggerEnter2D(Thing(RiserSwitch.WheelTag));
                break;
            case "hurdle sunk":
                One<CircleHurdleMotion>(batch).GetComponent<Animator>()!.Enabled = true;
                break;
            case "planks dropped":
                foreach (var rb in All<Rigidbody2D>(batch).Where(static b => b.Tag == "WoodPlank")) Fall(rb);
                break;
            case "springboard mid-bounce":
                // This hazard plays for only half a second, so the batch is retired from a bounce
                // begun just before rather than from a long-settled state.
                One<SpringboardPad>(batch).OnTriggerEnter2D(Thing("Player"));
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Hazards))]
    public void A_batch_used_retired_and_laid_again_stands_as_it_was_first_laid(string hazard, string patch, double playOut)
    {
        OpenDistance();
        int slot = Slot(patch);
        Assert.True(slot >= 0, $"no batch {patch}");
        var batch = Pool.InstentiatedBAtches[slot]!;
        Pool.Place(slot, new Vector3(2000f, 0f, 0f));
        // The same two frames are run after the second placement, so both texts describe the batch
        // at the same age.
        Frames(2);
        var laid = Fingerprint(batch);

        SetOff(hazard, batch);
        Run(playOut);
        Assert.NotEqual(laid, Fingerprint(batch)); // the hazard did something
        // Poses and speeds are left out of this text, so the second pass has to match in switches,
        // body flags, play times and explosive state, but not in where the loose pieces came to
        // rest.
        var used = Fingerprint(batch, motion: false);

        Pool.ScheduleRetirement(batch);
        // The extra 0.2 s carries the clock past the retirement itself, so the batch is already
        // off when checked.
        Run(EndlessLevelsInstentiate.RetireDelay + 0.2);
        Assert.False(batch.ActiveSelf);
        Pool.Place(slot, new Vector3(4000f, 0f, 0f));
        Frames(2);
        Assert.Same(batch, Pool.InstentiatedBAtches[slot]);
        // This comparison includes poses and speeds: a piece left where it fell, or still moving,
        // would fail it.
        Assert.Equal(laid, Fingerprint(batch));

        // And it works again: the same hazard goes off the same way on the second pass.
        SetOff(hazard, batch);
        Run(playOut);
        Assert.Equal(used, Fingerprint(batch, motion: false));
    }

    [Fact]
    public void A_fallen_stone_laid_again_hangs_until_its_plate_is_touched_again()
    {
        OpenDistance();
        int slot = Slot("distance-2-rollers");
        var batch = Pool.InstentiatedBAtches[slot]!;
        Pool.Place(slot, new Vector3(2000f, 0f, 0f));
        Frames(2);
        var plate = One<StoneFalling>(batch);
        var stones = plate.ConcreteFallObject!;
        float hung = stones.Transform.LocalPosition.Y;
        plate.OnCollisionEnter2D(Touch(plate));
        Run(2);
        // The drop is measured in local height, and more than five units rules out a mere wobble.
        Assert.True(stones.Transform.LocalPosition.Y < hung - 5f);

        Pool.ScheduleRetirement(batch);
        Run(EndlessLevelsInstentiate.RetireDelay + 0.2);
        Pool.Place(slot, new Vector3(4000f, 0f, 0f));
        // A full second passes without a touch, long enough for stones left released to have
        // visibly fallen.
        Run(1);
        Assert.True(stones.IsKinematic);
        Assert.Equal(hung, stones.Transform.LocalPosition.Y, 3);
        Assert.Equal(4000f + stones.Transform.LocalPosition.X, stones.Position.X, 2); // the body went with its batch
    }

    [Fact]
    public void However_often_batches_come_and_go_the_pool_builds_no_new_object()
    {
        OpenDistance();
        var batches = Pool.InstentiatedBAtches.ToArray();
        // Taken once the scene is set up, so a piece built by any later placement or retirement
        // would raise the totals.
        int objects = World.ObjectCount, components = World.ComponentCount;
        for (int round = 0; round < 4; round++)
        {
            // Slot 0 holds the batch at the start line and is left alone, which is why one batch
            // is still active after each round.
            for (int j = 1; j < batches.Length; j++)
            {
                // Batches stand 130 apart and each round moves 1000 further on: slot 1 goes to
                // 1130 in the first round and to 4130 in the last.
                Pool.Place(j, new Vector3(1000f * (round + 1) + 130f * j, 0f, 0f));
                Frames(1);
                Pool.ScheduleRetirement(batches[j]!);
            }
            // The batches were scheduled one frame apart, and the margin lets a single wait cover
            // them all.
            Run(EndlessLevelsInstentiate.RetireDelay + 0.2);
            Assert.Equal(1, Pool.ActiveBatches);
        }
        Assert.Equal(batches, Pool.InstentiatedBAtches);
        // Four rounds retire every batch but the first once each; a pool of eight would give 4 * 7
        // = 28.
        Assert.Equal(4 * (batches.Length - 1), Pool.BatchesRetired);
        Assert.All(batches[1..], static b => Assert.Equal(4, b!.GetComponent<PooledBatch>()!.Resets));
        Assert.Equal(objects, World.ObjectCount);
        Assert.Equal(components, World.ComponentCount);
    }
}
