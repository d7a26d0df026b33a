/*
 * Checks the collection helpers, tuples, transform extensions and object pool of the game's
 * utilities. The first tests work on plain values, while those that build scene objects open a
 * TestHost first and keep it to the end. Destroyed objects are looked at only after a frame has
 * run, so those tests call Frame in between. Marker is an empty component that serves as something
 * to search for and to pool.
 */
using System.Numerics;
using Pudo.Engine;
using Pudo.Game.Util;
using Pudo.Tests.Support;

namespace Pudo.Tests.Util;

public class CollectionsAndObjectsTests
{
    [Fact]
    public void EnqueueEnd_puts_the_element_first()
    {
        // A queue is enumerated in the order it would be dequeued, so "x" in front means it would
        // come out next, ahead of elements that were already waiting.
        var q = new Queue<string>(new[] { "a", "b" });
        q.EnqueueEnd("x");
        Assert.Equal(new[] { "x", "a", "b" }, q);
        var empty = new Queue<int>();
        empty.EnqueueEnd(1);
        Assert.Equal(new[] { 1 }, empty);
    }

    [Fact]
    public void List_and_dictionary_helpers()
    {
        var list = new List<int> { 4, 5, 6 };
        Assert.Equal(6, list.Back());
        Assert.Equal(4, list.Front());
        Assert.False(list.Empty());
        Assert.True(new List<int>().Empty());
        var d = new Dictionary<string, int> { ["a"] = 1 };
        Assert.Equal(1, d.GetOrDefault("a", 9));
        Assert.Equal(9, d.GetOrDefault("b", 9));
    }

    [Fact]
    public void Tuples_compare_by_items_and_hash_with_17_and_23()
    {
        // Two separate Create calls, so equality has to come from the items. The name is qualified
        // to tell it from System.Tuple.
        var a = Game.Util.Tuple.Create(1, "x");
        var b = Game.Util.Tuple.Create(1, "x");
        Assert.True(a == b);
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        Assert.False(a == Game.Util.Tuple.Create(1, "y"));
        Assert.Equal("Tuple(1, x)", a.ToString());
        // The hash starts at 17, and each item multiplies it by 23 and adds its own hash, with
        // null counting as 0. Here (17 * 23 + 1) * 23 + 0 gives 9016.
        Assert.Equal(unchecked((17 * 23 + 1.GetHashCode()) * 23 + 0), Game.Util.Tuple.Create<int, string?>(1, null).GetHashCode());

        Game.Util.Tuple<int, string>? none = null, alsoNone = null;
        // The operator must cope with null on either side: two nulls are equal, and a null never
        // equals a tuple.
        Assert.True(none == alsoNone);
        Assert.False(none == a);
        Assert.False(a == none);
        Assert.True(Game.Util.Tuple.Create<string?, string?>(null, "q") == Game.Util.Tuple.Create<string?, string?>(null, "q"));

        Game.Util.Tuple.Create(1, 2, 3, 4).Unpack(out var i1, out _, out _, out var i4);
        Assert.Equal((1, 4), (i1, i4));
    }

    [Fact]
    public void Finding_and_parenting_scene_objects()
    {
        using var t = new TestHost();
        var root = new SceneObject("Root");
        var panel = new SceneObject("Panel", root.Transform);
        var button = new SceneObject("Button", panel.Transform);
        var label = new SceneObject("Label", button.Transform);
        label.AddComponent<Marker>();
        button.AddComponent<Marker>();

        Assert.Equal("Root/Panel/Button/Label", label.Transform.GetPath());
        Assert.Same(panel.Transform, root.Transform.FindChildByName("Panel"));
        // Button is a grandchild, and this search looks at direct children only.
        // FindAllChildrensByName on the next line goes down to any depth.
        Assert.Null(root.Transform.FindChildByName("Button"));
        Assert.Single(root.Transform.FindAllChildrensByName("Label"));
        Assert.Same(panel.Transform, label.Transform.FindParentByContainsName("ane"));
        // Panel, Button and Label; the root itself is not counted.
        Assert.Equal(3, root.Transform.AllChildrens().Count);

        var found = new List<Marker>();
        Assert.True(root.Transform.FindAllChildrensComponent<Marker>(found.Add));
        Assert.Equal(2, found.Count);
        Assert.True(label.Transform.FindParentsComponent<Marker>(_ => { }));
        // The root's only direct child is Panel, which has no Marker, and the search goes no
        // deeper.
        Assert.False(root.Transform.FindChildComponent<Marker>(_ => { }));

        root.SetLayer(5);
        Assert.Equal(5, label.Layer);

        var other = new SceneObject("Other");
        other.Transform.LocalPosition = new Vector3(3, 4, 0);
        other.Transform.LocalScale = new Vector3(2, 2, 2);
        root.Transform.LocalPosition = new Vector3(10, 0, 0);
        // Keeps the local position, so the world position becomes 10 + 3 and 0 + 4. AddChild
        // further down resets the local position to zero and the scale to one instead.
        root.Transform.AddChildKeepState(other.Transform);
        Assert.Equal(new Vector3(13, 4, 0), other.Transform.Position);
        root.Transform.AddChild(other.Transform);
        Assert.Equal(new Vector3(10, 0, 0), other.Transform.Position);
        Assert.Equal(Vector3.One, other.Transform.LocalScale);

        other.Transform.SetLocalPositionX(1);
        other.Transform.AddPositionY(2);
        // Local x of 1 under a parent at 10 gives 11, and y rises from 0 to 2.
        Assert.Equal(new Vector3(11, 2, 0), other.Transform.Position);

        root.Transform.DestroyAllChildrens();
        t.Frame();
        Assert.Equal(0, root.Transform.ChildCount);
    }

    [Fact]
    public void Bounds_follow_the_object()
    {
        using var t = new TestHost();
        var o = new SceneObject("Box");
        o.Transform.LocalPosition = new Vector3(5, 0, 0);
        o.Transform.LocalScale = new Vector3(2, 1, 1);
        o.Transform.LocalRotation = 90f;
        // The scale stretches the 2 by 2 box to 4 by 2, and the quarter turn swaps the sides to 2
        // by 4. The inverse undoes both steps.
        var world = o.Transform.TransformBounds(new Bounds(Vector3.Zero, new Vector3(2, 2, 0)));
        Assert.True(Vector3.Distance(new Vector3(5, 0, 0), world.Center) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(2, 4, 0), world.Size) < 1e-4f);
        var back = o.Transform.InverseTransformBounds(world);
        Assert.True(Vector3.Distance(new Vector3(2, 2, 0), back.Size) < 1e-4f);
    }

    [Fact]
    public void Pool_reuses_returned_objects_and_builds_when_empty()
    {
        using var t = new TestHost();
        var parent = new SceneObject("Pool");
        int built = 0;
        // Counts the calls of the builder, so the test can tell a reused object from a new one.
        var pool = new SimpleObjectPool<Marker>(p => { built++; return new SceneObject("Item", p).AddComponent<Marker>(); }, parent.Transform);

        var a = pool.Rent();
        Assert.Same(parent.Transform, a.Transform.Parent);
        pool.Return(a);
        Assert.False(a.SceneObject.ActiveSelf);
        Assert.Same(a, pool.Rent());
        Assert.True(a.SceneObject.ActiveSelf);
        // The only returned object is already rented out again, so the pool has to build a second
        // one.
        Assert.NotSame(a, pool.Rent());
        Assert.Equal(2, built);

        pool.Preload(3);
        Assert.Equal(3, pool.Count);
        // Count covers only the objects waiting in the pool, so this rent takes it from 3 to 2,
        // and the refused return leaves it there.
        var waiting = pool.Rent();
        SceneObject.Destroy(waiting.SceneObject);
        t.Frame();
        pool.Return(waiting); // destroyed: not taken back
        Assert.Equal(2, pool.Count);
        pool.Clear();
        Assert.Equal(0, pool.Count);
    }

    private sealed class Marker : Component { }
}
