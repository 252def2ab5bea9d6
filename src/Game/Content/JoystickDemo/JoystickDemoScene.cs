/*
 * Puts together the whole joystick demo scene in code: input, camera, ground, body and user
 * interface. Build creates the world first, then the canvas, and last hands the body, camera,
 * title and buttons to a JoystickDemo component, which does the work at run time. The Build
 * helpers only create objects and return the piece that JoystickDemo needs. Tile positions, the
 * body's start and the button order all have to agree with what JoystickDemo assumes.
 */
using System.Numerics;
using Conveyville.Platform.Audio;
using Conveyville.Platform.Input;
using Conveyville.Platform.Physics;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Ui;

namespace Conveyville.Game.Content.JoystickDemo;

/// <summary>
/// The on-screen joystick's demo ("--joystick-demo"): an island of walkable tiles with gaps, a body on it,
/// and a row of buttons that switch the joystick between its six modes. The game itself places no joystick.
/// </summary>
public static class JoystickDemoScene
{
    /// <summary>The command-line flag that opens the demo instead of the game.</summary>
    public const string Flag = "--joystick-demo";

    /// <summary>The scene's name in the catalog.</summary>
    public const string SceneName = "JoystickDemo";

    /// <summary>Tiles of the island, from its south-west corner; false is a gap.</summary>
    private static readonly string[] Island =
    [
        "#####",
        "##.##",
        "#####",
        "#.###",
        "#####",
    ];

    /// <summary>The width and depth of one ground tile.</summary>
    public const float Tile = 4f;

    /// <summary>Fills <paramref name="scene"/>.</summary>
    public static void Build(Scene scene)
    {
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        // The camera gets no position here, because JoystickDemo places it relative to the body in
        // each late update.
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 50;
        camera.ClearColor = Color.FromBytes(120, 190, 235);
        cameraObject.AddComponent<AudioListener>();

        BuildIsland();
        var body = BuildBody();

        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        // The title and buttons are laid out in units of this 1242 by 2688 reference. The widest
        // button row takes 1180 units, from -590 to 590, and so fits its width.
        canvas.AddComponent<CanvasScaler>().ScaleWithScreen(new Vector2(1242, 2688), 1);

        // JoystickDemo reads these fields in OnCreate, so they must be filled before that runs.
        // With ModeButtons still empty no button would get its click handler, and without Body the
        // first joystick would have nothing to move.
        var demo = canvas.AddComponent<JoystickDemo>();
        demo.Body = body;
        demo.CameraRig = cameraObject.Transform;
        demo.Title = BuildTitle(canvas);
        demo.ModeButtons = BuildModeButtons(canvas);
    }

    /// <summary>
    /// Turns each '#' of the map into a tile with a collider and leaves nothing at other
    /// characters. The first string is the row nearest the camera, since z grows with the row while
    /// the camera looks along +z. The gap in the second string, column 2, therefore lies at x 0, z
    /// -4.
    /// </summary>
    private static void BuildIsland()
    {
        var ground = new SceneObject("Island");
        var grass = Color.FromBytes(122, 186, 104);
        // Half the distance between the outer tile centres: (5 - 1) * 4 / 2 = 8, so centres run
        // from -8 to 8 and the middle tile lies under JoystickDemo.Start. The row count serves
        // both axes, so the map must stay square to be centred.
        var half = (Island.Length - 1) * Tile / 2;
        for (var row = 0; row < Island.Length; row++)
            for (var column = 0; column < Island[row].Length; column++)
            {
                if (Island[row][column] != '#') continue;
                var tile = new SceneObject($"Tile_{column}_{row}", ground) { Layer = Layers.Walkable };
                // A tile is 0.5 thick and its centre is at -0.25, which puts its top at y 0, the
                // height at which the body starts.
                tile.Transform.LocalPosition = new Vector3(column * Tile - half, -0.25f, row * Tile - half);
                tile.Transform.LocalScale = new Vector3(Tile, 0.5f, Tile);
                var renderer = tile.AddComponent<MeshRenderer>();
                renderer.Mesh = Mesh.Primitive(PrimitiveShape.Cube);
                // Neighbouring tiles differ in shade, so their edges and the body's movement can
                // be seen.
                renderer.Color = (row + column) % 2 == 0 ? grass : SpriteFactory.Shade(grass, -0.06f);
                tile.AddComponent<BoxCollider>();
            }
        // The sea lies below the tiles and gets no collider here; it is scenery that shows through
        // the gaps.
        var sea = new SceneObject("Sea");
        sea.Transform.LocalPosition = new Vector3(0, -1.5f, 0);
        sea.Transform.LocalScale = new Vector3(20, 1, 20);
        var water = sea.AddComponent<MeshRenderer>();
        water.Mesh = Mesh.Primitive(PrimitiveShape.Plane);
        water.Color = Color.FromBytes(64, 150, 220);
        water.Texture = TextureKind.Waves;
        water.TextureColor = Color.FromBytes(150, 205, 245);
        water.TextureTiling = new Vector2(20, 20);
    }

    /// <summary>
    /// Makes the body with its visible parts as children, so that they follow when the rigidbody
    /// moves or turns.
    /// </summary>
    private static Rigidbody BuildBody()
    {
        var body = new SceneObject("Body");
        body.Transform.LocalPosition = JoystickDemo.Start;
        var rig = body.AddComponent<Rigidbody>();
        // A kinematic body is moved by code and not by forces, so gravity does not pull it down.
        rig.IsKinematic = true;
        var shape = new SceneObject("Shape", body);
        // Lifting only the shape keeps the body's own origin at its feet, level with the ground.
        shape.Transform.LocalPosition = new Vector3(0, 1, 0);
        var renderer = shape.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Primitive(PrimitiveShape.Capsule);
        renderer.Color = Color.FromBytes(250, 190, 60);
        // A nose, so the way the body faces shows.
        var nose = new SceneObject("Nose", body);
        // The nose points along +z, the body's forward direction. At the identity rotation that
        // Use restores, the body faces away from the camera.
        nose.Transform.LocalPosition = new Vector3(0, 1.3f, 0.55f);
        nose.Transform.LocalScale = new Vector3(0.35f);
        var tip = nose.AddComponent<MeshRenderer>();
        tip.Mesh = Mesh.Primitive(PrimitiveShape.Cube);
        tip.Color = Color.FromBytes(236, 92, 80);
        return rig;
    }

    /// <summary>
    /// Returns the label without any content, because JoystickDemo.Use writes the mode's name into
    /// it at every switch. The bar covers 40 to 190 units below the top edge, and the buttons start
    /// at 230.
    /// </summary>
    private static Text BuildTitle(SceneObject canvas)
    {
        var bar = new SceneObject("TitleBar", canvas);
        bar.AddComponent<RectTransform>().Place(new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(1200, 150), new Vector2(0.5f, 1));
        bar.AddComponent<Image>().With(SpriteFactory.RoundedRect("JoystickDemoBar", 96, 96, 28, Color.FromBytes(250, 248, 240)), Color.White, ImageType.Sliced);
        var label = new SceneObject("Title", bar);
        label.AddComponent<RectTransform>().Stretch();
        var text = label.AddComponent<Text>();
        text.FontSize = 54;
        text.Bold = true;
        text.Color = Color.FromBytes(38, 48, 66);
        return text;
    }

    /// <summary>
    /// Makes one button per enum name and returns them in that order. JoystickDemo casts the array
    /// index straight to a JoyStickMethod, so the enum's values must run from 0 without gaps, or a
    /// button would start a mode other than its label says.
    /// </summary>
    private static Button[] BuildModeButtons(SceneObject canvas)
    {
        var names = Enum.GetNames<Conveyville.Game.Input.JoyStickMethod>();
        var buttons = new Button[names.Length];
        var sprite = SpriteFactory.Button("JoystickDemoButton", 160, 96, 30, Color.FromBytes(72, 160, 240));
        for (var i = 0; i < names.Length; i++)
        {
            // Three buttons fill a row. Index 4 gives column 1 and row 1, which places it at x 0,
            // y -390; the steps of 400 and 160 leave 20 units between neighbours.
            var column = i % 3;
            var row = i / 3;
            var item = new SceneObject($"Mode_{names[i]}", canvas);
            item.AddComponent<RectTransform>().Place(new Vector2(0.5f, 1), new Vector2((column - 1) * 400, -230 - row * 160), new Vector2(380, 140), new Vector2(0.5f, 1));
            item.AddComponent<Image>().With(sprite, Color.White, ImageType.Sliced);
            buttons[i] = item.AddComponent<Button>();
            var label = new SceneObject("Label", item);
            label.AddComponent<RectTransform>().Stretch();
            var text = label.AddComponent<Text>();
            text.Content = names[i];
            text.FontSize = 44;
            text.Bold = true;
            text.Color = Color.White;
        }
        return buttons;
    }
}
