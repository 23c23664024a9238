/*
 * Fills the board with units, labels, particle systems and shots, and records on the shared Arena
 * what has to be found again later. The scene's Build runs the builders in the order effects,
 * shots, tanks, cast, labels. The last two depend on that order: the drone escort reads the first
 * tank in the list, and name tags go only to the tanks listed by then. Small helpers assemble one
 * object at a time and leave its movement to the components they attach.
 */
using Tankfront.Core;
using Tankfront.Characters;
using Tankfront.Engine.Navigation;
using Tankfront.Engine.Particles;
using Tankfront.Engine.Rendering;

namespace Tankfront.Dev;

// Who is on the board, where they patrol, and the effects and shots they share.
public static partial class DevWorldScene
{
    /// <summary>
    /// Blue has to be added first, because tanks[0] supplies the ground line below and the drone's
    /// leader in BuildCast.
    /// </summary>
    static void BuildTanks(Arena arena)
    {
        // Each route loops round an obstacle, so every leg is a real path round something.
        Tank(arena, "Blue", TankSide.Player, TankShape.Standard, 0.2f,
            new(-1f, 0, -1.5f), new(-4f, 0, 0.5f), new(-4f, 0, 4.5f), new(-0.6f, 0, 4.6f));
        Tank(arena, "Scout", TankSide.Ally, TankShape.Light, 0.45f,
            new(1.2f, 0, -1.6f), new(4f, 0, -1f), new(4f, 0, 2.6f), new(1f, 0, 2.4f));
        Tank(arena, "Brute", TankSide.Enemy, TankShape.Heavy, 0.3f,
            new(2.6f, 0, 8.3f), new(2.6f, 0, 11.2f), new(-1f, 0, 11.2f), new(-0.8f, 0, 8.2f));
        Tank(arena, "Twin", TankSide.Enemy, TankShape.Twin, 0.6f,
            new(4f, 0, 4.8f), new(0.6f, 0, 5.2f), new(0.8f, 0, 7.8f), new(4.1f, 0, 8f));
        Tank(arena, "Rocketeer", TankSide.EnemyAlt, TankShape.Launcher, 0.8f,
            new(-4.1f, 0, 6.2f), new(-1.2f, 0, 6.1f), new(-1.3f, 0, 9.2f), new(-4.1f, 0, 9.1f));

        // The player's route, drawn on the ground.
        var route = new GameObject("Route");
        var line = route.AddComponent<LineRenderer>();
        var blue = arena.tanks[0].route;
        line.positionCount = blue.Length;
        // The board tiles top out at y = 0, so the 0.04 lift keeps the line from lying in the same
        // plane as the grass.
        for (int i = 0; i < blue.Length; i++) line.SetPosition(i, blue[i] + new Vector3(0, 0.04f, 0));
        // Closes the line from the last point back to the first, so the route need not repeat its
        // starting point.
        line.loop = true;
        line.startWidth = line.endWidth = 0.09f;
        line.startColor = line.endColor = Palette.PlayerAccent.WithAlpha(0.85f);
        line.sharedMaterial = ModelKit.MaterialOf(Color.white, ShaderKind.Unlit);
    }

    /// <summary>
    /// The route needs at least one point, since the tank starts on route[0]. The firstShot values
    /// differ from tank to tank, so their opening shots are not set for the same moment.
    /// </summary>
    static void Tank(Arena arena, string name, TankSide side, TankShape shape, float firstShot, params Vector3[] route)
    {
        var model = ModelKit.Tank(side, shape);
        model.name = name;
        model.transform.position = route[0];
        var agent = model.AddComponent<NavMeshAgent>();
        // Light drives at 2.6 and Heavy at 1.5; Standard, Twin and Launcher all fall through to 2.
        agent.speed = shape == TankShape.Light ? 2.6f : shape == TankShape.Heavy ? 1.5f : 2f;
        agent.angularSpeed = 240f;
        agent.acceleration = 10f;
        // Equal to the agentRadius BuildBoard gives the navigation surface; change the two
        // together, or the clearance baked round obstacles no longer fits the tanks.
        agent.radius = 0.55f;
        var patrol = model.AddComponent<Patrol>();
        patrol.arena = arena;
        patrol.side = side;
        patrol.shape = shape;
        patrol.route = route;
        patrol.nextShot = firstShot;
        patrol.dust = Dust(model.transform);
        arena.tanks.Add(patrol);
    }

    static void BuildCast(Arena arena)
    {
        var hq = ModelKit.Headquarters(TankSide.Player);
        hq.transform.position = new Vector3(-3.3f, 0, -2.9f);
        hq.transform.rotation = Rotation.Euler(0, 200f, 0); // door towards the camera

        var tower = ModelKit.Tower(TankSide.Enemy);
        tower.transform.position = new Vector3(3.9f, 0, 12f);
        // The tower shares the tanks' Patrol component but gets no route, agent or dust. It still
        // joins arena.tanks, so code that loops over the list must cope with such an entry.
        var gun = tower.AddComponent<Patrol>();
        gun.arena = arena;
        gun.side = TankSide.Enemy;
        gun.shape = TankShape.Standard;
        gun.nextShot = 1.1f;
        arena.tanks.Add(gun);

        Shambler(arena, ZombieSize.Small, new Vector3(-4f, 0, 11.8f), new Vector3(-2f, 0, 12.2f));
        Shambler(arena, ZombieSize.Big, new Vector3(-2.2f, 0, 10.6f), new Vector3(-3.8f, 0, 10.2f));
        Shambler(arena, ZombieSize.Boss, new Vector3(1.2f, 0, 12.2f), new Vector3(-0.4f, 0, 12.1f));

        var drone = ModelKit.Drone(TankSide.Player);
        var escort = drone.AddComponent<Escort>();
        escort.leader = arena.tanks[0].transform;
        // Starts the drone diagonally behind its leader: Blue stands at (-1, 0, -1.5), which puts
        // the drone at (-1.9, 0, -2.4).
        drone.transform.position = arena.tanks[0].transform.position + new Vector3(-0.9f, 0, -0.9f);
        // The four rotors get speeds of 900, 940, 980 and 1020, so they drift out of step. A drone
        // model lacking one of these parts would throw here.
        for (int i = 0; i < 4; i++) ModelKit.FindPart(drone.transform, ModelKit.Rotor + i)!.gameObject.AddComponent<AutoRotation>().speed = 900f + i * 40f;

        var bot = ModelKit.MineBot(TankSide.Player);
        bot.transform.position = new Vector3(-0.4f, 0, 1f);
        var botAgent = bot.AddComponent<NavMeshAgent>();
        botAgent.speed = 1.2f;
        botAgent.radius = 0.35f;
        var botWalk = bot.AddComponent<Wander>();
        botWalk.a = new Vector3(-0.6f, 0, 1.2f);
        botWalk.b = new Vector3(0.8f, 0, 0.6f);

        var mine = ModelKit.Mine(TankSide.Enemy);
        mine.transform.position = new Vector3(-0.2f, 0, 6.9f);
        // This crate is turned once by 24 degrees and then left alone; it gets no Spinner, and no
        // BoxCollider as the crates of BuildBoard do.
        var crateSpin = ModelKit.Crate();
        crateSpin.transform.position = new Vector3(3.9f, 0, -3.4f);
        crateSpin.transform.rotation = Rotation.Euler(0, 24f, 0);

        // The four pick-ups stand in a row at x = -0.9, 0.25, 1.4 and 2.55.
        float x = -0.9f;
        foreach (var kind in new[] { PickupKind.Coin, PickupKind.Gem, PickupKind.Energy, PickupKind.SkillItem })
        {
            var pickup = ModelKit.Pickup(kind, Palette.Laser);
            pickup.transform.position = new Vector3(x, 0, -3.3f);
            ModelKit.Scale(pickup, 1.3f);
            // The Spinner goes on the named child, so the pick-up's root keeps the position and
            // scale set above.
            Spin(pickup.transform.Find(ModelKit.Spin)!, 90f, 0.12f);
            x += 1.15f;
        }
    }

    /// <summary>
    /// The zombie starts at a, and Wander receives a and b as its two points. Only the boss differs
    /// in pace and width; Small and Big share the same values.
    /// </summary>
    static void Shambler(Arena arena, ZombieSize size, Vector3 a, Vector3 b)
    {
        var z = ModelKit.Zombie(size);
        z.transform.position = a;
        var agent = z.AddComponent<NavMeshAgent>();
        agent.speed = size == ZombieSize.Boss ? 0.45f : 0.7f;
        agent.radius = size == ZombieSize.Boss ? 0.6f : 0.4f;
        var walk = z.AddComponent<Wander>();
        walk.a = a;
        walk.b = b;
        walk.shamble = true;
        arena.zombies.Add(z.transform);
    }

    static void Spin(Transform part, float degreesPerSecond, float bob)
    {
        var s = part.gameObject.AddComponent<Spinner>();
        s.speed = degreesPerSecond;
        s.bob = bob;
    }

    /// <summary>
    /// Text takes the camera's rotation as its facing, so it lies parallel to the view instead of
    /// leaning away with the board.
    /// </summary>
    static void BuildLabels(Arena arena, Quaternion facing)
    {
        var at = new Vector3(0, 2.2f, 14.2f);
        // The offset is turned by facing, so it is measured in the camera's axes: slightly right,
        // down and farther away. The shadow therefore stays behind the title whatever the camera's
        // tilt.
        var shadow = Label("Title shadow", "Engine World", Palette.UiTextOutline, at + Vector3.Transform(new Vector3(0.06f, -0.08f, 0.04f), facing), facing, 0.2f);
        var title = Label("Title", "Engine World", Color.white, at, facing, 0.2f);
        // Both bobs must match, or the shadow would slide against its title.
        shadow.AddComponent<Spinner>().bob = 0.15f;
        title.AddComponent<Spinner>().bob = 0.15f;

        foreach (var tank in arena.tanks)
        {
            // Skips the tower, which has no route. The test reads Length, so a route must be empty
            // rather than null.
            if (tank.route.Length == 0) continue;
            var tag = Label(tank.name + " tag", tank.name, Palette.Shade(Palette.TurretOf(tank.side), 0.35f), tank.transform.position, facing, 0.085f);
            var follow = tag.AddComponent<Follow>();
            follow.target = tank.transform;
            follow.offset = new Vector3(0, 1.45f, 0);
        }

        // The array's length decides how many damage texts exist. They are built up front, blank
        // and inactive, so showing one needs no new object.
        for (int i = 0; i < arena.numbers.Length; i++)
        {
            var n = Label("Damage", "", Palette.HitSpark, Vector3.Zero, facing, 0.12f);
            n.SetActive(false);
            arena.numbers[i] = n.GetComponent<TextMesh>()!;
        }
    }

    static GameObject Label(string name, string text, Color color, Vector3 position, Quaternion rotation, float size)
    {
        var go = new GameObject(name);
        var t = go.AddComponent<TextMesh>();
        t.text = text;
        t.fontSize = 48;
        // The font size is the same for every label, so this value alone sets how large the text
        // appears: 0.2 for titles, 0.12 for damage, 0.085 for tags.
        t.characterSize = size;
        t.anchor = TextAnchor.MiddleCenter;
        t.alignment = TextAlignment.Center;
        t.color = color;
        go.transform.position = position;
        go.transform.rotation = rotation;
        return go;
    }

    static void BuildEffects(Arena arena)
    {
        // The three pairs are ranges for lifetime, speed and size, so a flash lives 0.1 to 0.18
        // seconds. The last argument is gravity, here none.
        arena.muzzle = Effect("Muzzle flashes", ParticleSystemShapeType.Cone, ParticleSystemRenderMode.Billboard,
            new(0.1f, 0.18f), new(2f, 5f), new(0.16f, 0.34f), new(Gradient.FromTo(Palette.MuzzleFlash, Color.white.WithAlpha(0f))), 0f);
        arena.muzzle.shape.angle = 22f;
        arena.muzzle.shape.radius = 0.05f;
        // Positive gravity makes the sparks fall in an arc.
        arena.sparks = Effect("Hit sparks", ParticleSystemShapeType.Sphere, ParticleSystemRenderMode.Cube,
            new(0.25f, 0.5f), new(2.5f, 5.5f), new(0.06f, 0.14f), new(Gradient.FromTo(Palette.HitSpark, Palette.Explosion.WithAlpha(0.2f))), 1.4f);
        arena.sparks.shape.radius = 0.1f;
        // Slightly negative gravity makes the smoke drift upwards.
        arena.smoke = Effect("Smoke puffs", ParticleSystemShapeType.Sphere, ParticleSystemRenderMode.Billboard,
            new(0.5f, 0.8f), new(0.3f, 1f), new(0.35f, 0.6f), new(Gradient.FromTo(Palette.Smoke.WithAlpha(0.7f), Palette.Smoke.WithAlpha(0f))), -0.08f);
        arena.smoke.shape.radius = 0.2f;
        arena.smoke.sizeOverLifetime.enabled = true;
        // The curve multiplies the starting size, so a puff born at 0.5 grows from 0.3 to 0.75
        // over its life.
        arena.smoke.sizeOverLifetime.size = new(1f, AnimationCurve.Linear(0, 0.6f, 1, 1.5f));
    }

    /// <summary>
    /// The system plays from the start but has an emission rate of zero, so it shows nothing until
    /// code emits particles explicitly. Callers adjust the returned shape afterwards.
    /// </summary>
    static ParticleSystem Effect(string name, ParticleSystemShapeType shape, ParticleSystemRenderMode mode,
        ParticleSystem.MinMaxCurve life, ParticleSystem.MinMaxCurve speed, ParticleSystem.MinMaxCurve size, ParticleSystem.MinMaxGradient colour, float gravity)
    {
        var go = new GameObject(name);
        var ps = go.AddComponent<ParticleSystem>();
        var main = ps.main;
        main.loop = true;
        main.startLifetime = life;
        main.startSpeed = speed;
        main.startSize = size;
        // White leaves the lifetime gradient's colours untouched, as the two are multiplied.
        main.startColor = Color.white;
        main.gravityModifier = gravity;
        // Particles already in the air stay where they were born when the emitter is moved to
        // another spot.
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        main.maxParticles = 400;
        ps.emission.rateOverTime = 0f;
        ps.shape.shapeType = shape;
        ps.colorOverLifetime.enabled = true;
        ps.colorOverLifetime.color = colour;
        ps.renderMode = mode;
        ps.Play();
        return ps;
    }

    /// <summary>Dust kicked up behind a tank's tracks, heavier the faster it drives.</summary>
    static ParticleSystem Dust(Transform tank)
    {
        var go = new GameObject("Dust");
        go.transform.SetParent(tank, false);
        go.transform.localPosition = new Vector3(0, 0.1f, -0.65f);
        // Turns the cone to face backwards and tilts it 30 degrees up, away from the direction of
        // travel.
        go.transform.localRotation = Rotation.Euler(-30f, 180f, 0);
        var ps = go.AddComponent<ParticleSystem>();
        var main = ps.main;
        main.startLifetime = new(0.5f, 0.8f);
        main.startSpeed = new(0.2f, 0.45f);
        main.startSize = new(0.14f, 0.28f);
        // Keeps the dust hanging where it was raised; in local space it would ride along with its
        // parent tank.
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        main.maxParticles = 60;
        ps.shape.shapeType = ParticleSystemShapeType.Cone;
        ps.shape.angle = 30f;
        ps.shape.radius = 0.35f;
        // Starts silent. Tank stores the returned system in patrol.dust, which is where the rate
        // can be raised.
        ps.emission.rateOverTime = 0f;
        ps.colorOverLifetime.enabled = true;
        ps.colorOverLifetime.color = new(Gradient.FromTo(Palette.Shade(Palette.GrassDirt, 0.45f).WithAlpha(0.3f), Palette.Shade(Palette.GrassDirt, 0.5f).WithAlpha(0f)));
        ps.sizeOverLifetime.enabled = true;
        ps.sizeOverLifetime.size = new(1f, AnimationCurve.Linear(0, 0.8f, 1, 1.2f));
        ps.Play();
        return ps;
    }

    static void BuildShots(Arena arena)
    {
        for (int i = 0; i < arena.shots.Length; i++)
        {
            // In each run of six, slots 0, 2 and 4 are friendly bullets, 1 and 3 enemy bullets,
            // and 5 a rocket. Rocket indexes such as 5, 11 and 17 are odd, so a rocket is never
            // friendly. Changing the 6 to an odd number would break that.
            bool rocket = i % 6 == 5;
            bool friendly = (i & 1) == 0;
            var side = friendly ? TankSide.Player : TankSide.Enemy;
            var go = rocket ? ModelKit.Rocket(TankSide.EnemyAlt) : ModelKit.Bullet(side);
            var trail = go.AddComponent<TrailRenderer>();
            var colour = rocket ? Palette.Smoke : friendly ? Palette.PlayerBullet : Palette.EnemyBullet;
            trail.time = rocket ? 0.45f : 0.2f;
            trail.minVertexDistance = 0.08f;
            trail.startWidth = rocket ? 0.18f : 0.13f;
            trail.endWidth = 0f;
            trail.colorGradient = Gradient.FromTo(colour.WithAlpha(0.9f), colour.WithAlpha(0f));
            trail.sharedMaterial = ModelKit.MaterialOf(Color.white, ShaderKind.Transparent);
            // Slots wait inactive, and the Shot record keeps what is needed to pick a fitting one
            // and reach its trail.
            go.SetActive(false);
            arena.shots[i] = new Shot { gameObject = go, trail = trail, rocket = rocket, friendly = friendly };
        }
    }
}
