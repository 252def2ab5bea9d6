/*
 * Forwards HUD events to the static TutorialHooks, keeping no state and deciding nothing itself.
 */
using Conveyville.Game.Tutorial;
using Conveyville.Game.World;

namespace Conveyville.Game.Hud;

public sealed partial class UI_GameScene
{
    private void OnScrollButtonTutorial() => TutorialHooks.UpgradeListOpened();

    private void OnColourButtonTutorial() => TutorialHooks.ColourChosen();

    /// <summary>
    /// The machine may be null and is passed on unchecked.
    /// </summary>
    private void OnMachinePanelOpened(BlockMachine? machine) => TutorialHooks.MachinePanelOpened(machine);
}
