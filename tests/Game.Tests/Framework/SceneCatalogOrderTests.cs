/*
 * Checks which scene the app opens with and how the opening leads into the game. One test reads
 * the scene names from the engine's catalog by index, with and without the test panel flag; the
 * other starts the engine and steps time until the splash has given way.
 */
using Conveyville.Game.Content;
using Conveyville.Kit.Splash;
using Conveyville.Kit.TestPanel;

namespace Conveyville.Game.Tests.Framework;

[Collection(GameCollection.Name)]
public sealed class SceneCatalogOrderTests
{
    [Theory]
    [InlineData(new string[0], new[] { SplashSceneBuilder.SceneName, GameSceneBuilder.SceneName })]
    [InlineData(new[] { KitTestPanelSceneBuilder.Flag }, new[] { KitTestPanelSceneBuilder.SceneName, SplashSceneBuilder.SceneName, GameSceneBuilder.SceneName })]
    public void The_app_opens_with_the_splash_or_with_the_kit_test_panel_when_asked(string[] flags, string[] expected)
    {
        using var game = new GameHarness(flags: flags);

        var catalog = game.Engine.Scenes.Catalog;
        Assert.Equal(expected, Enumerable.Range(0, catalog.Count).Select(catalog.NameAt));
    }

    [Fact]
    public void The_splash_shows_the_company_logo_and_hands_over_to_the_game()
    {
        using var game = new GameHarness();
        game.Engine.Start();
        Assert.Equal(SplashSceneBuilder.SceneName, game.Engine.Scenes.ActiveScene.Name);
        Assert.True(game.Engine.Find("SplashCanvas")!.FindDescendant(SplashSceneBuilder.CompanyLogoName)!.ActiveInHierarchy);

        // Three seconds is an upper bound: the splash must have handed over by then, without any
        // input from the test.
        game.StepSeconds(3);

        Assert.Equal(GameSceneBuilder.SceneName, game.Engine.Scenes.ActiveScene.Name);
    }
}
