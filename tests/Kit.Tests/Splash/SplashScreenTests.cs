/*
 * Checks the splash scene's logo layout, its handover to the game scene and the swing of its
 * rotating objects. Each test calls Start, which stores the settings, registers the splash and a
 * small game scene, starts the engine and returns the splash canvas. From there the tests step
 * time by hand and read the scene objects or the active scene's name.
 */
using System.Numerics;
using Conveyville.Kit.Splash;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.Ui;

namespace Conveyville.Kit.Tests.Splash;

[Collection(KitCollection.Name)]
public sealed class SplashScreenTests : IDisposable
{
    private readonly KitFixture _kit = new();

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// Settings and catalog entries must be in place before the engine starts, because the splash
    /// takes its logo and the name of the next scene from the settings. The default name matches
    /// the "Game" scene registered below; other names exercise the refusal.
    /// </summary>
    private SceneObject Start(Sprite? companyLogo, string? gameScene = "Game")
    {
        _kit.Settings(new PellwickSettings { companyLogo = companyLogo, gameSceneName = gameScene });
        _kit.Engine.Scenes.Catalog.Add(SplashSceneBuilder.SceneName, scene =>
        {
            SplashSceneBuilder.Build(scene);
            // Something more on the company logo's object, as a scene may place it.
            var company = scene.Roots.Single(r => r.Name == "SplashCanvas").FindDescendant(SplashSceneBuilder.CompanyLogoName)!;
            // The caption is a child of the company logo's object, so it would vanish if the
            // splash deactivated that object instead of only its image.
            new SceneObject(CompanyCaption, company).AddComponent<Text>().Content = "Studio";
        });
        _kit.Engine.Scenes.Catalog.Add("Game", _ => new SceneObject("GameRoot"));
        _kit.Engine.Start();
        return _kit.Engine.Find("SplashCanvas")!;
    }

    private const string CompanyCaption = "CompanyCaption";

    private static SceneObject Child(SceneObject root, string name) => root.FindDescendant(name)!;

    /// <summary>
    /// Without a company logo the publisher's logo moves down by half its own height: a height of
    /// 200 would give y = -100.
    /// </summary>
    public static TheoryData<string, bool, bool, Vector2> LayoutCases => new()
    {
        { "with a company logo: both logos and the cross as laid out", true, true, new Vector2(0, 150) },
        { "without one: only the publisher's logo, centred", false, false, new Vector2(0, -0.5f * SplashSceneBuilder.PublisherLogoSize.Y) },
    };

    [Theory]
    [MemberData(nameof(LayoutCases))]
    public void The_splash_lays_out_its_logos(string scenario, bool withLogo, bool companyShown, Vector2 publisherAt)
    {
        var logo = withLogo ? SpriteFactory.Star("Company", 64, Color.White) : null;

        var root = Start(logo);

        // Without a logo the two images are hidden; their objects, and what else they hold, stay.
        var company = Child(root, SplashSceneBuilder.CompanyLogoName);
        var cross = Child(root, SplashSceneBuilder.CrossName);
        Assert.True(companyShown == company.GetComponent<Image>()!.IsActiveAndEnabled, scenario);
        Assert.Equal(companyShown, cross.GetComponent<Image>()!.IsActiveAndEnabled);
        // Together with the checks above, this shows that the image components are switched off
        // while their objects remain active.
        Assert.True(company.ActiveInHierarchy && cross.ActiveInHierarchy);
        Assert.True(Child(company, CompanyCaption).GetComponent<Text>()!.IsActiveAndEnabled);
        Assert.True(Child(root, SplashSceneBuilder.PublisherLogoName).ActiveInHierarchy);
        Assert.Equal(publisherAt, Child(root, SplashSceneBuilder.PublisherLogoName).GetComponent<RectTransform>()!.AnchoredPosition);
        // Without a logo both sides are null, so the image must not keep a sprite of its own.
        Assert.Same(logo, company.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void The_splash_hands_over_to_the_game_scene_named_in_the_settings()
    {
        Start(null);
        // The handover falls between two and three seconds: the splash is still active here and
        // the game scene is active one second later.
        _kit.StepSeconds(2);
        Assert.Equal(SplashSceneBuilder.SceneName, _kit.Engine.Scenes.ActiveScene.Name);

        _kit.StepSeconds(1);

        Assert.Equal("Game", _kit.Engine.Scenes.ActiveScene.Name);
        // The canvas can no longer be found, so the game scene replaces the splash and is not
        // added beside it.
        Assert.Null(_kit.Engine.Find("SplashCanvas"));
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("Missing")]
    public void A_game_scene_that_is_not_in_the_catalog_is_refused_and_the_splash_stays(string? gameScene)
    {
        Start(null, gameScene);

        _kit.StepSeconds(3);

        Assert.Equal(SplashSceneBuilder.SceneName, _kit.Engine.Scenes.ActiveScene.Name);
        // Exactly one matching error is allowed over three seconds, so the load must not be
        // retried every frame. A null name prints as nothing between the quotes.
        Assert.Single(_kit.LogSink.Messages(LogSeverity.Error), $"Scene '{gameScene}' is not in the scene catalog");
    }

    [Fact]
    public void Rotate_swings_sixty_degrees_about_the_vertical_axis_on_game_time()
    {
        var logo = Child(Start(null), SplashSceneBuilder.PublisherLogoName);

        _kit.StepSeconds(1);
        var at1 = logo.Transform.EulerAnglesDegrees.Y;
        // A time scale of zero stops game time while frames go on, so a swing driven by real time
        // would move on and fail the last check.
        _kit.Engine.Time.TimeScale = 0;
        _kit.StepSeconds(0.5);

        // The angle is 60 * sin(t) with t in seconds of game time, about 50.49 degrees at one
        // second.
        Assert.Equal(60 * Math.Sin(1), at1, 2);
        Assert.Equal(at1, logo.Transform.EulerAnglesDegrees.Y, 3);
    }

    [Fact]
    public void A_rotating_object_added_after_the_load_swings_in_step_with_the_others()
    {
        var logo = Child(Start(null), SplashSceneBuilder.PublisherLogoName);
        _kit.StepSeconds(1);

        var late = new SceneObject("Late");
        late.AddComponent<Rotate>();
        _kit.StepSeconds(0.5);

        Assert.Equal(logo.Transform.EulerAnglesDegrees.Y, late.Transform.EulerAnglesDegrees.Y, 3);
        // The late object follows shared game time, not its own age: at 1.5 s the angle is about
        // 59.85 degrees, whereas its own half second would give about 28.8.
        Assert.Equal(60 * Math.Sin(1.5), late.Transform.EulerAnglesDegrees.Y, 1);
    }
}
