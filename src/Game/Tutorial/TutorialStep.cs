namespace Conveyville.Game.Tutorial;

/// <summary>The tutorial's steps in their order; a step's number indexes its hint under "Mask_Panel" and its camera.</summary>
public enum TutorialStep
{
    /// <summary>The scene has no tutorial.</summary>
    None = -1,

    BuyFirstMachine = 0,
    OpenUpgradeList = 1,
    BuyVehicle = 2,
    CollectBuilding = 3,
    BuySecondMachine = 4,
    OpenMachinePanel = 5,
    ChooseColour = 6,

    /// <summary>Every step completed: no hook shows a hint again.</summary>
    Finished = 7,
}
