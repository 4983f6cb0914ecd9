/*
 * Checks which bodies the physics lets collide, by named layer and by single collider pair. Each
 * physics test builds a floor and falling boxes, runs enough frames for a box to land or drop
 * through, then reads its height. Two of them also read the contact log, so that a contact which
 * is wrongly reported, or never ended, fails as well.
 */
using System.Numerics;
using NeonMoto.Engine.Physics;

namespace NeonMoto.Engine.Tests.Physics;

public sealed class LayerTests : PhysicsFixture
{
    /// <summary>
    /// Asking for a name again gives the layer it already has, so these properties can be read
    /// repeatedly within a test.
    /// </summary>
    private static int Frame => PhysicsLayers.Define("Frame");
    private static int Limbs => PhysicsLayers.Define("Limbs");

    [Fact]
    public void The_named_layers_exist_and_new_ones_can_be_defined()
    {
        Assert.Equal(0, PhysicsLayers.NameToLayer("Default"));
        Assert.Equal(1, PhysicsLayers.NameToLayer("Ignore Raycast"));
        int enemy = PhysicsLayers.Define("Enemy");
        Assert.Equal(enemy, PhysicsLayers.Define("Enemy"));
        Assert.Equal("Enemy", PhysicsLayers.LayerToName(enemy));
        Assert.Equal(-1, PhysicsLayers.NameToLayer("Nope"));
    }

    [Fact]
    public void Ignored_layers_pass_through_each_other_and_meet_again_when_restored()
    {
        var floor = new GameObject("floor") { Layer = Frame };
        floor.Transform.LocalPosition = new Vector3(0, 0, 0);
        floor.AddComponent(new BoxCollider2D { Size = new Vector2(10, 1) });
        var limb = Box("limb", new Vector2(0, 3), new Vector2(0.5f, 0.5f), Limbs);
        var log = limb.AddComponent<ContactLog>();
        Physics2D.IgnoreLayerCollision("Frame", "Limbs");
        Frames(90);
        Assert.True(limb.Transform.Position.Y < -2f, "ignored layers must not collide");
        Assert.Empty(log.Lines);

        Physics2D.IgnoreLayerCollision("Frame", "Limbs", false);
        limb.Transform.Position = new Vector3(0, 3, 0);
        // The box has been falling for 90 frames; without this reset it would start its second
        // drop with that speed.
        limb.GetComponent<Rigidbody2D>()!.Velocity = Vector2.Zero;
        Frames(90);
        // The floor's top is at 0.5 and half the box is 0.25, so it rests at 0.75.
        Assert.InRange(limb.Transform.Position.Y, 0.7f, 0.8f);
        Assert.Equal(["enter floor Untagged"], log.Lines);
    }

    [Fact]
    public void Switching_a_layer_pair_off_ends_a_resting_contact()
    {
        var floor = new GameObject("floor") { Layer = Frame };
        floor.AddComponent(new BoxCollider2D { Size = new Vector2(10, 1) });
        var limb = Box("limb", new Vector2(0, 1), new Vector2(0.5f, 0.5f), Limbs);
        var log = limb.AddComponent<ContactLog>();
        Frames(30);
        // The box has landed by now, so the contact must end without the bodies being moved apart
        // first.
        Physics2D.IgnoreLayerCollision(Frame, Limbs);
        Frames(60);

        Assert.True(limb.Transform.Position.Y < 0f);
        Assert.Equal(["enter floor Untagged", "exit floor"], log.Lines);
    }

    [Fact]
    public void An_ignored_pair_passes_while_others_on_the_same_layer_still_collide()
    {
        var floor = new GameObject("floor");
        var floorCollider = floor.AddComponent(new BoxCollider2D { Size = new Vector2(10, 1) });
        var ghost = Box("ghost", new Vector2(-2, 2), new Vector2(0.5f, 0.5f));
        var solid = Box("solid", new Vector2(2, 2), new Vector2(0.5f, 0.5f));
        Physics2D.IgnoreCollision(ghost.GetComponent<Collider2D>()!, floorCollider);
        Frames(90);

        Assert.True(ghost.Transform.Position.Y < -2f);
        Assert.InRange(solid.Transform.Position.Y, 0.7f, 0.8f);
        // The pair is asked for in the opposite order to the one it was set in: the order of the
        // two colliders must not matter.
        Assert.True(Physics2D.GetIgnoreCollision(floorCollider, ghost.GetComponent<Collider2D>()!));
    }
}
