/*
 * Holds the moving parts of the scene, centred on an Arena that owns fixed pools of shots and
 * damage numbers. Each Patrol asks the Arena for its nearest foe, turns its turret and calls Fire;
 * the Arena then flies the shot every frame until it meets an obstacle or a tank of the other
 * side, or its time runs out. Landing returns the shot to its pool and, on a tank, triggers the
 * flash and a floating number. Wander, Escort, Spinner and Follow move their own objects and do
 * not use the Arena. The public fields, pool entries included, must be filled before these
 * behaviours run.
 */
using Tankfront.Core;
using Tankfront.Engine.Audio;
using Tankfront.Engine.Navigation;
using Tankfront.Engine.Particles;
using Tankfront.Engine.Physics;
using Tankfront.Engine.Rendering;

namespace Tankfront.Dev;

// The scene's own small behaviours. They stand apart from the game's AI on purpose: this scene
// checks the engine alone (navigation agents, physics rays, particles, trails, world text), with
// no character, skill or battle behind the tanks, so a fault it shows is the engine's. Where a game
// behaviour does the same job it is used (the drone's rotors turn with AutoRotation). Everything is
// made up front and reused: nothing is allocated per frame, so the scene doubles as a steady-state
// check of the engine.
public static partial class DevWorldScene
{
    const float BulletSpeed = 11f;
    const float RocketSpeed = 7f;
    /// <summary>
    /// In seconds. Bullets cover 11 * 1.3 = 14.3 units and rockets 7 * 1.3 = 9.1, both more than
    /// Range, so a change to speed or life should keep that margin.
    /// </summary>
    const float ShotLife = 1.3f;
    /// <summary>
    /// Measured on the ground plane from the tank's own position.
    /// </summary>
    const float HitRadius = 0.6f;
    const float Range = 9f;

    static readonly string[] DamageTexts = MakeDamageTexts();

    /// <summary>
    /// Made once so that showing a hit builds no string. The entries run from "-0" to "-39", which
    /// covers the damage rolled in Land, at most 33.
    /// </summary>
    static string[] MakeDamageTexts()
    {
        var texts = new string[40];
        for (int i = 0; i < texts.Length; i++) texts[i] = "-" + i;
        return texts;
    }

    /// <summary>One pooled projectile.</summary>
    sealed class Shot
    {
        public GameObject gameObject = null!;
        public TrailRenderer trail = null!;
        /// <summary>
        /// This and friendly sort the shot into one of four kinds. Take matches on both and Fire
        /// never changes them, so the pool needs shots of each kind that is to be fired.
        /// </summary>
        public bool rocket;
        public bool friendly;
        public Vector3 velocity;
        public float life;
        /// <summary>
        /// True from Fire until Land; false marks the shot as free for Take.
        /// </summary>
        public bool flying;
    }

    /// <summary>Flies the shots, finds their hits and shows the feedback.</summary>
    sealed class Arena : Behaviour
    {
        public readonly List<Patrol> tanks = new();
        public readonly List<Transform> zombies = new();
        public readonly Shot[] shots = new Shot[48];
        public readonly TextMesh[] numbers = new TextMesh[10];
        readonly float[] numberAge = new float[10];
        readonly Vector3[] numberFrom = new Vector3[10];
        int nextNumber;
        public ParticleSystem muzzle = null!;
        public ParticleSystem sparks = null!;
        public ParticleSystem smoke = null!;
        public AudioSource? sfx;
        /// <summary>
        /// Not read in this class.
        /// </summary>
        public Quaternion cameraRotation;
        AudioClip shotClip = null!, cannonClip = null!, rocketClip = null!, hitClip = null!, boomClip = null!;

        /// <summary>
        /// Fetched once here, so Play only has to pass on a clip.
        /// </summary>
        public override void Awake()
        {
            shotClip = SoundSynth.Get(SynthSound.Shot);
            cannonClip = SoundSynth.Get(SynthSound.Cannon);
            rocketClip = SoundSynth.Get(SynthSound.Rocket);
            hitClip = SoundSynth.Get(SynthSound.Hit);
            boomClip = SoundSynth.Get(SynthSound.Explosion);
        }

        public override void Start() => GetComponent<NavMeshSurface>()!.BuildNavMesh();

        /// <summary>
        /// Sends off a pooled shot. With none of the right kind free the call does nothing, not
        /// even a sound. The direction needs a horizontal part, since its height is dropped before
        /// it is normalised; shots therefore fly level at the height of the muzzle.
        /// </summary>
        public void Fire(Vector3 from, Vector3 direction, bool friendly, bool rocket, bool heavy)
        {
            var shot = Take(friendly, rocket);
            if (shot is null) return;
            direction.Y = 0;
            direction = Vector3.Normalize(direction);
            shot.velocity = direction * (rocket ? RocketSpeed : BulletSpeed);
            shot.life = ShotLife;
            shot.flying = true;
            shot.gameObject.transform.position = from;
            shot.gameObject.transform.rotation = Rotation.LookRotation(direction, Vector3.UnitY);
            shot.gameObject.SetActive(true);
            // Cleared after the move, otherwise the trail would draw a streak from where this shot
            // last landed to the muzzle.
            shot.trail.Clear();

            Burst(muzzle, from, shot.gameObject.transform.rotation, 10);
            if (rocket) Burst(smoke, from, Quaternion.Identity, 3);
            Play(rocket ? rocketClip : heavy ? cannonClip : shotClip, 0.45f);
        }

        /// <summary>
        /// Finds a free shot without reserving it; Fire marks it as flying. Null means every shot
        /// of that kind is in the air.
        /// </summary>
        Shot? Take(bool friendly, bool rocket)
        {
            for (int i = 0; i < shots.Length; i++)
            {
                var s = shots[i];
                if (!s.flying && s.friendly == friendly && s.rocket == rocket) return s;
            }
            return null;
        }

        public override void Update()
        {
            float dt = Time.deltaTime;
            for (int i = 0; i < shots.Length; i++)
            {
                var s = shots[i];
                if (s.flying) Fly(s, dt);
            }
            for (int i = 0; i < numbers.Length; i++)
            {
                if (!numbers[i].gameObject.activeSelf) continue;
                numberAge[i] += dt;
                // Age as a fraction of the 0.9 second life of a number: it rises 1.1 units over
                // that time and is then hidden.
                float t = numberAge[i] / 0.9f;
                if (t >= 1f)
                {
                    numbers[i].gameObject.SetActive(false);
                    continue;
                }
                numbers[i].transform.position = numberFrom[i] + new Vector3(0, t * 1.1f, 0);
                // Pops in at size 0.16 and shrinks to 0.1 by a quarter of its life; at t = 0.125
                // it is 0.13.
                numbers[i].characterSize = 0.1f + 0.06f * MathF.Max(0, 1f - t * 4f);
                // Squaring t keeps the number readable for longer: halfway through, the alpha is
                // still 0.75.
                numbers[i].color = Palette.HitSpark.WithAlpha(1f - t * t);
            }
        }

        void Fly(Shot s, float dt)
        {
            var t = s.gameObject.transform;
            var from = t.position;
            var step = s.velocity * dt;
            s.life -= dt;
            float length = step.Length();
            // The ray spans just this frame's step, so a shot cannot jump through a thin wall.
            // Obstacles are tested before tanks and land the shot without a target, so no flash or
            // number follows.
            if (Physics.Raycast(from, step / length, out var hit, length) && !hit.collider.isTrigger)
            {
                Land(s, hit.point, null);
                return;
            }
            var to = from + step;
            // Only the end of the step is compared with the tanks, which relies on steps being
            // short against the hit circle, 1.2 across: at 60 frames a second a bullet moves about
            // 0.18.
            for (int i = 0; i < tanks.Count; i++)
            {
                var tank = tanks[i];
                if (tank.Friendly == s.friendly) continue;
                var d = tank.transform.position - to;
                // Height is ignored because the shot flies at muzzle height while the tank's
                // position may lie lower.
                d.Y = 0;
                if (d.LengthSquared() < HitRadius * HitRadius)
                {
                    Land(s, to, tank);
                    return;
                }
            }
            t.position = to;
            // A shot that runs out of time still bursts and sounds where it ends.
            if (s.life <= 0f) Land(s, to, null);
        }

        /// <summary>
        /// Ends a flight and frees the shot. The burst and sound come with every landing; the flash
        /// and number only with a tank. The damage is just a figure to show, as no health is kept
        /// here.
        /// </summary>
        void Land(Shot s, Vector3 at, Patrol? target)
        {
            s.flying = false;
            s.gameObject.SetActive(false);
            Burst(sparks, at, Quaternion.Identity, s.rocket ? 22 : 12);
            Burst(smoke, at, Quaternion.Identity, s.rocket ? 5 : 2);
            Play(s.rocket ? boomClip : hitClip, 0.35f);
            if (!target.IsAlive()) return;
            target.Flash();
            int damage = s.rocket ? 24 + Random.Range(0, 9) : 8 + Random.Range(0, 7);
            ShowNumber(at + new Vector3(0, 0.9f, 0), damage);
        }

        /// <summary>
        /// Uses the labels in turn. An eleventh number within 0.9 seconds takes over the oldest
        /// label while it is still showing.
        /// </summary>
        void ShowNumber(Vector3 at, int amount)
        {
            int i = nextNumber;
            nextNumber = (nextNumber + 1) % numbers.Length;
            numbers[i].text = DamageTexts[Math.Clamp(amount, 0, DamageTexts.Length - 1)];
            numberAge[i] = 0;
            numberFrom[i] = at;
            numbers[i].transform.position = at;
            numbers[i].gameObject.SetActive(true);
        }

        static void Burst(ParticleSystem ps, Vector3 at, Quaternion facing, int count)
        {
            // One particle system serves all callers, so it has to be moved and turned before it
            // emits.
            ps.transform.position = at;
            ps.transform.rotation = facing;
            ps.Emit(count);
        }

        void Play(AudioClip clip, float volume)
        {
            if (sfx.IsAlive()) sfx!.PlayOneShot(clip, volume);
        }

        /// <summary>The nearest tank of the other side within range, or null.</summary>
        public Patrol? Nearest(Vector3 from, bool friendly)
        {
            Patrol? best = null;
            // Starting from the squared range makes one comparison do both jobs: a tank at exactly
            // 9 units or more never qualifies, and of two at equal distance the first in the list
            // wins.
            float bestSq = Range * Range;
            for (int i = 0; i < tanks.Count; i++)
            {
                var t = tanks[i];
                if (t.Friendly == friendly) continue;
                float sq = Vector3.DistanceSquared(from, t.transform.position);
                if (sq < bestSq)
                {
                    bestSq = sq;
                    best = t;
                }
            }
            return best;
        }
    }

    /// <summary>Drives a tank round its route, turns its turret to the nearest foe and fires at intervals.
    /// A gun without a route (the tower) only aims and fires.</summary>
    sealed class Patrol : Behaviour
    {
        public Arena arena = null!;
        public TankSide side;
        public TankShape shape;
        public Vector3[] route = Array.Empty<Vector3>();
        /// <summary>
        /// A moment in game time, not a delay; different starting values keep the guns from firing
        /// together.
        /// </summary>
        public float nextShot;
        public ParticleSystem? dust;
        NavMeshAgent? agent;
        Transform turret = null!, barrel = null!, muzzle = null!;
        MeshRenderer? hull;
        Color hullColor;
        float flash;
        float recoil;
        int leg;
        float barrelRest;

        public bool Friendly => side is TankSide.Player or TankSide.Ally;

        /// <summary>
        /// Expects a turret part whose first child is the barrel, with the muzzle below that. The
        /// hull is optional: without it only the hit flash is lost.
        /// </summary>
        public override void Start()
        {
            turret = transform.Find(ModelKit.Turret)!;
            barrel = turret.GetChild(0);
            barrelRest = barrel.localPosition.Z;
            muzzle = barrel.Find(ModelKit.Muzzle)!;
            var hullPart = ModelKit.FindPart(transform, ModelKit.Hull).Alive() ?? ModelKit.FindPart(transform, "Base");
            hull = !hullPart.IsAlive() ? null : hullPart.GetComponent<MeshRenderer>();
            // Read before any flash, so Update can put the true colour back.
            if (hull.IsAlive()) hullColor = hull!.sharedMaterial!.color;
            agent = GetComponent<NavMeshAgent>();
            if (!agent.IsAlive() || route.Length == 0) return;
            agent!.Warp(transform.position);
            // Heads for the second point of the route; the remainder turns this into 0 when the
            // route has a single point.
            leg = 1 % route.Length;
            agent.SetDestination(route[leg]);
        }

        public override void Update()
        {
            float dt = Time.deltaTime;
            Drive();
            Aim(dt);
            // Recoil falls from 1 to 0 in 0.18 seconds and pulls the barrel back by up to 0.16:
            // after 0.09 seconds it is 0.5, or 0.08 units. The pass that reaches 0 still runs,
            // which sets the barrel exactly to rest.
            if (recoil > 0f)
            {
                recoil = MathF.Max(0f, recoil - dt / 0.18f);
                var p = barrel.localPosition;
                barrel.localPosition = new Vector3(p.X, p.Y, barrelRest - 0.16f * recoil);
            }
            // As with recoil, the pass in which flash reaches 0 restores the hull colour.
            if (flash > 0f && hull.IsAlive())
            {
                flash = MathF.Max(0f, flash - dt);
                hull!.material.color = flash > 0f ? Color.white : hullColor;
            }
        }

        void Drive()
        {
            if (!agent.IsAlive() || route.Length == 0) return;
            var a = agent!;
            // While a path is pending the remaining distance does not yet describe the new leg, so
            // testing it alone could skip route points.
            if (!a.pathPending && a.remainingDistance < 0.4f)
            {
                leg = (leg + 1) % route.Length;
                a.SetDestination(route[leg]);
            }
            var d = dust;
            // Dust follows the actual speed, not the wanted one: 2 units a second give 10
            // particles a second, and a stopped tank gives none.
            if (ObjectExtensions.IsAlive(d) && d.IsAlive()) d.emission.rateOverTime = a.velocity.Length() * 5f;
        }

        /// <summary>
        /// Turns the turret every frame, reloading or not, and fires when the reload is over and
        /// the gun points within about 18 degrees of the foe (a dot product of 0.95). With no foe
        /// it swings back to the tank's forward direction.
        /// </summary>
        void Aim(float dt)
        {
            var foe = arena.Nearest(transform.position, Friendly);
            Vector3 look = !foe.IsAlive() ? transform.forward : foe.transform.position - turret.position;
            look.Y = 0;
            // A foe straight above or below leaves no horizontal direction, and normalising a zero
            // vector would give NaN.
            if (look.LengthSquared() < 1e-6f) return;
            var want = Rotation.LookRotation(Vector3.Normalize(look), Vector3.UnitY);
            // Exponential easing keeps the turning speed independent of the frame rate: a 60th of
            // a second closes about 12 percent of the remaining angle.
            turret.rotation = Quaternion.Slerp(turret.rotation, want, 1f - MathF.Exp(-8f * dt));
            if (!foe.IsAlive() || Time.time < nextShot) return;
            // Fire only once the gun is roughly on target.
            if (Vector3.Dot(turret.forward, Vector3.Normalize(look)) < 0.95f) return;
            // The next shot comes 0.9 to 1.7 seconds later. This and the recoil are set even if
            // the Arena has no free shot.
            nextShot = Time.time + 0.9f + Random.Range(0f, 0.8f);
            recoil = 1f;
            // A Launcher fires rockets; Heavy changes only the sound.
            arena.Fire(muzzle.position, turret.forward, Friendly, shape == TankShape.Launcher, shape == TankShape.Heavy);
        }

        /// <summary>
        /// Update counts this down; another hit during the flash restarts it.
        /// </summary>
        public void Flash() => flash = 0.07f;
    }

    /// <summary>Walks between two points; zombies sway their arms and legs as they go.</summary>
    sealed class Wander : Behaviour
    {
        public Vector3 a, b;
        public bool shamble;
        NavMeshAgent agent = null!;
        bool toB = true;
        Transform? armL, armR, legL, legR;
        Quaternion armLRest, armRRest;
        float phase;

        public override void Start()
        {
            agent = GetComponent<NavMeshAgent>()!;
            agent.Warp(transform.position);
            agent.SetDestination(b);
            // Seeding the sway with the X position keeps walkers that start at different places
            // out of step.
            phase = transform.position.X;
            if (!shamble) return;
            armL = ModelKit.FindPart(transform, ModelKit.ArmLeft);
            armR = ModelKit.FindPart(transform, ModelKit.ArmRight);
            legL = ModelKit.FindPart(transform, ModelKit.LegLeft);
            legR = ModelKit.FindPart(transform, ModelKit.LegRight);
            // The arms swing around the pose they start with, so it is saved; the legs swing from
            // no rotation at all. A shambling model must have all four limbs.
            armLRest = armL!.localRotation;
            armRRest = armR!.localRotation;
        }

        public override void Update()
        {
            // Waits for the pending path, or the old distance could turn the walker round again at
            // once.
            if (!agent.pathPending && agent.remainingDistance < 0.3f)
            {
                toB = !toB;
                agent.SetDestination(toB ? b : a);
            }
            if (!shamble) return;
            // The sway speeds up with walking: 2 radians a second when standing, 7 at one unit a
            // second, so it never quite stops.
            phase += Time.deltaTime * (2f + agent.velocity.Length() * 5f);
            float swing = MathF.Sin(phase) * 22f;
            armL!.localRotation = armLRest * Rotation.Euler(swing * 0.5f, 0, 0);
            armR!.localRotation = armRRest * Rotation.Euler(-swing * 0.5f, 0, 0);
            legL!.localRotation = Rotation.Euler(swing, 0, 0);
            legR!.localRotation = Rotation.Euler(-swing, 0, 0);
        }
    }

    /// <summary>Hovers behind and beside its leader.</summary>
    sealed class Escort : Behaviour
    {
        public Transform leader = null!;

        public override void Update()
        {
            if (!leader.IsAlive()) return;
            // The offset is turned with the leader, so the follower keeps its place beside and
            // behind it through bends.
            var goal = leader.position + Vector3.Transform(new Vector3(-1f, 0, -0.8f), leader.rotation);
            // Frame-rate independent easing again, slower than the turret's: about 5 percent of
            // the gap in a 60th of a second.
            float k = 1f - MathF.Exp(-3f * Time.deltaTime);
            transform.position = Vector3.Lerp(transform.position, goal, k);
            transform.rotation = Quaternion.Slerp(transform.rotation, leader.rotation, k);
            // The bob moves only the first child. On the root it would mix with the easing towards
            // the goal.
            var body = transform.GetChild(0);
            body.localPosition = new Vector3(0, ModelKit.DroneHoverHeight + MathF.Sin(Time.time * 3f) * 0.08f, 0);
        }
    }

    /// <summary>Turns about Y and bobs: the pick-ups and the title.</summary>
    sealed class Spinner : Behaviour
    {
        public float speed;
        public float bob;
        Vector3 rest;
        float angle;

        public override void Start()
        {
            // The bob is added to this saved position each frame, so it cannot drift; in turn,
            // later moves of a bobbing object by other code are overwritten.
            rest = transform.localPosition;
            angle = transform.localEulerAngles.Y;
        }

        public override void Update()
        {
            if (speed != 0f)
            {
                // The angle is kept in a field and wrapped at 360 so it stays small and precise;
                // the X and Z tilt is read back and preserved.
                angle = (angle + speed * Time.deltaTime) % 360f;
                var e = transform.localEulerAngles;
                transform.localRotation = Rotation.Euler(e.X, angle, e.Z);
            }
            // Adding rest.X shifts the phase, so a row of objects does not bob in unison.
            if (bob != 0f) transform.localPosition = rest + new Vector3(0, MathF.Sin(Time.time * 2.2f + rest.X) * bob, 0);
        }
    }

    /// <summary>Keeps a label above its target.</summary>
    sealed class Follow : Behaviour
    {
        public Transform target = null!;
        public Vector3 offset;

        /// <summary>
        /// Runs after the Update calls, once the target has moved for this frame; in Update the
        /// label could lag a frame behind. If the target is gone, the label stays where it was.
        /// </summary>
        public override void LateUpdate()
        {
            if (target.IsAlive()) transform.position = target.position + offset;
        }
    }
}
