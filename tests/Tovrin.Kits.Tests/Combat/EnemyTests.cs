/*
 * Checks how an enemy decides what to do: when he notices the player, how he closes in or shoots,
 * how he reacts to hits, patrols and dies. Enemies spawn facing −Z, so a player at positive Z is
 * behind them. A test places both, assigns the player to the enemy, runs frames and reads the
 * state, the positions and the health. Options such as the mover, the waypoints or a gun are set
 * in the configure callback, which runs before he wakes.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Navigation;
using Tovrin.Engine.Physics;
using Tovrin.Kits.Character;
using Tovrin.Kits.Combat;

namespace Tovrin.Kits.Tests.Combat;

public sealed class EnemyTests
{
    [Fact]
    public void An_enemy_idles_then_chases_the_player_in_view_hits_him_and_dies_when_his_health_runs_out()
    {
        using var yard = new CombatYard();
        yard.Floor();
        var player = yard.Player(new Vector3(0f, 0f, 6f));   // behind him
        var enemy = yard.Enemy("Enemy", Vector3.Zero);
        enemy.player = player.transform;
        // Six metres is well within his sight, as he sees a player 8 m ahead, so it is the
        // direction alone that keeps him idle.
        yard.Run(1f);
        Assert.Equal(EnemyState.Idle, enemy.state);

        enemy.transform.rotation = Mathx.Euler(0f, 180f, 0f);   // he turns round and sees him
        yard.Until(() => enemy.state == EnemyState.Chase, 0.2f, "the chase");
        yard.Until(() => enemy.state == EnemyState.Attack, 4f, "the attack");
        Assert.True(Vector3.Distance(enemy.transform.position, player.transform.position) < enemy.meleeRange + 0.1f);
        yard.Until(() => player.currentHealth < player.maxHealth, 3f, "his health dropping");

        // Damage equal to his full health kills him within the call: the state is checked before
        // another frame runs.
        enemy.health.TakeDamage(enemy.health.maximum, player.gameObject);
        Assert.Equal(EnemyState.Dead, enemy.state);
        float healthAtDeath = player.currentHealth;
        yard.Run(4f);
        Assert.Equal(healthAtDeath, player.currentHealth);
        // The figure is the first child because the yard parents it before configuring the enemy.
        // A dot product under 0.05 puts its up axis within about 3° of horizontal.
        var figure = enemy.transform.GetChild(0);
        Assert.True(MathF.Abs(Vector3.Dot(figure.up, Vector3.UnitY)) < 0.05f, $"the figure's up is {figure.up}: not lying down");
        Assert.Equal(EnemyState.Dead, enemy.state);
    }

    [Theory]
    [InlineData(0f, -8f, false, true)]     // in front
    [InlineData(5f, -5f, false, true)]     // 45° to the side, inside his view
    [InlineData(0f, 4f, false, false)]     // close behind him
    [InlineData(0f, -20f, false, false)]   // in front but beyond his sight
    [InlineData(0f, -8f, true, false)]     // in front behind a wall
    public void He_chases_only_a_player_he_can_see(float x, float z, bool wall, bool chases)
    {
        using var yard = new CombatYard();
        yard.Floor();
        // The wall stands halfway between the two, 3 m high and 4 m wide, so it covers the
        // straight line from the enemy to the player 8 m away.
        if (wall) yard.Wall(new Vector3(0f, 1.5f, -4f), new Vector3(4f, 3f, 0.5f));
        var player = yard.Player(new Vector3(x, 0f, z));
        var enemy = yard.Enemy("Enemy", Vector3.Zero);
        enemy.player = player.transform;

        yard.Run(0.5f);

        Assert.Equal(chases ? EnemyState.Chase : EnemyState.Idle, enemy.state);
    }

    [Fact]
    public void A_hit_from_behind_makes_him_flinch_then_chase_the_player_he_cannot_see()
    {
        using var yard = new CombatYard();
        yard.Floor();
        var player = yard.Player(new Vector3(0f, 0f, 8f));
        var enemy = yard.Enemy("Enemy", Vector3.Zero);
        enemy.player = player.transform;
        yard.Run(0.5f);
        // Makes sure that sight cannot be the cause of the chase that follows.
        Assert.False(enemy.SeesPlayer());

        enemy.health.TakeDamage(10f, player.gameObject);
        // Half the reaction time is still inside the flinch: the state is already Chase, but he
        // must not have moved. The 0.1 m margin also covers the 5 cm he is spawned above the
        // floor.
        yard.Run(enemy.hitReaction * 0.5f);
        Assert.Equal(EnemyState.Chase, enemy.state);
        Assert.True(Vector3.Distance(enemy.transform.position, Vector3.Zero) < 0.1f, "he moved while flinching");
        yard.Run(1.5f);
        Assert.True(enemy.transform.position.Z > 1f, $"he did not come after him: {enemy.transform.position}");
        Assert.Equal(90f, enemy.health.current);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_after_removal_callback_runs_once_after_his_components_are_gone_and_only_with_removal_on(bool removal)
    {
        using var yard = new CombatYard();
        yard.Floor();
        var enemy = yard.Enemy("Enemy", Vector3.Zero, e => e.removeComponentsAfterDeath = removal);
        var go = enemy.gameObject;
        // One shared list records both events, so their order and number are checked together.
        var seen = new List<string>();
        enemy.Died += _ => seen.Add("died");
        enemy.ComponentsRemoved += e =>
        {
            seen.Add("removed");
            Assert.Same(go, e.gameObject);
            Assert.Null(go.GetComponent<Collider>());
            Assert.Null(go.GetComponent<Health>());
            Assert.Null(go.GetComponent<MeleeAttack>());
            // The ray runs from x = −3 to x = 3 at 0.3 m above the floor, straight through where
            // he stood. A hit would mean that the collider is gone from the object but not from
            // the physics world.
            Assert.False(Physics.Raycast(new Vector3(-3f, 0.3f, 0f), Vector3.UnitX, 6f), "his capsule is still in the world");
        };
        yard.Run(0.3f);

        enemy.health.TakeDamage(500f, null);
        // Stops 0.2 s short of the delay to show that removal does not come early; the next second
        // carries it past.
        yard.Run(enemy.deathDelay - 0.2f);
        Assert.Equal(new[] { "died" }, seen);
        yard.Run(1f);

        Assert.Equal(removal ? new[] { "died", "removed" } : new[] { "died" }, seen);
        Assert.Equal(!removal, go.GetComponent<Health>() != null);
        Assert.Equal(!removal, go.GetComponent<CharacterController>() != null);
        Assert.Equal(1, go.transform.childCount);   // the figure stays where he fell
        // Gives a repeated callback time to show up in the list.
        yard.Run(2f);
        Assert.Equal(removal ? 2 : 1, seen.Count);
    }

    [Theory]
    [InlineData(EnemyMover.Capsule, false)]
    [InlineData(EnemyMover.Kinematic, false)]
    [InlineData(EnemyMover.Kinematic, true)]
    public void A_patrol_walks_his_points_in_order_and_starts_again(EnemyMover mover, bool onWalkGraph)
    {
        using var yard = new CombatYard();
        yard.Floor();
        // He starts on the last of these points, so a full round is (6, 0), (6, −6) and back to
        // the origin, in X and Z.
        var points = new[] { new Vector3(6f, 0f, 0f), new Vector3(6f, 0f, -6f), Vector3.Zero };
        if (onWalkGraph)
        {
            // A ring of pavement round a block: the way from the last point back to the first goes by the corner.
            var graph = new WalkGraph();
            int a = graph.AddNode(Vector3.Zero), b = graph.AddNode(new Vector3(6f, 0f, 0f));
            int c = graph.AddNode(new Vector3(6f, 0f, -6f)), d = graph.AddNode(new Vector3(0f, 0f, -6f));
            graph.Connect(a, b);
            graph.Connect(b, c);
            graph.Connect(c, d);
            graph.Connect(d, a);
            // The graph is put in place before the enemy is spawned with his agent.
            NavGraphs.Current = graph;
        }
        var enemy = yard.Enemy("EnemyWalking", Vector3.Zero, e =>
        {
            e.mover = mover;
            e.waypointPause = 0.3f;
            e.waypoints.AddRange(points);
            if (onWalkGraph) e.gameObject.AddComponent<NavMeshAgent>();
        });
        var stops = new List<int>();
        // A change to Idle marks a stop at a point. The point's index is recorded when he is
        // within 0.5 m of it on the ground plane, with height ignored.
        enemy.StateChanged += s =>
        {
            if (s != EnemyState.Idle) return;
            var at = enemy.transform.position;
            for (int i = 0; i < points.Length; i++)
                if (new Vector2(at.X - points[i].X, at.Z - points[i].Z).Length() < 0.5f) stops.Add(i);
        };
        float offTheWay = 0f;
        for (int frame = 0; frame < 60 * 30; frame++)
        {
            yard.Frame();
            var at = enemy.transform.position;
            // The distance to the nearest of the square's four edge lines. On the pavement it
            // stays near 0; the straight way from (6, −6) to the origin passes (3, −3), which is 3
            // m from all four.
            float fromEdge = MathF.Min(MathF.Min(MathF.Abs(at.X), MathF.Abs(at.X - 6f)), MathF.Min(MathF.Abs(at.Z), MathF.Abs(at.Z + 6f)));
            offTheWay = MathF.Max(offTheWay, fromEdge);
        }

        Assert.True(stops.Count >= 5, $"stopped at {string.Join(", ", stops)}");
        // The expected order is 0, 1, 2, 0, 1 and so on. At least five stops are required above,
        // so the return to the first point is covered.
        for (int i = 0; i < stops.Count; i++) Assert.Equal(i % points.Length, stops[i]);
        Assert.True(MathF.Abs(enemy.transform.position.Y) < 0.1f, $"he left the ground: {enemy.transform.position}");
        // Straight back across the block, or round it by the walk graph.
        if (onWalkGraph) Assert.True(offTheWay < 0.3f, $"he strayed {offTheWay:0.00} m from the pavement");
        else Assert.True(offTheWay > 2f, "he should cut straight back to the start");
    }

    [Fact]
    public void An_armed_guard_shoots_the_player_in_view_from_range_and_stops_when_he_is_dead()
    {
        using var yard = new CombatYard();
        yard.Floor();
        var player = yard.Player(new Vector3(0f, 0f, -10f));
        var guard = yard.Enemy("Enemy", Vector3.Zero, e =>
        {
            CombatYard.Arm(e.gameObject, GunKind.Rifle);
            e.gameObject.AddComponent<Shooter>();
        });
        guard.player = player.transform;
        int shots = 0;
        guard.GetComponent<Shooter>()!.Fired += _ => shots++;

        yard.Until(() => guard.state == EnemyState.Attack, 1f, "the guard opening fire");
        Assert.True(Vector3.Distance(guard.transform.position, Vector3.Zero) < 0.1f, "he should shoot from where he stands");
        yard.Until(() => player.currentHealth < player.maxHealth, 3f, "the player being hit");

        player.TakeDamage(1000f, null);
        // Half a second lets him notice the death before the count is taken; after that not one
        // more shot may follow.
        yard.Run(0.5f);
        int after = shots;
        yard.Run(2f);
        Assert.Equal(after, shots);
        Assert.NotEqual(EnemyState.Attack, guard.state);
    }
}
