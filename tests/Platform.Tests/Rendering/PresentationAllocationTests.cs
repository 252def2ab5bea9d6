/*
 * Proves that a busy scene, once warmed up, runs its frames without allocating managed memory on
 * the test thread. Twenty cars driven by Shuttle keep path planning and ray casts going, while
 * particles, an animator, a following camera and looping music run beside them. The scene is built
 * first, then stepped for a warm-up, then stepped again between two readings of the thread's
 * allocation counter. Checks at the end make sure the cars and particles really were at work.
 */
using Conveyville.Platform.Audio;
using Conveyville.Platform.Navigation;
using Conveyville.Platform.Physics;
using PhysicsQuery = Conveyville.Platform.Physics.Physics;

namespace Conveyville.Platform.Tests.Rendering;

public sealed class PresentationAllocationTests : EngineTest
{
    /// <summary>Drives an agent back and forth between two points and casts a ray each frame.</summary>
    private sealed class Shuttle : Component
    {
        /// <summary>
        /// The two ends must be set before the first frame, because OnStart reads B; the test sets
        /// them right after adding the component.
        /// </summary>
        public Vector3 A;
        public Vector3 B;
        public int Trips;
        private NavAgent _agent = null!;
        private bool _toB;

        protected internal override void OnStart()
        {
            // A NavAgent has to be on the same object by the time of the first frame, since the
            // result is used without a null check.
            _agent = SceneObject.GetComponent<NavAgent>()!;
            _agent.SetDestination(B);
            _toB = true;
        }

        protected internal override void OnUpdate()
        {
            // The ray starts 5 above the car and reaches 10 down, so it crosses ground level; the
            // mask holds only the walkable layer, which leaves the wall out.
            PhysicsQuery.Raycast(new Ray(Transform.Position + new Vector3(0, 5, 0), -Vector3.UnitY), out _, 10f, 1 << Layers.Walkable);
            // Arrival is judged with a small tolerance. Until then the frame ends here; on arrival
            // the target flips and a new path is requested, so planning recurs during the measured
            // time.
            if (_agent.RemainingDistance > 0.01f) return;
            _toB = !_toB;
            _agent.SetDestination(_toB ? B : A);
            Trips++;
        }
    }

    [Fact]
    public void A_steady_frame_with_agents_particles_animators_cameras_and_audio_allocates_nothing()
    {
        var ground = new SceneObject("Ground") { Layer = Layers.Walkable };
        // The box is 1 high and centred at -0.5, so its top lies at y = 0, where the cars start.
        ground.Transform.Position = new(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new(30, 1, 30);
        var wall = new SceneObject("Wall");
        wall.Transform.Position = new(0, 1, 0);
        // The wall spans x from -8 to 8 at z = 0. Car i goes from x = -10 + i to 10 - i, so its
        // straight line crosses z = 0 at x = 0 and it has to plan a way round.
        wall.AddComponent<BoxCollider>().Size = new(16, 2, 1);
        var surface = new SceneObject("Nav").AddComponent<NavSurface>();
        // Bake comes after the ground and the wall exist, since it works on the scene as it
        // stands, and before the cars ask for paths.
        surface.Bake();

        var shuttles = new List<Shuttle>();
        for (var i = 0; i < 20; i++)
        {
            var car = new SceneObject($"Car{i}");
            car.Transform.Position = new(-10 + i, 0, -8);
            car.AddComponent<NavAgent>().Speed = 6;
            var shuttle = car.AddComponent<Shuttle>();
            shuttle.A = car.Transform.Position;
            shuttle.B = new(10 - i, 0, 8);
            shuttles.Add(shuttle);
            car.AddComponent<MeshRenderer>();
        }

        var sparks = new SceneObject("Sparks").AddComponent<ParticleSystem>();
        sparks.EmissionRate = 50;
        sparks.Bursts.Add(new ParticleBurst(0, 20));
        var bouncer = new SceneObject("Bouncer").AddComponent<Animator>();
        bouncer.Controller = new AnimatorController("Loop").With(new AnimatorState("Bounce", MotionKind.Bounce, 0.5f, loop: true));
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.AddComponent<Camera>();
        cameraObject.AddComponent<CameraBrain>();
        cameraObject.AddComponent<AudioListener>();
        var view = new SceneObject("View").AddComponent<VirtualCamera>();
        view.Follow = shuttles[0].Transform;
        view.FollowOffset = new(0, 10, -10);
        var music = cameraObject.AddComponent<AudioSource>();
        music.Clip = AudioClip.FromTone("Music", new AudioTone(ToneShape.Sine, 220, 220), 3f, 8000);
        music.Loop = true;
        music.Play();

        // The warm-up takes the cars through trips and the 3 s music through its loop, so buffers
        // that grow and work done once are paid for before the first reading.
        Fx.StepSeconds(12);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Fx.StepSeconds(12);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Trips are counted over all 24 s, warm-up included. A car that never moved would allocate
        // nothing either, so this check gives the zero its meaning.
        Assert.All(shuttles, s => Assert.True(s.Trips >= 4, $"{s.Name} made {s.Trips} trips"));
        Assert.True(sparks.ParticleCount > 0);
    }
}
