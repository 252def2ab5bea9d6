using System.Numerics;
using Conveyville.Kit.Core;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Ui;

namespace Conveyville.Kit.Splash;

/// <summary>
/// The splash scene "Splash": the publisher's logo above a cross and the company's logo on a portrait
/// canvas; the splash screen hides the company's part when the kit's settings name no logo, and hands over to
/// the game scene after a short presentation.
/// </summary>
public static class SplashSceneBuilder
{
    /// <summary>The scene's name in the catalog.</summary>
    public const string SceneName = "Splash";

    /// <summary>Name of the publisher's logo object.</summary>
    public const string PublisherLogoName = "CorvaneLogo";

    /// <summary>Name of the cross object.</summary>
    public const string CrossName = "Cross";

    /// <summary>Name of the company logo object.</summary>
    public const string CompanyLogoName = "CompanyLogo";

    /// <summary>The canvas's reference resolution (portrait).</summary>
    public static readonly Vector2 ReferenceResolution = new(1080, 1920);

    /// <summary>Size of the publisher's logo on the reference canvas.</summary>
    public static readonly Vector2 PublisherLogoSize = new(420, 420);

    private static readonly Color Background = Color.FromBytes(24, 32, 52);
    private static readonly Color Gold = Color.FromBytes(255, 196, 72);
    private static readonly Color Light = Color.FromBytes(244, 246, 250);

    /// <summary>Fills <paramref name="scene"/>; the splash screen reads the kit's settings found now.</summary>
    public static void Build(Scene scene)
    {
        var root = new SceneObject("SplashCanvas") { Layer = Layers.UI };
        root.AddComponent<RectTransform>().Stretch();
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>().ScaleWithScreen(ReferenceResolution, 0.5f);

        var background = Rect("Background", root);
        background.GetComponent<RectTransform>()!.Stretch();
        background.AddComponent<Image>().Color = Background;

        // Pivot at its foot: the splash centres it without the company's logo by moving it half its height down.
        var publisher = Rect(PublisherLogoName, root);
        publisher.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), new Vector2(0, 150), PublisherLogoSize, new Vector2(0.5f, 0));
        var publisherImage = publisher.AddComponent<Image>().With(PublisherMark(), Color.White);
        publisherImage.PreserveAspect = true;
        var name = Rect("CorvaneName", publisher);
        name.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(0, -85), new Vector2(700, 100));
        var nameText = name.AddComponent<Text>();
        nameText.Content = "CORVANE";
        nameText.FontSize = 76;
        nameText.Bold = true;
        nameText.Color = Light;
        publisher.AddComponent<Rotate>();

        var cross = Rect(CrossName, root);
        cross.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), new Vector2(0, -10), new Vector2(90, 90));
        var crossImage = cross.AddComponent<Image>().With(SpriteFactory.Cross("SplashCross", 96, Gold), Color.White);

        var company = Rect(CompanyLogoName, root);
        company.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), new Vector2(0, -100), new Vector2(400, 400), new Vector2(0.5f, 1));
        var companyImage = company.AddComponent<Image>();
        companyImage.PreserveAspect = true;

        var splash = root.AddComponent<SplashScreen>();
        splash._settings = PellwickSettings.Instance;
        splash._corvaneLogoImage = publisherImage;
        splash._crossImage = crossImage;
        splash._companyLogoImage = companyImage;
        root.AddComponent<SplashHandOver>()._splash = splash;
    }

    private static SceneObject Rect(string name, SceneObject parent)
    {
        var o = new SceneObject(name, parent) { Layer = Layers.UI };
        o.AddComponent<RectTransform>();
        return o;
    }

    // The publisher's mark: a gold ring around a light disc with a gold wedge, painted by code.
    private static Sprite PublisherMark()
    {
        const int size = 256;
        var painter = new SpritePainter(size, size)
            .FillCircle(128, 128, 124, Gold)
            .FillCircle(128, 128, 100, Light)
            .FillCircle(128, 128, 64, Gold)
            .FillCircle(150, 128, 52, Light);
        ReadOnlySpan<Vector2> wedge = [new(128, 188), new(206, 128), new(128, 68)];
        painter.FillPolygon(wedge, Background);
        return painter.ToSprite("CorvaneMark");
    }
}
