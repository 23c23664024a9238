/*
 * Covers the static helpers behind character ownership, angles, lists, weighted draws, throws and
 * target search. A character's source is the one that made it, and following sources upward gives
 * the chain and main source by which sides are told apart. The ownership tests read small prepared
 * families from Sides, while the ray fan tests build sphere bodies with Body and Along and sync
 * the physics before casting. Throw tests work out the landing point from the returned velocity
 * instead of comparing with a stored vector.
 */
using Tankfront.Characters;
using Tankfront.Core;
using Tankfront.Engine.Logging;
using Tankfront.Engine.Physics;
using Physics = Tankfront.Engine.Physics.Physics;
using Tankfront.Engine.Rendering;

namespace Tankfront.Game.Tests.Core;

public class CharacterHelperTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets its own host
    /// and Dispose ends it.
    /// </summary>
    readonly EngineHost host = EngineHost.Create(seed: 7);

    public void Dispose() => host.Dispose();

    /// <summary>A side: player with a drone and the drone's mine, an enemy tank with its own drone.</summary>
    sealed class Sides
    {
        /// <summary>
        /// The roots differ on purpose: player and enemy are their own source, loose is initialized
        /// with a null source, and the two unset ones are never initialized at all.
        /// </summary>
        public readonly Character player, drone, mine, enemy, enemyDrone, loose, unset1, unset2;

        public Sides()
        {
            player = Make("player", null);
            // A root can name itself as source only once it exists, so Make gets null here and
            // Initialize follows. Sources must also be built before what they own: player, then
            // drone, then mine.
            player.Initialize(player, null);
            drone = Make("drone", player);
            mine = Make("mine", drone);
            enemy = Make("enemy", null);
            enemy.Initialize(enemy, null);
            enemyDrone = Make("enemy drone", enemy);
            loose = Make("loose", null);
            loose.Initialize(null, null);
            unset1 = Make("unset 1", null);
            unset2 = Make("unset 2", null);
        }

        /// <summary>
        /// Attribute arguments must be constants, so the theories name characters by text. An
        /// unknown name throws, which makes a misspelt case fail instead of testing a null.
        /// </summary>
        public Character this[string name] => name switch
        {
            "player" => player, "drone" => drone, "mine" => mine, "enemy" => enemy,
            "enemy drone" => enemyDrone, "loose" => loose, "unset 1" => unset1, "unset 2" => unset2,
            _ => throw new ArgumentException(name),
        };

        static Character Make(string name, Character? source)
        {
            var c = new GameObject(name).AddComponent<Character>();
            // A null source skips Initialize entirely, which is not the same as initializing with
            // null as loose does.
            if (source is not null) c.Initialize(source, null);
            return c;
        }
    }

    static string Names(List<Character> chain) => string.Join(",", chain.Select(c => c.name));

    [Theory]
    [InlineData("player", "player")]
    [InlineData("drone", "player")]
    [InlineData("mine", "drone,player")]
    [InlineData("enemy drone", "enemy")]
    [InlineData("loose", "")]
    [InlineData("unset 1", "")]
    public void Source_chain_runs_nearest_first_to_the_top(string who, string chain)
    {
        var sides = new Sides();
        var c = sides[who];
        // The start is left out of its own chain unless it is its own source: mine gives
        // drone,player, while player gives just player.
        Assert.Equal(chain, Names(CharacterExtention.GetCharactersSource(c)));
        // The main source is the far end of the chain, so "drone,player" expects player. An empty
        // chain expects null, not the character itself.
        var top = chain.Length == 0 ? null : chain.Split(',')[^1];
        Assert.Equal(top, CharacterExtention.GetMainSource(c)?.name);
        Assert.Same(CharacterExtention.GetMainSource(c), c.MainSource);
    }

    [Fact]
    public void A_source_without_a_source_ends_the_chain_and_a_missing_character_has_none()
    {
        var top = new GameObject("top").AddComponent<Character>();
        var child = new GameObject("child").AddComponent<Character>();
        // Only SetSource is called, so top has no source of its own. It is still listed, and the
        // walk stops there.
        child.SetSource(top);
        Assert.Equal("top", Names(CharacterExtention.GetCharactersSource(child)));
        Assert.Empty(CharacterExtention.GetCharactersSource(null));
        Assert.Null(CharacterExtention.GetMainSource(null));
    }

    /// <summary>
    /// The walk must end even when sources form a ring. From a in a&gt;b&gt;c&gt;b it lists b and
    /// c, then meets b again and stops; in a&gt;b&gt;a it stops on returning to the start, which is
    /// not listed.
    /// </summary>
    [Theory]
    [InlineData("a>b>a", "a", "b")]
    [InlineData("a>b>a", "b", "a")]
    [InlineData("a>b>c>b", "a", "b,c")]
    [InlineData("a>b>c>a", "a", "b,c")]
    public void A_chain_that_loops_back_ends_before_repeating(string links, string start, string chain)
    {
        var byName = new Dictionary<string, Character>();
        // A name is created at its first mention and reused afterwards, which is what lets a
        // repeated name close the loop.
        Character Get(string n) => byName.TryGetValue(n, out var c) ? c : byName[n] = new GameObject(n).AddComponent<Character>();
        var steps = links.Split('>');
        // Each neighbouring pair becomes one link, so "a>b>c>b" sets a to b, b to c and c to b.
        for (int i = 0; i + 1 < steps.Length; i++) Get(steps[i]).SetSource(Get(steps[i + 1]));

        Assert.Equal(chain, Names(CharacterExtention.GetCharactersSource(Get(start))));
    }

    /// <summary>
    /// Characters without a main source match one another, because null equals null: both unset
    /// ones and loose count as one side. Player against loose fails, since player's main source is
    /// player and loose has none.
    /// </summary>
    [Theory]
    [InlineData("player", "player", true)]
    [InlineData("player", "drone", true)]
    [InlineData("drone", "player", true)]
    [InlineData("player", "mine", true)]
    [InlineData("drone", "mine", true)]
    [InlineData("enemy", "enemy drone", true)]
    [InlineData("player", "enemy", false)]
    [InlineData("drone", "enemy drone", false)]
    [InlineData("mine", "enemy", false)]
    [InlineData("unset 1", "unset 2", true)]
    [InlineData("loose", "unset 1", true)]
    [InlineData("player", "loose", false)]
    public void Teammates_share_a_main_source_or_one_is_the_others(string a, string b, bool teammates)
    {
        var sides = new Sides();
        Assert.Equal(teammates, CharacterExtention.IsTeammate(sides[a], sides[b]));
    }

    [Fact]
    public void A_missing_or_destroyed_character_is_nobodys_teammate()
    {
        var sides = new Sides();
        Assert.False(CharacterExtention.IsTeammate(sides.player, null));
        Assert.False(CharacterExtention.IsTeammate(null, sides.player));
        // The C# reference to the drone stays non-null after this, so the helper has to recognise
        // a destroyed object as well as a plain null.
        Object.Destroy(sides.drone.gameObject);
        Assert.False(CharacterExtention.IsTeammate(sides.player, sides.drone));
    }

    [Fact]
    public void Two_characters_in_a_loop_still_count_as_one_side()
    {
        var a = new GameObject("a").AddComponent<Character>();
        var b = new GameObject("b").AddComponent<Character>();
        // The first link is set before either Initialize, so b is initialized into a ring that is
        // already closed. The chain of a ends at b and that of b at a, so their main sources
        // differ and the match has to come from one being the other's main source.
        a.SetSource(b);
        b.Initialize(a, null);
        a.Initialize(b, null);
        Assert.True(CharacterExtention.IsTeammate(a, b));
    }

    /// <summary>
    /// Whole turns are added or removed until the angle is at least 0 and below 360: -370 + 720 =
    /// 350 and 725 - 720 = 5. The upper end is excluded, so 360 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(-10f, 350f)]
    [InlineData(0f, 0f)]
    [InlineData(10f, 10f)]
    [InlineData(360f, 0f)]
    [InlineData(725f, 5f)]
    [InlineData(-370f, 350f)]
    public void Clamp0360_wraps_into_a_full_turn(float angle, float expected)
    {
        Assert.Equal(expected, Extension.Clamp0360(angle), 3);
    }

    /// <summary>
    /// Angles grow counter-clockwise and stay non-negative: (1, -1) lies at -45 degrees and is
    /// reported as 315.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 1f, 90f)]
    [InlineData(-1f, 0f, 180f)]
    [InlineData(0f, -1f, 270f)]
    [InlineData(1f, -1f, 315f)]
    public void GetAngle_measures_from_plus_x(float x, float y, float expected)
    {
        Assert.Equal(expected, Extension.GetAngle(new Vector2(x, y)), 3);
    }

    [Fact]
    public void AllChilds_lists_descendants_depth_first_then_the_root()
    {
        var root = new GameObject("root").transform;
        // A transform without children still lists itself, so the result is not empty.
        Assert.Equal(new[] { root }, Extension.AllChilds(root));

        Transform Child(string n, Transform parent)
        {
            var t = new GameObject(n).transform;
            t.SetParent(parent);
            return t;
        }
        var a = Child("a", root);
        Child("a1", a);
        Child("a2", a);
        Child("b", root);
        // Each child comes before its own children, in the order they were attached, but the
        // starting transform comes last instead of first.
        Assert.Equal("a,a1,a2,b,root", string.Join(",", Extension.AllChilds(root).Select(t => t.name)));
    }

    [Fact]
    public void Shuffle_returns_a_new_list_and_replays_with_the_seed()
    {
        var empty = new List<int>();
        var shuffledEmpty = Extension.Shuffle(empty);
        Assert.Empty(shuffledEmpty);
        // Even an empty input must give a separate list, so a caller can change the result without
        // touching the source.
        Assert.NotSame(empty, shuffledEmpty);

        var items = Enumerable.Range(0, 20).ToList();
        Random.InitState(3);
        var first = Extension.Shuffle(items);
        // Resetting the generator to the same state makes the second shuffle draw the same numbers
        // as the first.
        Random.InitState(3);
        var second = Extension.Shuffle(items);

        Assert.Equal(Enumerable.Range(0, 20), items);
        Assert.Equal(first, second);
        // A shuffle may by chance leave the order as it was; the fixed seed makes this check come
        // out the same on each run.
        Assert.NotEqual(items, first);
        // Sorting the result back to 0..19 shows that no item was lost or doubled.
        Assert.Equal(items, first.OrderBy(i => i));
    }

    /// <summary>
    /// With rates 10 and 20 the running sums are 10 and 30, and each sum belongs to its own index:
    /// 10 gives 0, 10.5 gives 1 and 30 still gives 1. A draw above the last sum selects nothing and
    /// gives -1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(10f, 0)]
    [InlineData(10.5f, 1)]
    [InlineData(30f, 1)]
    [InlineData(30.5f, -1)]
    [InlineData(100f, -1)]
    public void Weighted_index_walks_the_running_sum(float draw, int expected)
    {
        Assert.Equal(expected, HighSchoolPhysicHelper.IndexForDraw(new[] { 10f, 20f }, draw));
    }

    [Fact]
    public void Weighted_draws_land_on_every_index_and_beyond()
    {
        var seen = new HashSet<int>();
        for (int i = 0; i < 500; i++) seen.Add(HighSchoolPhysicHelper.RandomWithRate(new[] { 10f, 20f }));
        // The -1 must turn up too, so the draws reach past 30: the rates are not scaled up to fill
        // the whole range.
        Assert.Equal(new HashSet<int> { -1, 0, 1 }, seen);
    }

    /// <summary>
    /// A positive angle about +y turns +z towards +x, so (0, 0, 2) at 90 degrees becomes (2, 0, 0).
    /// The zero vector has no direction and must stay zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 2f, 90f, 0f, 1f, 0f, 2f, 0f, 0f)]
    [InlineData(0f, 0f, 1f, -90f, 0f, 1f, 0f, -1f, 0f, 0f)]
    [InlineData(3f, 0f, 0f, 180f, 0f, 1f, 0f, -3f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 45f, 0f, 1f, 0f, 0f, 0f, 0f)]
    public void RotationVector_turns_about_the_normal_and_keeps_the_length(
        float dx, float dy, float dz, float angle, float nx, float ny, float nz, float ex, float ey, float ez)
    {
        var r = HighSchoolPhysicHelper.RotationVector(new Vector3(dx, dy, dz), angle, new Vector3(nx, ny, nz));
        Assert.True(Vector3.Distance(new Vector3(ex, ey, ez), r) < 1e-4f, $"got {r}");
    }

    [Fact]
    public void Random_points_on_the_plane_circle_keep_their_distance_and_plane()
    {
        var centre = new Vector3(1, 2, 3);
        // The normal is tilted so that no axis lines up with the plane, and has unit length so
        // that the dot products below are true distances from the plane.
        var normal = Vector3.Normalize(new Vector3(0, 1, 1));
        for (int i = 0; i < 50; i++)
        {
            var on = HighSchoolPhysicHelper.RandomPositionOnPlaneCircle(centre, 4f, normal);
            Assert.Equal(4f, Vector3.Distance(centre, on), 3);
            Assert.Equal(0f, Vector3.Dot(on - centre, normal), 3);

            var inside = HighSchoolPhysicHelper.RandomPositionInsideOnPlaneCircle(centre, 4f, normal);
            float d = Vector3.Distance(centre, inside);
            // Inside points keep at least 0.1 from the centre, so they never coincide with it; the
            // 1e-4 only allows for rounding.
            Assert.InRange(d, 0.1f - 1e-4f, 4f + 1e-4f);
            Assert.Equal(0f, Vector3.Dot(inside - centre, normal), 3);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Speed_throw_lands_on_a_level_target_on_either_arc(bool low)
    {
        var from = new Vector3(1, 0, 2);
        // The offset is (6, 0, 8), a distance of 10. At 12 m/s, sin(2a) = 9.81 * 10 / 144, about
        // 0.68, which gives arcs of roughly 21.5 and 68.5 degrees.
        var target = new Vector3(7, 0, 10);
        var v = HighSchoolPhysicHelper.GetAngleThrow_SkewThrow(from, target, 12f, Vector3.UnitY, low);

        Assert.Equal(12f, v.Length(), 3);
        Assert.True(v.Y > 0);
        // Flight time on level ground, then where it comes down.
        float t = 2f * v.Y / 9.81f;
        var landing = from + new Vector3(v.X, 0, v.Z) * t;
        Assert.True(Vector3.Distance(target, landing) < 1e-2f, $"landed at {landing}");
        float elevation = MathF.Asin(v.Y / v.Length()) * 180f / MathF.PI;
        Assert.True(low ? elevation < 45f : elevation > 45f);
    }

    [Fact]
    public void Speed_throw_out_of_reach_is_zero_and_a_higher_launch_reaches_further()
    {
        var up = Vector3.UnitY;
        // The zero vector is the answer for a target that cannot be reached, so callers have to
        // check for it before launching.
        Assert.Equal(Vector3.Zero, HighSchoolPhysicHelper.GetAngleThrow_SkewThrow(Vector3.Zero, new Vector3(30, 0, 0), 10f, up, true));
        // 10 m/s reaches at most ~10.2 m on level ground; from 5 m up, 12 m away is in reach.
        Assert.NotEqual(Vector3.Zero, HighSchoolPhysicHelper.GetAngleThrow_SkewThrow(new Vector3(0, 5, 0), new Vector3(12, 0, 0), 10f, up, true));
        // Height works the other way for a raised target: at 10 m/s only about 1.4 m of ground can
        // be covered to a point 5 m up, so 12 m is refused.
        Assert.Equal(Vector3.Zero, HighSchoolPhysicHelper.GetAngleThrow_SkewThrow(Vector3.Zero, new Vector3(12, 5, 0), 10f, up, true));
    }

    [Fact]
    public void Constants_hold_their_values_and_have_no_duplicate_texts()
    {
        Assert.Equal(50, kv.Constants.CoinFree);
        Assert.Equal(0.3f, kv.Constants.TimeShowPopup);
        // The recorder has to be listening before the validation runs, because the check reads its
        // outcome from the log.
        using var log = new LogRecorder();
        kv.Constants.ValidateProperties();
        Assert.Equal(0, log.Count(LogLevel.Error));
    }

    public sealed class Gun : Attacker { }

    /// <summary>A character with a sphere body; armed ones carry an attacker.</summary>
    static Character Body(string name, Vector3 at, float radius, Character? source, bool armed, int layer = 0)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = at;
        go.AddComponent<SphereCollider>().radius = radius;
        var c = go.AddComponent<Character>();
        // Without a given source the character becomes its own, which puts it on a side of its
        // own; passing the owner makes a teammate.
        c.Initialize(source ?? c, null);
        if (armed) c.characterInfo.attacker = go.AddComponent<Gun>();
        return c;
    }

    /// <summary>
    /// Degrees run from +z towards +x, so 0 gives (0, 0, d) and 90 gives (d, 0, 0), matching the
    /// order in which the fan turns.
    /// </summary>
    static Vector3 Along(float degrees, float distance) =>
        new Vector3(MathF.Sin(degrees * MathF.PI / 180f), 0, MathF.Cos(degrees * MathF.PI / 180f)) * distance;

    [Fact]
    public void Ray_fan_lists_armed_non_teammates_once_per_ray_in_ray_order()
    {
        var owner = Body("owner", new Vector3(0, 0, -30), 0.5f, null, armed: true);
        var missile = new GameObject("missile").transform;
        // Straight ahead and wide enough for the rays at 0, 60 and 300 degrees.
        var big = Body("big", new Vector3(0, 0, 4), 3.6f, null, armed: true);
        Body("unarmed", Along(120, 5), 0.5f, null, armed: false);
        Body("friend", Along(180, 5), 0.5f, owner, armed: true);
        var small = Body("small", Along(240, 6), 0.5f, null, armed: true);
        Body("far", Along(240, 12), 0.5f, null, armed: true);
        // The bodies were placed without a host step, so their colliders are brought up to date
        // before the rays are cast.
        Physics.SyncTransforms();

        var found = CharacterExtention.GetAroundTargets(owner, missile, 10f, Physics.AllLayers, 6);

        // Six rays are 60 degrees apart. Those at 0, 60 and 300 hit big, 120 meets the unarmed
        // body, 180 the friend and 240 small. The far body's surface starts at 11.5, beyond the
        // range of 10. A target hit by several rays is repeated.
        Assert.Equal(new[] { big, big, small, big }, found);
        Assert.Empty(CharacterExtention.GetAroundTargets(owner, missile, 10f, Physics.AllLayers, 0));
        // The mask selects layer 9 only, while the bodies are on layer 0. An empty list then makes
        // the random pick below return null.
        Assert.Empty(CharacterExtention.GetAroundTargets(owner, missile, 10f, 1 << 9, 6));
        Assert.Null(CharacterExtention.GetRandomAroundTarget(owner, missile, 10f, 1 << 9, 6));
        var picked = CharacterExtention.GetRandomAroundTarget(owner, missile, 10f, Physics.AllLayers, 6);
        Assert.True(ReferenceEquals(picked, big) || ReferenceEquals(picked, small));
    }

    [Fact]
    public void Ray_fan_turns_with_the_searchers_forward()
    {
        var owner = Body("owner", new Vector3(0, 0, -30), 0.5f, null, armed: true);
        var target = Body("target", Along(90, 5), 0.5f, null, armed: true);
        Physics.SyncTransforms();
        var searcher = new GameObject("searcher").transform;

        // A single ray goes straight along forward, here +z, and misses the target on +x until the
        // searcher is turned by 90 degrees.
        Assert.Empty(CharacterExtention.GetAroundTargets(owner, searcher, 10f, Physics.AllLayers, 1));
        searcher.rotation = Rotation.Euler(0, 90, 0);
        Assert.Equal(new[] { target }, CharacterExtention.GetAroundTargets(owner, searcher, 10f, Physics.AllLayers, 1));
    }

    [Fact]
    public void Elevation_throw_lands_at_the_targets_distance_under_the_engines_gravity()
    {
        // Gravity is changed before the call, so a helper that assumed 9.81 would land at the
        // wrong distance. The target is 10 away, which at 30 degrees needs sqrt(20 * 10 /
        // sin(60)), about 15.2 m/s.
        Physics.gravity = new Vector3(0, -20f, 0);
        var from = new Vector3(2, 0, 1);
        var target = new Vector3(-4, 0, 9);

        var v = HighSchoolPhysicHelper.GetVelocity_SkewThrow(from, target, 30f, Vector3.UnitY);

        float elevation = MathF.Asin(v.Y / v.Length()) * 180f / MathF.PI;
        Assert.Equal(30f, elevation, 2);
        float t = 2f * v.Y / 20f;
        var landing = from + new Vector3(v.X, 0, v.Z) * t;
        Assert.True(Vector3.Distance(target, landing) < 1e-2f, $"landed at {landing}");
    }

    [Fact]
    public void Screen_corners_come_from_the_main_camera()
    {
        using var log = new LogRecorder();
        // With no camera tagged as main, the corner falls back to zero and one warning is logged.
        Assert.Equal(Vector3.Zero, kv.Constants.BottomLeft);
        Assert.Equal(1, log.Count(LogLevel.Warning, "no main camera"));

        var go = new GameObject("camera") { tag = "MainCamera" };
        go.transform.position = new Vector3(3, 4, -10);
        var camera = go.AddComponent<Camera>();
        camera.orthographic = true;
        camera.orthographicSize = 5f;

        var low = kv.Constants.BottomLeft;
        var high = kv.Constants.UpRight;
        Assert.True(Vector3.Distance(camera.ViewportToWorldPoint(Vector3.Zero), low) < 1e-4f);
        // The corners lie in the camera's own plane, so their midpoint is the camera position, z
        // included.
        Assert.True(Vector3.Distance(new Vector3(3, 4, -10), (low + high) / 2) < 1e-3f, $"{low} {high}");
        // The orthographic size is half the visible height, so 5 gives 10. The width is not
        // checked, as it depends on the aspect ratio.
        Assert.Equal(10f, high.Y - low.Y, 3);
    }
}
