/*
 * Builds the demo's screen interface in code and wires its controls to the components that run
 * them. Build makes the event system and canvas, then calls one helper each for the list, the
 * progress images and the toggle, and makes the title and button itself. Place and Label are the
 * shared helpers that create a child object with its rectangle or text. DemoController is added
 * last, once the button, label and toggle it refers to exist. Positions and sizes are in reference
 * canvas units, not window pixels.
 */
using System.Numerics;
using Conveyville.Platform.Input;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Ui;

namespace Conveyville.Desktop.Demo;

/// <summary>
/// The demo's screen UI on a 1080×1920 reference canvas: a title bar, a scrolling list, a progress ring and
/// bar, a toggle and a button that counts clicks.
/// </summary>
internal static class DemoUi
{
    /// <summary>Reference resolution of the canvas (matched on width).</summary>
    public static readonly Vector2 Reference = new(1080, 1920);

    /// <summary>Centre of the click button on the reference canvas, from its bottom-left corner.</summary>
    public static readonly Vector2 ButtonCenter = new(540, 330);

    /// <summary>Size of the click button on the reference canvas.</summary>
    public static readonly Vector2 ButtonSize = new(560, 170);

    /// <summary>Name of the button's label.</summary>
    public const string ClickLabelName = "ClickLabel";

    /// <summary>Name of the toggle's label.</summary>
    public const string ToggleLabelName = "ToggleLabel";

    private static readonly Color Ink = Color.FromBytes(38, 48, 66);
    private static readonly Color Paper = Color.FromBytes(250, 248, 240);

    /// <summary>Builds the canvas as a root of the scene being built.</summary>
    public static SceneObject Build()
    {
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var canvasObject = new SceneObject("Canvas");
        canvasObject.AddComponent<RectTransform>();
        canvasObject.AddComponent<Canvas>();
        // The match value 0 scales by width alone: a window 540 pixels wide draws at half size.
        // The canvas stays 1080 units wide, while its height in units varies with the window's
        // shape, so controls are anchored to the top or bottom edge.
        canvasObject.AddComponent<CanvasScaler>().ScaleWithScreen(Reference, 0);

        var panel = SpriteFactory.RoundedRect("DemoPanel", 96, 96, 28, Paper, Color.FromBytes(236, 232, 220),
            Color.FromBytes(60, 70, 90, 60), 3);

        // Anchor and pivot are both top centre, so the offset is the gap under the top edge: the
        // bar covers 40 to 190 units down, and the list starts at 220.
        var title = Place(canvasObject, "TitleBar", new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(1000, 150), new Vector2(0.5f, 1));
        title.SceneObject.AddComponent<Image>().With(panel, Color.White, ImageType.Sliced);
        Label(title.SceneObject, "Title", "Conveyville demo", 64, Ink, bold: true);

        BuildList(canvasObject, panel);
        BuildProgress(canvasObject);
        var toggle = BuildToggle(canvasObject);

        // ButtonCenter counts from the bottom-left corner but the anchor is the bottom centre, at
        // X = 540, so that much is taken off: (540, 330) becomes (0, 330). With the pivot in the
        // middle, the button spans heights 245 to 415. Keep 540 at half the reference width if
        // that changes.
        var button = Place(canvasObject, "ClickButton", new Vector2(0.5f, 0), ButtonCenter - new Vector2(540, 0), ButtonSize, new Vector2(0.5f));
        button.SceneObject.AddComponent<Image>().With(SpriteFactory.Button("DemoButton", 160, 96, 30, Color.FromBytes(72, 160, 240)),
            Color.White, ImageType.Sliced);
        var label = Label(button.SceneObject, ClickLabelName, "Clicks: 0", 66, Color.White, bold: true);
        // Lifts the bottom edge of the stretched label by 10, which moves its centred text up by
        // 5.
        label.RectTransform!.OffsetMin = new Vector2(0, 10);
        var clicker = button.SceneObject.AddComponent<Button>();
        // The image must already be on the object, since this lookup finds the one added above.
        clicker.TargetGraphic = button.SceneObject.GetComponent<Image>();

        var controller = canvasObject.AddComponent<DemoController>();
        controller.Button = clicker;
        controller.Label = label;
        controller.Toggle = toggle;
        // The label is found by name below the toggle, so BuildToggle must name it with the same
        // constant; otherwise the controller gets null here.
        controller.ToggleLabel = toggle.SceneObject.FindChild(ToggleLabelName)?.GetComponent<Text>();
        return canvasObject;
    }

    /// <summary>
    /// Nests four levels: the frame holds the background and the scrolling, the viewport clips, the
    /// content grows with its rows, and the rows hold an icon and a text.
    /// </summary>
    private static void BuildList(SceneObject canvas, Sprite panel)
    {
        var frame = Place(canvas, "List", new Vector2(0.5f, 1), new Vector2(0, -220), new Vector2(1000, 360), new Vector2(0.5f, 1));
        frame.SceneObject.AddComponent<Image>().With(panel, Color.White, ImageType.Sliced);
        var viewport = new SceneObject("Viewport", frame.SceneObject);
        // An inset of 24 on each side leaves 1000 - 48 = 952 units of width, the figure used for
        // the content and the rows, and 360 - 48 = 312 of height. Change these together.
        viewport.AddComponent<RectTransform>().Stretch(24, 24, 24, 24);
        viewport.AddComponent<RectMask>();
        var content = new SceneObject("Content", viewport);
        // Pinned at its top edge, so the content grows downwards. Its height starts at 0 and is
        // set by the size fitter from the rows.
        content.AddComponent<RectTransform>().Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(952, 0), new Vector2(0.5f, 1));
        var layout = content.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 12;
        layout.ControlChildWidth = true;
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var rowSprite = SpriteFactory.RoundedRect("DemoRow", 48, 48, 14, Color.FromBytes(226, 236, 248));
        var dot = SpriteFactory.Circle("DemoDot", 48, Color.FromBytes(250, 190, 60));
        // Twelve rows of 90 with eleven gaps of 12 come to 1212 units, well over the 312 visible,
        // so the list has something to scroll. Counting from 1 makes the texts run from 25 to 300
        // blocks.
        for (var i = 1; i <= 12; i++)
        {
            var row = new SceneObject($"Row{i}", content);
            row.AddComponent<RectTransform>().SizeDelta = new Vector2(952, 90);
            row.AddComponent<Image>().With(rowSprite, Color.White, ImageType.Sliced);
            var icon = Place(row, "Icon", new Vector2(0, 0.5f), new Vector2(56, 0), new Vector2(52, 52));
            icon.SceneObject.AddComponent<Image>().With(dot, Color.White);
            var text = Label(row, "Text", $"Delivery {i}: {i * 25} blocks", 40, Ink);
            text.Alignment = BoxAlignment.Left;
            // Starts the text to the right of the icon, which is 52 wide and placed at 56.
            text.RectTransform!.OffsetMin = new Vector2(136, 0);
        }
        var scroll = frame.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content.GetComponent<RectTransform>();
        scroll.Viewport = viewport.GetComponent<RectTransform>();
    }

    /// <summary>
    /// Each indicator is a static back image with a fill image of the same size as its child.
    /// DemoProgress gets the two fills, not the backs, and animates them.
    /// </summary>
    private static void BuildProgress(SceneObject canvas)
    {
        var ring = Place(canvas, "Ring", new Vector2(0, 0), new Vector2(150, 720), new Vector2(170, 170), new Vector2(0.5f));
        ring.SceneObject.AddComponent<Image>().With(SpriteFactory.Ring("DemoRingBack", 128, 18, Color.FromBytes(255, 255, 255, 120)), Color.White);
        var fill = Place(ring.SceneObject, "Fill", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(170, 170));
        var fillImage = fill.SceneObject.AddComponent<Image>().With(SpriteFactory.Ring("DemoRing", 128, 18, Color.FromBytes(90, 200, 120)),
            Color.White, ImageType.Filled);
        fillImage.FillMethod = FillMethod.Radial360;
        fillImage.FillOrigin = 2;

        // Positions are centres measured from the bottom-left corner: the ring covers X 65 to 235
        // and the bar 270 to 970, both centred at height 720.
        var bar = Place(canvas, "Bar", new Vector2(0, 0), new Vector2(620, 720), new Vector2(700, 56), new Vector2(0.5f));
        var track = SpriteFactory.RoundedRect("DemoTrack", 64, 56, 27, Color.FromBytes(30, 40, 60, 110));
        bar.SceneObject.AddComponent<Image>().With(track, Color.White, ImageType.Sliced);
        var barFill = Place(bar.SceneObject, "Fill", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(700, 56));
        // The track is a small sprite stretched by slicing, but a filled image is not sliced, so
        // this sprite is made at the bar's full 700 by 56 to keep its round ends in shape.
        var barImage = barFill.SceneObject.AddComponent<Image>().With(SpriteFactory.RoundedRect("DemoTrackFill", 700, 56, 27,
            Color.FromBytes(250, 200, 70), Color.FromBytes(240, 150, 40)), Color.White, ImageType.Filled);
        barImage.FillMethod = FillMethod.Horizontal;
        var progress = canvas.AddComponent<DemoProgress>();
        progress.Ring = fillImage;
        progress.Bar = barImage;
    }

    private static Toggle BuildToggle(SceneObject canvas)
    {
        // Centred at height 540, the toggle spans 490 to 590 and so stays clear of the button,
        // whose top is at 415.
        var toggle = Place(canvas, "SoundToggle", new Vector2(0.5f, 0), new Vector2(0, 540), new Vector2(560, 100), new Vector2(0.5f));
        // An invisible hit area over the box and its label.
        toggle.SceneObject.AddComponent<Image>().Color = Color.Clear;
        var box = Place(toggle.SceneObject, "Box", new Vector2(0, 0.5f), new Vector2(50, 0), new Vector2(84, 84));
        box.SceneObject.AddComponent<Image>().With(SpriteFactory.RoundedRect("DemoBox", 84, 84, 18, Paper, null, Ink, 5), Color.White, ImageType.Sliced);
        var check = Place(box.SceneObject, "Checkmark", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(64, 64));
        var checkmark = check.SceneObject.AddComponent<Image>().With(SpriteFactory.Check("DemoCheck", 64, Color.FromBytes(60, 170, 90)), Color.White);
        var label = Label(toggle.SceneObject, ToggleLabelName, "Sound on", 48, Ink, bold: true);
        label.Alignment = BoxAlignment.Left;
        label.RectTransform!.OffsetMin = new Vector2(160, 0);
        var component = toggle.SceneObject.AddComponent<Toggle>();
        // The target is the visible box rather than the clear hit area, where a change of look
        // would not show.
        component.TargetGraphic = box.SceneObject.GetComponent<Image>();
        component.Checkmark = checkmark;
        // Starts switched on, to agree with the "Sound on" label, without raising the change
        // event.
        component.SetIsOnWithoutNotify(true);
        return component;
    }

    /// <summary>
    /// Creates a child and positions it in one step. A null pivot is passed on, leaving the choice
    /// to RectTransform.Place.
    /// </summary>
    private static RectTransform Place(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var o = new SceneObject(name, parent);
        return o.AddComponent<RectTransform>().Place(anchor, position, size, pivot);
    }

    /// <summary>
    /// The text fills its parent at first; callers that need a margin move OffsetMin afterwards.
    /// </summary>
    private static Text Label(SceneObject parent, string name, string content, float size, Color color, bool bold = false)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<RectTransform>().Stretch();
        return o.AddComponent<Text>().AsLabel(content, size, color, bold);
    }
}
