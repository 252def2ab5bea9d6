/*
 * Starts the game in a headless harness and checks what stands after the start: the manager
 * objects, the HUD, the scene component and the session. GameStartTests runs the configured game
 * scene, and its tests put saved values into the SaveStore before calling Start.
 * SceneComponentTests registers scenes of its own in the catalog and starts the engine directly,
 * to reach the loading scene and a start that fails. Both read results through the static
 * Managers, so they share the GameCollection.
 */
using Conveyville.Game.Framework;

namespace Conveyville.Game.Tests.Framework;

[Collection(GameCollection.Name)]
public sealed class GameStartTests : IDisposable
{
    /// <summary>
    /// Built but not started, which leaves each test room to write saves first.
    /// </summary>
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    // The order level lives in the order panel, which is closed at start: look below the HUD, closed panels included.
    private SceneObject InHud(string name) =>
        Managers._gameUi?.SceneObject.FindDescendant(name) ?? throw new Xunit.Sdk.XunitException($"the HUD has no {name}");

    /// <summary>
    /// Works for closed panels too, since InHud searches below the HUD object whether or not a
    /// panel is open.
    /// </summary>
    private string TextOf(string name) => InHud(name).GetComponent<Text>()!.Content;

    [Fact]
    public void The_game_scene_builds_the_hub_shows_the_hud_and_starts_the_session()
    {
        _game.Start();
        _game.StepFrames();

        var kept = _game.Engine.Scenes.PersistentScene.Roots.Select(r => r.Name).ToList();
        // The three roots are compared in order; roots without the leading @ are left out, so
        // others may be added freely.
        Assert.Equal(["@Managers", "@Sound", "@Pool_Root"], kept.Where(n => n.StartsWith('@')));
        var hud = Assert.IsType<UI_GameScene>(Managers._gameUi);
        Assert.Same(_game.Find("@UI_Root"), hud.SceneObject.Parent);
        Assert.Same(hud, Managers.UI.main<UI_GameScene>());
        Assert.Equal(0, hud.GetComponent<Canvas>()!.SortingOrder);
        Assert.Same(Managers.UI.UiCamera, hud.GetComponent<Canvas>()!.WorldCamera);
        var scene = Assert.IsType<GameScene>(Managers.Scene.CurrentScene);
        Assert.Equal(Define.Scene.Game, scene.SceneType);
        Assert.Single(_game.Engine.FindObjectsOfType<EventSystem>());

        Assert.Same(Managers.Game!.stageManagers[0], Managers.Game.currentStageManager);
        Assert.Equal(("0", "0"), (TextOf("Money_Text"), TextOf("Ticket_Text")));
        // The benefit is 100% plus 10% for each order level, so level 0 shows 100% and level 3, in
        // the restart test below, 130%.
        Assert.Equal(("Level 0", "100%", "0 / 10"), (TextOf(HudNames.OrderLevelText), TextOf(HudNames.OrderBenefitText), TextOf(HudNames.OrderExpText)));
        Assert.Equal(0, InHud(HudNames.OrderGaugeImg).GetComponent<Image>()!.FillAmount);
        // A null from Engine.Find stands for a button that is not on show, as no village has been
        // cleared yet.
        Assert.Null(_game.Engine.Find("RvDoubleSpawn_Button"));
        Assert.Empty(_game.LogOf(LogSeverity.Error));
        Assert.Empty(_game.LogOf(LogSeverity.Exception));
    }

    /// <summary>
    /// The value is saved before the start, and the edge lies between 0 and 1 cleared villages.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(4, true)]
    public void The_boost_buttons_show_once_a_village_was_cleared(int cleared, bool shown)
    {
        _game.Engine.SaveStore.SetInt("stageLevel", cleared);
        _game.Start();
        Assert.Equal(shown, _game.Engine.Find("RvDoubleSpawn_Button") is not null);
    }

    [Fact]
    public void Restart_shows_the_saved_money_and_tickets_and_the_order_panel()
    {
        _game.Engine.SaveStore.SetDouble("money", 1234.6);
        _game.Engine.SaveStore.SetInt("ticketCount", 12000);
        _game.Engine.SaveStore.SetInt("orderLevel", 3);
        _game.Engine.SaveStore.SetInt("orderCount", 4);
        _game.Start();
        // Money is rounded for display, 1234.6 to 1235, and the ticket text stops at 9999 although
        // 12000 are saved.
        Assert.Equal(("1235", "9999"), (TextOf("Money_Text"), TextOf("Ticket_Text")));
        Assert.Equal(("Level 3", "130%", "4 / 10"), (TextOf(HudNames.OrderLevelText), TextOf(HudNames.OrderBenefitText), TextOf(HudNames.OrderExpText)));
        // Four of the ten orders needed fill 4 / 10 = 0.4 of the gauge, compared to five decimals.
        Assert.Equal(0.4f, InHud(HudNames.OrderGaugeImg).GetComponent<Image>()!.FillAmount, 5);
    }

    [Fact]
    public void Clearing_a_village_shows_the_unlock_notice_for_2_s_then_the_next_village_button()
    {
        _game.Start();
        Managers.Game!.ClearStage();
        _game.StepFrames(2);
        Assert.NotNull(_game.Engine.Find("Unlock_Panel"));
        Assert.Null(_game.Engine.Find("NextStage_Button"));
        // Waits at most 192 frames, so a button that never appears cannot hang the test.
        _game.RunUntil(() => _game.Engine.Find("NextStage_Button") is not null, 3 * 64);
        Assert.Null(_game.Engine.Find("Unlock_Panel"));
        // GameSeconds is the engine's clock, not the time since ClearStage, so frames stepped
        // before that call would count towards the 2.0 to 2.1 window.
        Assert.InRange(_game.Engine.Time.GameSeconds, 2.0, 2.1);
    }
}

/// <summary>
/// Kept apart from the tests above because these scenes do not come from the harness's own Start.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class SceneComponentTests : IDisposable
{
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_scene_with_an_event_system_keeps_it_enabled_and_gets_no_second()
    {
        _game.Engine.Scenes.Catalog.Add("Loading", _ =>
        {
            var system = new SceneObject("Own_EventSystem").AddComponent<EventSystem>();
            // Disabled on purpose: the scene must switch on the system it finds instead of adding
            // another.
            system.Enabled = false;
            new SceneObject("@Scene").AddComponent<LoadingScene>();
        });
        _game.Engine.Start("Loading");
        var systems = _game.Engine.FindObjectsOfType<EventSystem>();
        Assert.Equal("Own_EventSystem", Assert.Single(systems).Name);
        Assert.True(systems[0].Enabled);
        var scene = Assert.IsType<LoadingScene>(Managers.Scene.CurrentScene);
        Assert.Equal(Define.Scene.Loading, scene.SceneType);
        // The loading scene sets up no HUD and no UI root, unlike the game scene.
        Assert.Null(Managers._gameUi);
        Assert.Null(_game.Engine.Find("@UI_Root"));
    }

    [Fact]
    public void Without_the_hud_template_the_game_scene_stops_before_the_session_and_registers_nothing()
    {
        // Without configuration the HUD template is not registered, so only the scene builder
        // added below is known to this second engine.
        using var bare = new GameHarness(configure: false);
        bare.Engine.Scenes.Catalog.Add("Game", Content.GameSceneBuilder.Build);
        // The failure does not reach the caller: Start returns and the exception is found in the
        // log.
        bare.Engine.Start();
        Assert.Contains("Failed to load prefab : UI_GameScene", bare.Log);
        Assert.Single(bare.LogOf(LogSeverity.Exception), l => l.Contains("UI_GameScene could not be loaded"));
        Assert.Null(Managers.Scene.CurrentScene);
        // The session object exists but has no current village, which shows that the scene stopped
        // before starting it.
        Assert.Null(Managers.Game!.currentStageManager);
    }
}
