/*
 * Checks ObjectPoolManager, which keeps a list of copies for each template, hands out free ones
 * and makes more when none is left. The nested Pool class sets up a fresh world with one template
 * that counts the copies made from it. Comparing that count with the length of the list shows
 * whether copies were reused or newly built. A copy becomes free again through
 * ReleaseAcquiredObject, and the last test shows that hiding it is not enough.
 */
using System.Numerics;
using Rookery.Engine.Scene;
using Rookery.Engine.Templates;

namespace Rookery.Game.Tests.Framework;

public sealed class ObjectPoolManagerTests
{
    private sealed class Pool
    {
        public Pool()
        {
            World = new World();
            Template = World.Templates.Register("Prefab/Test/Thing", (w, p) =>
            {
                Made++;
                return new SceneObject(w, "Thing" + Made, p);
            });
            // Read after the world is made, as the manager has to be the one of this world.
            Manager = ObjectPoolManager.Instance;
        }

        public World World { get; }
        public Template Template { get; }
        public ObjectPoolManager Manager { get; }
        public int Made { get; private set; }
        public int Count => Manager.PoolOf(Template).Count;

        public SceneObject Acquire(SceneObject? parent = null) => Manager.AcquirePooledObject(Template, parent);
    }

    [Fact]
    public void An_exhausted_pool_grows_by_three()
    {
        var pool = new Pool();
        // The pool starts empty, so the first request already makes three copies and hands out the
        // first of them.
        var first = pool.Acquire();
        Assert.Equal(3, pool.Made);
        Assert.Same(pool.Manager.PoolOf(pool.Template)[0], first);
        Assert.True(first.ActiveSelf);
        Assert.Same(pool.Manager.SceneObject, first.Parent);

        var taken = new List<SceneObject> { first, pool.Acquire(), pool.Acquire() };
        Assert.Equal(3, pool.Count);
        // All three copies are in use, so the fourth request adds three more instead of one.
        taken.Add(pool.Acquire());
        Assert.Equal(6, pool.Count);
        Assert.Equal(6, pool.Made);
        Assert.Equal(4, taken.Distinct().Count());
    }

    [Fact]
    public void Free_copies_are_handed_out_in_list_order()
    {
        var pool = new Pool();
        var a = pool.Acquire();
        var b = pool.Acquire();
        var c = pool.Acquire();
        pool.Manager.ReleaseAcquiredObject(b);
        Assert.Same(b, pool.Acquire());
        pool.Manager.ReleaseAcquiredObject(c);
        pool.Manager.ReleaseAcquiredObject(a);
        // c was released before a, yet a comes first: the position in the list decides, not the
        // time of release.
        Assert.Same(a, pool.Acquire());
        Assert.Same(c, pool.Acquire());
        Assert.Equal(3, pool.Count);
    }

    /// <summary>
    /// The requested number is a total and not an increase: 2 copies warmed up to 5 gain three, and
    /// 7 stay 7.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 5)]
    [InlineData(2, 5, 5)]
    [InlineData(7, 5, 7)]
    public void Warm_up_only_ever_adds(int existing, int warm, int expected)
    {
        var pool = new Pool();
        if (existing > 0) pool.Manager.PrePoolObject(existing, pool.Template);
        pool.Manager.PrePoolObject(warm, pool.Template);
        Assert.Equal(expected, pool.Count);
        Assert.Equal(expected, pool.Made);
        Assert.All(pool.Manager.PoolOf(pool.Template), c => Assert.False(c.ActiveSelf));
    }

    [Fact]
    public void Releasing_twice_keeps_the_copy_free_and_never_shares_it()
    {
        var pool = new Pool();
        var copy = pool.Acquire();
        pool.Manager.ReleaseAcquiredObject(copy);
        // If the second release entered the copy again, two of the three requests below would
        // receive the same object.
        pool.Manager.ReleaseAcquiredObject(copy);
        Assert.False(copy.ActiveSelf);
        var x = pool.Acquire();
        var y = pool.Acquire();
        var z = pool.Acquire();
        Assert.Equal(3, new[] { x, y, z }.Distinct().Count());
        Assert.Equal(3, pool.Count);
    }

    [Fact]
    public void Acquire_under_a_parent_keeps_local_placement_and_release_brings_it_back()
    {
        var pool = new Pool();
        var parent = new SceneObject(pool.World, "Parent");
        // The parent is away from the origin, so a move that kept the world position would show up
        // as a local position of (-97, -46, 0).
        parent.Transform.LocalPosition = new Vector3(100, 50, 0);
        pool.Manager.PrePoolObject(1, pool.Template);
        pool.Manager.PoolOf(pool.Template)[0].Transform.LocalPosition = new Vector3(3, 4, 0);

        var copy = pool.Acquire(parent);
        Assert.Same(parent, copy.Parent);
        Assert.Equal(new Vector3(3, 4, 0), copy.Transform.LocalPosition);
        Assert.True(copy.ActiveInHierarchy);

        pool.Manager.ReleaseAcquiredObject(copy);
        Assert.Same(pool.Manager.SceneObject, copy.Parent);
        Assert.Equal(new Vector3(3, 4, 0), copy.Transform.LocalPosition);
        Assert.False(copy.ActiveSelf);
    }

    [Fact]
    public void Copies_not_released_or_destroyed_stay_out_of_use_and_still_count()
    {
        var pool = new Pool();
        pool.Manager.PrePoolObject(3, pool.Template);
        var copies = pool.Manager.PoolOf(pool.Template).ToArray();
        copies[0].Destroy();
        // A frame is stepped so that the destruction has taken effect before the pool is asked
        // again.
        pool.World.Step(1 / 64.0);
        var elsewhere = pool.Acquire();
        // The destroyed copy comes first in the list and has to be passed over.
        Assert.Same(copies[1], elsewhere);
        elsewhere.SetParent(null);
        elsewhere.SetActive(false); // deactivated by its user, never released

        var got = pool.Acquire();
        // copies[1] is inactive but was not released, so it must not be taken for a free copy.
        Assert.Same(copies[2], got);
        pool.Acquire();
        // With one copy destroyed and two in use, the last request grew the pool from 3 to 6; the
        // destroyed copy keeps its place in the list.
        Assert.Equal(6, pool.Count);
        Assert.Contains(copies[0], pool.Manager.PoolOf(pool.Template));
    }
}
