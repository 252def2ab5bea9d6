/*
 * Builds the demo's 3D world in code and puts it in the engine's scene catalog under a fixed name.
 * Register hands Build to the catalog as the callback that fills the scene. Build sets up the
 * camera first, then the ground, water, moving boxes, title text and particles, and ends with the
 * world sign and the screen UI. The sign comes after the camera because it copies the camera's
 * rotation. Movement comes from the DemoMotion and DemoScroll components added here.
 */
using System.Numerics;
using Conveyville.Platform;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Ui;

namespace Conveyville.Desktop.Demo;

/// <summary>The host's own demo scene, shown until the game's content exists and with <c>--demo</c>.</summary>
internal static class DemoScene
{
    /// <summary>The scene's name in the catalog.</summary>
    public const string Name = "Demo";

    /// <summary>The particle system that bursts on a click.</summary>
    public const string BurstName = "Sparks";

    /// <summary>Adds the demo scene to the catalog and returns its name.</summary>
    public static string Register(Engine engine)
    {
        // The lookup makes a second call harmless: the name is added once and the existing entry
        // stays.
        if (engine.Scenes.Catalog.IndexOf(Name) < 0) engine.Scenes.Catalog.Add(Name, Build);
        return Name;
    }

    // A world canvas over the red box: a price tag that faces the camera, as a building's sign would.
    private static void BuildSign(Quaternion facing)
    {
        // The sign shares box 0's X of -2.4 and copies the given rotation once, so it would not
        // follow a camera that turned later.
        var sign = new SceneObject("Sign");
        sign.Transform.LocalPosition = new Vector3(-2.4f, 2.25f, 0);
        sign.Transform.LocalRotation = facing;
        // One canvas unit becomes 0.01 world units, so the 150 by 60 canvas measures 1.5 by 0.6 in
        // the world. Layout sizes and the font size below are in canvas units.
        sign.Transform.LocalScale = new Vector3(0.01f);
        sign.AddComponent<RectTransform>().SizeDelta = new Vector2(150, 60);
        sign.AddComponent<Canvas>().RenderMode = CanvasRenderMode.WorldSpace;
        var back = new SceneObject("Back", sign);
        back.AddComponent<RectTransform>().Stretch();
        back.AddComponent<Image>().With(SpriteFactory.RoundedRect("DemoSign", 64, 64, 20, Color.FromBytes(40, 48, 66, 230)), Color.White, ImageType.Sliced);
        var label = new SceneObject("Price", sign);
        label.AddComponent<RectTransform>().Stretch();
        var text = label.AddComponent<Text>();
        text.Content = "$120";
        text.FontSize = 34;
        text.Bold = true;
        text.Color = Color.FromBytes(255, 214, 90);
    }

    private static void Build(Scene scene)
    {
        // Objects made without a parent become roots of the scene being built. The camera must be
        // placed and aimed before BuildSign reads its rotation below.
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.LocalPosition = new Vector3(0, 9, -11);
        cameraObject.Transform.LookAt(new Vector3(0, 0.5f, 1));
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 50;
        camera.ClearColor = Color.FromBytes(168, 212, 240);

        var ground = new SceneObject("Ground");
        ground.Transform.LocalScale = new Vector3(3, 1, 3);
        var plane = ground.AddComponent<MeshRenderer>();
        plane.Mesh = Mesh.Primitive(PrimitiveShape.Plane);
        plane.Color = Color.FromBytes(122, 186, 104);
        plane.Texture = TextureKind.Checker;
        plane.TextureColor = Color.FromBytes(110, 172, 94);
        plane.TextureTiling = new Vector2(6, 6);

        var water = new SceneObject("Water");
        // Raised 0.01 above the ground, because two planes at the same height would flicker where
        // they overlap.
        water.Transform.LocalPosition = new Vector3(0, 0.01f, 9);
        water.Transform.LocalScale = new Vector3(3, 1, 0.4f);
        var sea = water.AddComponent<MeshRenderer>();
        sea.Mesh = Mesh.Primitive(PrimitiveShape.Plane);
        sea.Color = Color.FromBytes(64, 150, 220);
        sea.Texture = TextureKind.Waves;
        sea.TextureColor = Color.FromBytes(150, 205, 245);
        sea.TextureTiling = new Vector2(6, 1);
        // DemoScroll looks up the MeshRenderer on its own object, so the two belong together on
        // the water.
        water.AddComponent<DemoScroll>();

        // The two arrays are read by the same index and the loop runs to the length of the
        // colours, so a new colour needs a new shape too.
        var colours = new[] { Color.FromBytes(236, 92, 80), Color.FromBytes(250, 190, 60), Color.FromBytes(90, 190, 110), Color.FromBytes(76, 140, 230) };
        var shapes = new[] { PrimitiveShape.Cube, PrimitiveShape.Sphere, PrimitiveShape.Cylinder, PrimitiveShape.Capsule };
        for (var i = 0; i < colours.Length; i++)
        {
            var box = new SceneObject($"Box{i}");
            // Boxes stand 1.6 apart and centred on X = 0: -2.4, -0.8, 0.8 and 2.4. The cylinder
            // and capsule (i of 2 and 3) sit 0.4 higher than the cube and sphere.
            box.Transform.LocalPosition = new Vector3(-2.4f + 1.6f * i, i >= 2 ? 1.2f : 0.8f, 0f);
            var renderer = box.AddComponent<MeshRenderer>();
            renderer.Mesh = Mesh.Primitive(shapes[i]);
            renderer.Color = colours[i];
            // Kind is set right after the component is added, ahead of its OnStart. The cube bobs,
            // the sphere turns, the cylinder slides and the capsule, with 3 % 3 = 0, bobs like the
            // cube.
            box.AddComponent<DemoMotion>().Kind = i;
        }

        var label = new SceneObject("Label");
        label.Transform.LocalPosition = new Vector3(0, 2.8f, 0);
        var text = label.AddComponent<WorldText>();
        text.Text = "Demo";
        text.FontSize = 0.8f;
        text.Color = Color.FromBytes(40, 50, 70);

        var sparks = new SceneObject(BurstName);
        sparks.Transform.LocalPosition = new Vector3(0, 0.5f, -1.5f);
        var particles = sparks.AddComponent<ParticleSystem>();
        // A small fountain every two seconds; a click adds a big burst.
        particles.Duration = 2f;
        // With no steady emission, the system's own particles come from the burst of 12 added
        // next.
        particles.EmissionRate = 0;
        particles.Bursts.Add(new ParticleBurst(0.5f, 12));
        particles.MaxParticles = 200;
        particles.StartLifetime = 1.2f;
        particles.StartSpeed = 5f;
        particles.StartSize = 0.3f;
        particles.EndSizeFactor = 0.2f;
        particles.SpreadAngle = 40f;
        particles.GravityModifier = 0.8f;
        particles.StartColor = Color.FromBytes(255, 220, 90);
        // The end colour has alpha 0, so sparks fade out as they shrink to a fifth of their size.
        particles.EndColor = Color.FromBytes(255, 120, 60, 0);
        particles.Seed = 7;

        BuildSign(cameraObject.Transform.Rotation);
        DemoUi.Build();
    }
}
