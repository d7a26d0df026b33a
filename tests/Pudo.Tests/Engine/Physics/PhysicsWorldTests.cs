/*
 * Checks 2D physics through whole host frames: how bodies fall and freeze, when contacts are
 * reported and to whom, what prevents them, and how rays and point queries find colliders.
 * PhysicsScene supplies the host and helpers for bodies and child boxes, and a ContactLog collects
 * the contacts reported to its object. The expected numbers follow from box sizes, speeds and
 * frames of 1/60 s, each worth one fixed step at time scale 1. Asserts read positions, logs and
 * counters after the frames have run.
 */
using System.Numerics;
using Pudo.Engine;

namespace Pudo.Tests.Engine.Physics;

public class PhysicsWorldTests
{
    private static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-3f)
    {
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }

    // Semi-implicit Euler over 60 steps of 1/60 s from rest: y = -g·dt²·(60·61/2).
    private const float FallInOneSecond = -9.81f / 3600f * 1830f;

    /// <summary>
    /// The constant comes to about -4.987, a little more than the -4.905 of the exact formula
    /// because each step moves by its already increased speed. With gravity scale 5 the block ends
    /// near -24.93. Sideways, 2 units per second for 1 s gives 2.
    /// </summary>
    [Theory]
    [InlineData(0f, RigidbodyConstraints2D.None, 2f, 0f)]
    [InlineData(1f, RigidbodyConstraints2D.None, 2f, FallInOneSecond)]
    [InlineData(5f, RigidbodyConstraints2D.None, 2f, 5 * FallInOneSecond)]
    [InlineData(5f, RigidbodyConstraints2D.FreezeAll, 0f, 0f)]
    [InlineData(5f, RigidbodyConstraints2D.FreezePositionX, 0f, 5 * FallInOneSecond)]
    [InlineData(5f, RigidbodyConstraints2D.FreezePositionY, 2f, 0f)]
    public void Gravity_scale_and_freezing_decide_how_a_body_moves(float gravityScale, RigidbodyConstraints2D held, float dx, float dy)
    {
        using var s = new PhysicsScene();
        var o = s.Object("block", Vector2.Zero, body: true, gravityScale);
        s.Box(o, "Collider", Vector2.Zero, Vector2.One);
        var rb = o.GetComponent<Rigidbody2D>()!;
        rb.constraints = held;
        rb.velocity = new Vector2(2, 0);

        s.Frames(60);

        Near(new Vector2(dx, dy), new Vector2(o.Position.X, o.Position.Y), 0.01f);
        if (held == RigidbodyConstraints2D.FreezeAll) Assert.Equal(Vector2.Zero, rb.velocity);

        // Released, a frozen block falls like any other.
        rb.constraints = RigidbodyConstraints2D.None;
        s.Frames(10);
        if (gravityScale > 0) Assert.True(rb.velocity.Y < 0);
    }

    /// <summary>
    /// In the first row the girl drops onto the block's top face at y = 0.5. In the second she
    /// flies left at y = -0.25, where her box spans -0.45 to -0.05 and so meets just the lower
    /// collider, whose top is at 0. The first argument merely labels the row.
    /// </summary>
    [Theory]
    [InlineData("above", 0f, 2f, 0f, -6f, 0f, 1f, "Collider")]
    [InlineData("side", 3f, -0.25f, -6f, 0f, 1f, 0f, "FailCollider")]
    public void A_contact_names_both_colliders_with_normals_towards_each_receiver(
        string _, float x, float y, float vx, float vy, float nx, float ny, string touched)
    {
        using var s = new PhysicsScene();
        // A frozen block made of two named child colliders: the top to land on, the bottom that hurts.
        var block = s.Object("Pudo", Vector2.Zero, body: true, gravityScale: 0);
        block.GetComponent<Rigidbody2D>()!.constraints = RigidbodyConstraints2D.FreezeAll;
        s.Box(block, "Collider", new Vector2(0, 0.25f), new Vector2(2, 0.5f));
        s.Box(block, "FailCollider", new Vector2(0, -0.25f), new Vector2(2, 0.5f));
        // The log sits on the object with the body, not on the children that hold the colliders;
        // that is where their contacts are delivered.
        var blockLog = block.AddComponent<ContactLog>();

        var girl = s.Object("Girl", new Vector2(x, y), body: true, gravityScale: 0);
        var girlBody = girl.GetComponent<Rigidbody2D>()!;
        girlBody.velocity = new Vector2(vx, vy);
        s.Box(girl, "Body", Vector2.Zero, new Vector2(0.4f, 0.4f));
        var girlLog = girl.AddComponent<ContactLog>();

        s.Frames(60); // she comes to rest against the block: still one contact

        var hit = Assert.Single(girlLog.Hits);
        Assert.Equal(("Body", touched), (hit.Own, hit.Other));
        Near(new Vector2(nx, ny), hit.Normal);
        Assert.Same(block, hit.Object);
        Assert.Same(block.GetComponent<Rigidbody2D>(), hit.OtherBody);
        Assert.InRange(hit.Points, 1, 2);

        // The same contact seen from the block: own and other change places and the normal is
        // reversed, since it points towards the receiver.
        var seen = Assert.Single(blockLog.Hits);
        Assert.Equal((touched, "Body"), (seen.Own, seen.Other));
        Near(new Vector2(-nx, -ny), seen.Normal);
        Assert.Same(girl, seen.Object);
    }

    /// <summary>
    /// The block's top is at 1 and half the girl's height is 1, so she rests at y = 2. The heights
    /// let her fall between 0.1 and 4 units, which varies the speed and the point within a step at
    /// which she hits.
    /// </summary>
    [Theory]
    [InlineData(2.1f)]
    [InlineData(2.5f)]
    [InlineData(3.3f)]
    [InlineData(4.7f)]
    [InlineData(6f)]
    public void A_landing_reads_as_not_rising_when_it_is_reported(float height)
    {
        // The landing rule asks for a vertical speed of at most 0: solver noise must not make it +1e-7.
        using var s = new PhysicsScene();
        var block = s.Object("Pudo", Vector2.Zero, body: true, gravityScale: 0);
        block.GetComponent<Rigidbody2D>()!.constraints = RigidbodyConstraints2D.FreezeAll;
        s.Box(block, "Collider", Vector2.Zero, new Vector2(2, 2));
        var girl = s.Object("Girl", new Vector2(0.3f, height), body: true, gravityScale: 3);
        s.Box(girl, "Body", Vector2.Zero, new Vector2(1, 2));
        var log = girl.AddComponent<ContactLog>();

        s.Frames(120);

        var hit = Assert.Single(log.Hits);
        // OwnVelocity was read inside the callback, so it is what code reacting to the contact
        // would see. The R format prints enough digits to show a tiny positive value.
        Assert.True(hit.OwnVelocity.Y <= 0, $"vertical speed {hit.OwnVelocity.Y:R}");
    }

    [Fact]
    public void Rebuilt_contacts_are_not_new_but_a_real_separation_is()
    {
        using var s = new PhysicsScene();
        var block = s.Object("Pudo", Vector2.Zero, body: true, gravityScale: 0);
        var blockBody = block.GetComponent<Rigidbody2D>()!;
        // The block is not frozen yet, so its large mass keeps the girl's landing from pushing it
        // away noticeably.
        blockBody.mass = 1000;
        var landing = s.Box(block, "Collider", Vector2.Zero, new Vector2(2, 1));
        var girl = s.Object("Girl", new Vector2(0, 1.5f), body: true);
        s.Box(girl, "Body", Vector2.Zero, Vector2.One);
        var log = girl.AddComponent<ContactLog>();
        s.Frames(30);
        Assert.Single(log.Hits);

        // Freezing swaps the body's type underneath, resizing rebuilds the shape: the touch goes on.
        blockBody.constraints = RigidbodyConstraints2D.FreezeAll;
        s.Frames(20);
        landing.size = new Vector2(2.5f, 1);
        s.Frames(20);
        blockBody.constraints = RigidbodyConstraints2D.None;
        s.Frames(20);
        Assert.Single(log.Hits);

        // Put back in the air by code, she falls onto it again: that is a new contact.
        blockBody.constraints = RigidbodyConstraints2D.FreezeAll;
        // From y = 3 she drops 2 units to rest at 1, which takes about 0.64 s of the one second
        // that follows.
        girl.Transform.Position = new Vector3(0, 3, 0);
        s.Frames(60);
        Assert.Equal(2, log.Hits.Count);
        Assert.InRange(girl.Position.Y, 0.9f, 1.1f);
    }

    [Fact]
    public void A_body_under_another_moves_by_its_own_physics_but_with_its_parent_moved_by_code()
    {
        using var s = new PhysicsScene();
        var girl = s.Object("Girl", Vector2.Zero, body: true);
        s.Box(girl, "Body", Vector2.Zero, Vector2.One);
        var pivot = new SceneObject("PetPivot", girl.Transform);
        pivot.Transform.LocalPosition = new Vector3(5, 0, 0);
        // The pivot has a body of its own without gravity, so the girl's fall must not carry it
        // along although it is her child.
        pivot.AddComponent<Rigidbody2D>().gravityScale = 0;
        pivot.AddComponent<CircleCollider2D>();

        s.Frames(30);
        Assert.True(girl.Position.Y < -1);
        Near(new Vector2(5, 0), new Vector2(pivot.Position.X, pivot.Position.Y));

        // A move made by code shifts the child body by the same amount: (5, 0) + (-2, 10) = (3,
        // 10).
        girl.Transform.Position += new Vector3(-2, 10, 0);
        s.Frames(1);
        Near(new Vector2(3, 10), new Vector2(pivot.Position.X, pivot.Position.Y));
    }

    [Theory]
    [InlineData("nothing")]
    [InlineData("not simulated")]
    [InlineData("collider disabled")]
    [InlineData("collider object inactive")]
    [InlineData("layers ignored")]
    [InlineData("trigger")]
    public void What_keeps_a_falling_body_from_touching_the_ground(string blocker)
    {
        using var s = new PhysicsScene();
        var ground = s.Object("Stage", Vector2.Zero);
        var groundBox = s.Box(ground, "Ground", Vector2.Zero, new Vector2(10, 1));
        var ball = s.Object("Ball", new Vector2(0, 2), body: true);
        var ballBody = ball.GetComponent<Rigidbody2D>()!;
        var circle = ball.AddComponent<CircleCollider2D>();
        var log = ball.AddComponent<ContactLog>();
        groundBox.SceneObject.Layer = 8;
        ball.Layer = 9;

        // Applies the chosen obstacle or takes it back. "nothing" matches no case, so that row is
        // the control in which the ball does land.
        void Block(bool on)
        {
            switch (blocker)
            {
                case "not simulated": ballBody.simulated = !on; break;
                case "collider disabled": groundBox.enabled = !on; break;
                case "collider object inactive": groundBox.SceneObject.SetActive(!on); break;
                case "layers ignored": Physics2D.IgnoreLayerCollision(8, 9, on); break;
                case "trigger": groundBox.isTrigger = on; break;
            }
        }

        Block(true);
        s.Frames(60);
        if (blocker == "nothing")
        {
            Assert.Single(log.Hits);
            Assert.Equal("Ground", log.Hits[0].Other);
            return;
        }
        Assert.Empty(log.Hits);
        // A body that is not simulated does not even fall and stays at exactly 2. In the other
        // rows it passes the ground, reaching about 2 - 4.99 = -2.99.
        if (blocker == "not simulated") Assert.Equal(2f, ball.Position.Y);
        else Assert.True(ball.Position.Y < -1, "it fell through");

        // Undone (as a block's animation switches its collider back on), the next fall lands.
        Block(false);
        ball.Transform.Position = new Vector3(0, 2, 0);
        // Moving the ball back is not enough, as it may still carry the speed from one second of
        // falling.
        ballBody.velocity = Vector2.Zero;
        s.Frames(60);
        Assert.Single(log.Hits);
        // The ground's top at 0.5 plus the circle's radius of 0.5 puts the centre at 1.
        Assert.InRange(ball.Position.Y, 0.95f, 1.05f);
        Assert.Same(circle, s.Host.Physics.OverlapPoint(new Vector2(0, ball.Position.Y)));
    }

    private sealed class SelfDestroyer : Component
    {
        public int Calls;

        protected internal override void OnCollisionEnter2D(Collision2D collision)
        {
            Calls++;
            // The type and the property share a name: the call is on the type, the argument is
            // this component's own object. The destroy is deferred, yet further contacts must be
            // withheld from the object at once.
            SceneObject.Destroy(SceneObject);
        }
    }

    [Fact]
    public void An_object_destroyed_by_a_delivery_receives_nothing_further()
    {
        using var s = new PhysicsScene();
        var left = s.Object("Left", new Vector2(-1, 0));
        s.Box(left, "Ground", Vector2.Zero, Vector2.One);
        var leftLog = left.Transform.GetChild(0).SceneObject.AddComponent<ContactLog>();
        var right = s.Object("Right", new Vector2(1, 0));
        s.Box(right, "Ground", Vector2.Zero, Vector2.One);
        var rightLog = right.Transform.GetChild(0).SceneObject.AddComponent<ContactLog>();

        // A plank lands flat on both at once: two contacts in the same step.
        var plank = s.Object("Plank", new Vector2(0, 1.5f), body: true);
        // The plank spans -1.5 to 1.5, exactly the outer edges of the two grounds, so it lands on
        // both.
        plank.AddComponent<BoxCollider2D>().size = new Vector2(3, 0.5f);
        // Added before the log, so it is called first; the log must then hear of neither contact.
        var destroyer = plank.AddComponent<SelfDestroyer>();
        var after = plank.AddComponent<ContactLog>();

        s.Frames(60);

        Assert.Equal(1, destroyer.Calls);
        Assert.Empty(after.Hits);
        Assert.True(plank.IsDestroyed);
        Assert.Single(leftLog.Hits);
        Assert.Single(rightLog.Hits);
        // The grounds have colliders but no Rigidbody2D and are not counted.
        Assert.Equal(0, s.Host.Physics.BodyCount);
    }

    [Fact]
    public void The_fixed_step_follows_the_time_scale()
    {
        using var s = new PhysicsScene();
        var ball = s.Object("Ball", new Vector2(0, 10), body: true);
        ball.AddComponent<CircleCollider2D>();

        s.Host.Time.TimeScale = 0;
        s.Frames(30);
        Assert.Equal(10f, ball.Position.Y);
        Assert.Equal(0, s.Host.Time.FixedStepCount);

        s.Host.Time.TimeScale = 0.5f;
        s.Frames(60);
        // Half speed makes 60 frames worth 0.5 s, which is 30 steps.
        Assert.Equal(30, s.Host.Time.FixedStepCount);
        Assert.True(ball.Position.Y < 10);
    }

    [Fact]
    public void Rays_and_points_find_colliders_on_the_layers_asked_for()
    {
        using var s = new PhysicsScene();
        var ground = s.Object("Stage", Vector2.Zero);
        var box = s.Box(ground, "Ground", Vector2.Zero, new Vector2(10, 1));
        // Taken off the Default layer, so that the ray limited to Default misses it while the one
        // without a mask hits.
        box.SceneObject.Layer = LayerMask.NameToLayer("GravityPudo");

        var hit = Physics2D.Raycast(new Vector2(0, 5), new Vector2(0, -1));
        Assert.True(hit);
        Assert.Same(box, hit.collider);
        Near(new Vector2(0, 0.5f), hit.point);
        Near(new Vector2(0, 1), hit.normal);
        // From y = 5 to the top face at 0.5 is 4.5, which is also why the ray cut off at 3 finds
        // nothing.
        Assert.Equal(4.5f, hit.distance, 3);

        Assert.False(Physics2D.Raycast(new Vector2(0, 5), new Vector2(0, -1), 3f));
        Assert.False(Physics2D.Raycast(new Vector2(0, 5), new Vector2(0, -1), layerMask: LayerMask.GetMask("Default")));
        Assert.Same(box, Physics2D.OverlapPoint(new Vector2(4.9f, 0.4f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(5.1f, 0.4f)));
    }
}
