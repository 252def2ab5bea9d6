using Conveyville.Game.Content;
using Conveyville.Game.Content.Framework;
using Conveyville.Game.Content.Hud;
using Conveyville.Game.Content.JoystickDemo;
using Conveyville.Game.Content.Sound;
using Conveyville.Game.Content.Villages;
using Conveyville.Game.DevTools;
using Conveyville.Game.Framework;
using Conveyville.Kit;
using Conveyville.Kit.Core;
using Conveyville.Kit.Splash;
using Conveyville.Kit.TestPanel;
using Conveyville.Platform;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Ui;

namespace Conveyville.Game;

/// <summary>The game's entry point for hosts: registers the scenes and resources the game loads by name.</summary>
public static class GameApp
{
    /// <summary>Prepares <paramref name="engine"/> to run the game; the host then calls <see cref="Engine.Start"/>.</summary>
    public static void Configure(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        FrameworkContent.Register(engine.Resources);
        HudTemplate.Register(engine.Resources);
        SoundContent.Register(engine.Resources);
        VillageContent.Register(engine.Resources);
        // The joystick demo comes first in the catalog when asked for, so it is the scene that opens.
        if (engine.Options.HasFlag(JoystickDemoScene.Flag)) engine.Scenes.Catalog.Add(JoystickDemoScene.SceneName, JoystickDemoScene.Build);
        // The splash opens the game; the kit's test panel, asked for on the command line, opens as the first scene instead.
        if (engine.Options.HasFlag(KitTestPanelSceneBuilder.Flag))
            engine.Scenes.Catalog.Add(KitTestPanelSceneBuilder.SceneName, KitTestPanelSceneBuilder.Build);
        engine.Scenes.Catalog.Add(SplashSceneBuilder.SceneName, SplashSceneBuilder.Build);
        engine.Scenes.Catalog.Add(GameSceneBuilder.SceneName, GameSceneBuilder.Build);
        KitBootstrap.Install(engine);
        if (engine.Resources.FindAll<PellwickSettings>() is [var kitSettings])
        {
            kitSettings.gameSceneName ??= GameSceneBuilder.SceneName;
            kitSettings.companyLogo ??= SpriteFactory.House("CompanyLogo", 256, Color.FromBytes(255, 236, 200), Color.FromBytes(214, 84, 62));
        }
        if (engine.Options.HasFlag(CpiController.Flag))
            engine.Hooks.AfterFirstSceneLoad(() =>
            {
                // Kept across loads: the Escape key reloads the scene.
                var hotkeys = new SceneObject("@CpiController");
                hotkeys.AddComponent<CpiController>();
                hotkeys.KeepAcrossLoads();
            });
        if (engine.Options.HasFlag(NetworkDevToggle.Flag))
            engine.Hooks.AfterFirstSceneLoad(() =>
            {
                var toggle = new SceneObject("@NetworkDevToggle");
                toggle.AddComponent<NetworkDevToggle>();
                toggle.KeepAcrossLoads();
            });
        if (engine.Options.HasFlag(AutoBuy.Flag))
            engine.Hooks.AfterFirstSceneLoad(AutoBuy.Install);
        if (engine.Options.HasFlag(AutoPlay.Flag))
            engine.Hooks.AfterFirstSceneLoad(AutoPlay.Install);
    }
}
