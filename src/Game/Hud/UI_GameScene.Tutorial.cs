using Conveyville.Game.Tutorial;
using Conveyville.Game.World;

namespace Conveyville.Game.Hud;

public sealed partial class UI_GameScene
{
    partial void OnScrollButtonTutorial() => TutorialHooks.UpgradeListOpened();

    partial void OnColourButtonTutorial() => TutorialHooks.ColourChosen();

    partial void OnMachinePanelOpened(BlockMachine? machine) => TutorialHooks.MachinePanelOpened(machine);
}
