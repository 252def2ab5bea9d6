/*
 * Builds the test panel's scene in code, with no layout data to load. Build makes the camera and
 * event system, then the main canvas, whose script component is handed the buttons, the anchor
 * rectangle and the overlay as they are made. Small private helpers nest to make each element: a
 * bare rectangle, a placed rectangle, a stretched label. Handlers are attached only after the
 * button loop has filled a dictionary keyed by button name. The cross-promotion part is separate
 * from the script and ties its components together through one shared video player.
 */
using System.Numerics;
using Conveyville.Kit.Ads;
using Conveyville.Kit.Core;
using Conveyville.Kit.CrossPromo;
using Conveyville.Platform.Input;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Ui;

namespace Conveyville.Kit.TestPanel;

/// <summary>
/// The kit's test panel scene "KitTestPanel": two columns of buttons wired to <see cref="PellwickTestScript"/>,
/// the audio logo's anchor, a cross-promotion button with its video panel and the loading overlay. The app
/// opens it, as its own scene, when started with <see cref="Flag"/>.
/// </summary>
public static class KitTestPanelSceneBuilder
{
    /// <summary>The command-line flag that opens the panel.</summary>
    public const string Flag = "--kit-test-panel";

    /// <summary>The scene's name in the catalog.</summary>
    public const string SceneName = "KitTestPanel";

    /// <summary>The stage number the two stage-event buttons send.</summary>
    public const int StageNumber = 1;

    /// <summary>Names and handlers of the panel's buttons, in the order they are laid out (left column, then right).</summary>
    public static readonly IReadOnlyList<(string Name, string Caption)> Buttons =
    [
        ("InitializeAdsManagerButton", "Initialize Ads Manager"),
        ("ShowInterstitialButton", "Show Interstitial"),
        ("ShowRewardedButton", "Show Rewarded"),
        ("ShowBannerButton", "Show Banner"),
        ("HideBannerButton", "Hide Banner"),
        ("DisableInterstitialButton", "Disable Interstitial"),
        ("DisableRewardedButton", "Disable Rewarded"),
        ("DisableBannerButton", "Disable Banner"),
        ("SetPlayOnPositionButton", "Set PlayOn Position"),
        ("ShowPlayOnButton", "Show PlayOn"),
        ("HidePlayOnButton", "Hide PlayOn"),
        ("TryStageButton", "Try Stage 1"),
        ("ClearStageButton", "Clear Stage 1"),
        ("MediationDebuggerButton", "Mediation Debugger"),
        ("ReviewButton", "Review"),
        ("AppSettingsButton", "App Settings"),
    ];

    /// <summary>
    /// Sizes and positions below are in units of this portrait reference. Across its 1080 units,
    /// two 500-wide columns centred at -265 and 265 leave 30 between them and 25 at each edge.
    /// </summary>
    private static readonly Vector2 Reference = new(1080, 1920);
    private static readonly Color Backdrop = Color.FromBytes(236, 240, 246);
    private static readonly Color Ink = Color.FromBytes(40, 48, 66);
    private static readonly Color Accent = Color.FromBytes(72, 140, 232);

    /// <summary>Fills <paramref name="scene"/>; registers a placeholder cross-promotion list when the app has none.</summary>
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var engine = Platform.Engine.Current;
        // The type test also fails on null or on a resource of another type, so either case
        // registers the placeholder under that name; a list the app already has is left alone.
        if (engine.Resources.Load(CPVideoList.ResourceName) is not CPVideoList) engine.Resources.Register(CPVideoList.ResourceName, PlaceholderVideoList());

        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().ClearColor = Backdrop;
        new SceneObject("EventSystem").AddComponent<EventSystem>();

        var canvas = Canvas("TestPanelCanvas", 0);
        var title = Placed("Title", canvas, new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(1000, 100));
        Label(title, "Pellwick " + Pellwick.Version + " test panel", 60, Ink, bold: true);

        // Added before the buttons exist. Wire and the assignments further down fill its fields,
        // and its methods skip a field that is still null.
        var script = canvas.AddComponent<PellwickTestScript>();
        var buttons = new Dictionary<string, Button>();
        var sprite = SpriteFactory.Button("TestPanelButton", 160, 96, 28, Accent);
        for (var i = 0; i < Buttons.Count; i++)
        {
            var (name, caption) = Buttons[i];
            // Eight buttons to a column, 132 units apart, so 112-high buttons leave gaps of 20.
            // Index 11 (TryStageButton) gives column 1, row 3 and so position (265, -596). The
            // layout holds sixteen entries: index 16 would give column 2, row 0, which maps to x
            // 265 again and lands on index 8.
            var column = i / 8;
            var row = i % 8;
            var o = Placed(name, canvas, new Vector2(0.5f, 1), new Vector2(column == 0 ? -265 : 265, -200 - row * 132), new Vector2(500, 112));
            o.AddComponent<Image>().With(sprite, Color.White, ImageType.Sliced);
            var button = o.AddComponent<Button>();
            button.TargetGraphic = o.GetComponent<Image>();
            // The label must stay a child of the button, because the script finds it there to
            // replace the text. For the interstitial and rewarded buttons that happens every
            // frame, so their captions from the list are only starting values.
            var label = Label(o, caption, 40, Color.White, bold: true);
            label.RectTransform!.OffsetMin = new Vector2(12, 8);
            label.RectTransform.OffsetMax = new Vector2(-12, 0);
            // Text set at run time can be longer than the caption, such as "Waiting for 12.50
            // seconds..". It stays on one line and may shrink from 40 to 24 to fit.
            label.Wrap = false;
            label.BestFit = true;
            label.MinFontSize = 24;
            buttons[name] = button;
        }
        // Has to follow the loop, since it looks the buttons up by name.
        Wire(buttons, script);

        // Parented to the canvas because Ads_SetPlayOnPos searches upwards from this rectangle's
        // parent for the Canvas it passes on with the rectangle.
        var anchor = Placed("PlayOnAnchor", canvas, new Vector2(0.5f, 0), new Vector2(-265, 410), new Vector2(220, 220));
        anchor.AddComponent<Image>().With(SpriteFactory.RoundedRect("AnchorFrame", 64, 64, 16, Color.Clear, null, Ink, 4), Color.White, ImageType.Sliced);
        Label(anchor, "audio logo", 30, Ink);
        anchor.AddComponent<PlayOnAnchor>()._anchor = Platform.Sdk.AudioLogo.AudioLogoPosition.Centered;
        script._playonAdUnitAnchor = anchor.GetComponent<RectTransform>();

        BuildCrossPromotion(canvas);

        // A separate root with a higher sorting order than the panel's 0. The script sits on the
        // other canvas, so switching this one off does not switch off the script that must turn it
        // on again.
        var overlay = Canvas("LoadingCanvas", 10);
        var dim = Rect("Dim", overlay);
        dim.GetComponent<RectTransform>()!.Stretch();
        dim.AddComponent<Image>().Color = new Color(0.05f, 0.07f, 0.12f, 0.7f);
        Label(dim, "Loading ad...", 72, Color.White, bold: true);
        // Hidden until the script's ShowBadCanvas runs before a full-screen ad;
        // HideBadCanvasAfterAd hides it again.
        overlay.SetActive(false);
        script._bigBadCanvas = overlay;
    }

    /// <summary>A cross-promotion list for builds that ship none: three placeholder apps, one of them this app (filtered out).</summary>
    public static CPVideoList PlaceholderVideoList()
    {
        var list = new CPVideoList();
        list.list.Add(new VideoAndUrl { name = "Harbour Stack", weight = 3, videoClip = new VideoClip("Harbour Stack trailer", 8, Color.FromBytes(52, 120, 196)), androidUrl = "market://details?id=com.example.harbourstack" });
        list.list.Add(new VideoAndUrl { name = "Orchard Rush", weight = 1, videoClip = new VideoClip("Orchard Rush trailer", 6, Color.FromBytes(86, 168, 92)), androidUrl = "https://store.example/apps/orchard-rush" });
        list.list.Add(new VideoAndUrl { name = "Conveyville", weight = 5, videoClip = new VideoClip("Conveyville trailer", 6), androidUrl = "market://details?id=" + Platform.SystemServices.AppInfo.DefaultIdentifier });
        return list;
    }

    /// <summary>
    /// The names here must match those in Buttons: a missing one throws KeyNotFoundException while
    /// the scene is being built. Only buttons whose text or enabled state the script changes are
    /// also stored in its fields; the rest need just a click handler.
    /// </summary>
    private static void Wire(Dictionary<string, Button> b, PellwickTestScript s)
    {
        s._initializeAdsManagerButton = b["InitializeAdsManagerButton"];
        s._showInterstitialButton = b["ShowInterstitialButton"];
        s._showRewardedButton = b["ShowRewardedButton"];
        s._showBannerButton = b["ShowBannerButton"];
        s._hideBannerButton = b["HideBannerButton"];
        b["InitializeAdsManagerButton"].OnClick.AddPersistentListener(s.Ads_InitializeAdsManager);
        b["ShowInterstitialButton"].OnClick.AddPersistentListener(s.Ads_ShowIS);
        b["ShowRewardedButton"].OnClick.AddPersistentListener(s.Ads_ShowRV);
        b["ShowBannerButton"].OnClick.AddPersistentListener(s.Ads_ShowBN);
        b["HideBannerButton"].OnClick.AddPersistentListener(s.Ads_HideBN);
        b["DisableInterstitialButton"].OnClick.AddPersistentListener(s.Ads_DisableIS);
        b["DisableRewardedButton"].OnClick.AddPersistentListener(s.Ads_DisableRV);
        b["DisableBannerButton"].OnClick.AddPersistentListener(s.Ads_DisableBN);
        b["SetPlayOnPositionButton"].OnClick.AddPersistentListener(s.Ads_SetPlayOnPos);
        b["ShowPlayOnButton"].OnClick.AddPersistentListener(s.Ads_ShowPlayOn);
        b["HidePlayOnButton"].OnClick.AddPersistentListener(s.Ads_HidePlayOn);
        // The stage handlers take a number, so a lambda supplies StageNumber.
        b["TryStageButton"].OnClick.AddPersistentListener(() => s.Events_TryStage(StageNumber));
        b["ClearStageButton"].OnClick.AddPersistentListener(() => s.Events_ClearStage(StageNumber));
        b["MediationDebuggerButton"].OnClick.AddPersistentListener(s.Show_MediationDebugger);
        b["ReviewButton"].OnClick.AddPersistentListener(s.Show_Review);
        b["AppSettingsButton"].OnClick.AddPersistentListener(s.OpenAppSettings);
    }

    private static void BuildCrossPromotion(SceneObject canvas)
    {
        var promo = Placed("CPButton", canvas, new Vector2(0.5f, 0), new Vector2(230, 410), new Vector2(520, 300));
        var panel = promo.AddComponent<Image>().With(SpriteFactory.RoundedRect("VideoPanel", 64, 64, 14, Color.White), Color.White, ImageType.Sliced);
        var player = promo.AddComponent<VideoPlayer>();
        player.IsLooping = true;
        // Starts empty because VideoPanelView writes it in each late update: the clip's name, or
        // "no video" without a clip.
        var caption = Label(promo, "", 34, Color.White, bold: true);
        caption.RectTransform!.OffsetMin = new Vector2(0, 60);

        var bar = Placed("Progress", promo, new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(480, 14));
        // The filled type lets VideoPanelView show progress through FillAmount: 2 seconds into an
        // 8-second clip gives 0.25, a quarter of the bar.
        var progress = bar.AddComponent<Image>().With(SpriteFactory.RoundedRect("VideoProgress", 32, 14, 6, Color.White), Color.White, ImageType.Filled);
        progress.FillMethod = FillMethod.Horizontal;

        var tap = Placed("StoreButton", promo, new Vector2(1, 1), new Vector2(-90, -36), new Vector2(160, 56));
        tap.AddComponent<Image>().With(SpriteFactory.Button("StoreButtonSprite", 96, 56, 20, Color.FromBytes(250, 176, 52)), Color.White, ImageType.Sliced);
        tap.AddComponent<Button>().TargetGraphic = tap.GetComponent<Image>();
        Label(tap, "Get it", 30, Color.White, bold: true);

        var view = promo.AddComponent<VideoPanelView>();
        view.player = player;
        view.panel = panel;
        view.caption = caption;
        view.progress = progress;
        // Shares the player the view reads, so a clip set on it shows up in the panel at the
        // view's next late update.
        promo.AddComponent<CPButton>()._vp = player;
    }

    private static SceneObject Canvas(string name, int sortingOrder)
    {
        var root = new SceneObject(name) { Layer = Layers.UI };
        root.AddComponent<RectTransform>().Stretch();
        root.AddComponent<Canvas>().SortingOrder = sortingOrder;
        root.AddComponent<CanvasScaler>().ScaleWithScreen(Reference, 0.5f);
        return root;
    }

    /// <summary>
    /// Adds the RectTransform at once, which is why callers can fetch it without a null check.
    /// </summary>
    private static SceneObject Rect(string name, SceneObject parent)
    {
        var o = new SceneObject(name, parent) { Layer = Layers.UI };
        o.AddComponent<RectTransform>();
        return o;
    }

    /// <summary>
    /// The anchor is a fraction of the parent: (0.5, 1) is top centre, (0.5, 0) bottom centre and
    /// (1, 1) the top right corner. The position is an offset from there with y upwards, so items
    /// hung from the top have a negative y.
    /// </summary>
    private static SceneObject Placed(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var o = Rect(name, parent);
        o.GetComponent<RectTransform>()!.Place(anchor, position, size);
        return o;
    }

    /// <summary>
    /// Puts the text on its own child, stretched over the parent, and returns it so that callers
    /// can then narrow its margins through the offsets.
    /// </summary>
    private static Text Label(SceneObject parent, string content, float size, Color color, bool bold = false)
    {
        var o = Rect("Text", parent);
        o.GetComponent<RectTransform>()!.Stretch();
        return o.AddComponent<Text>().AsLabel(content, size, color, bold);
    }
}
