using Conveyville.Game.Framework;
using Conveyville.Game.Stage;
using Conveyville.Game.World;
using Conveyville.Platform.Tweens;

namespace Conveyville.Game.Tutorial;

/// <summary>
/// What the game's hooks do for the tutorial, step by step. Each hook tests the step itself, except the first
/// village's two machine purchases, which test its machine count: its first machine and its second.
/// </summary>
internal static class TutorialHooks
{
    /// <summary>Red blocks each arriving block adds while the upgrade hint waits for the first vehicle.</summary>
    public const int StarterRedBlocks = 3;

    /// <summary>Seconds after the first collection before the second-machine hint.</summary>
    public const float SecondMachineHintDelay = 2;

    private static TutorialManager? Tutorial => TutorialManager._instance is { IsAlive: true } t ? t : null;

    private static TutorialStep Step => TutorialManager.Step;

    /// <summary>The first village bought a machine; <paramref name="countBefore"/> machines stood before.</summary>
    public static void MachineBought(StageManager village, int countBefore)
    {
        if (village._stageLevel != 0 || Tutorial is not { } tutorial) return;
        if (countBefore == 0)
        {
            tutorial.Tutorial_Complete();
        }
        else if (countBefore == 1)
        {
            tutorial.Tutorial_Complete();
            tutorial.Tutorial_Img();
        }
    }

    /// <summary>A vehicle was bought from the upgrade list (row 0).</summary>
    public static void VehicleBought(StageManager village)
    {
        if (Tutorial is not { } tutorial || Step != TutorialStep.BuyVehicle) return;
        tutorial.Tutorial_Complete();
        village.GameUi?.Scroll_Panel?.SetActive(false);
    }

    /// <summary>A block arrived in a storage: while the upgrade hint waits for the first vehicle, it shows again with three red blocks.</summary>
    public static void BlockArrived(BlockStorage storage)
    {
        if (Tutorial is not { } tutorial || Step != TutorialStep.OpenUpgradeList) return;
        if (Managers.Game?.currentStageManager is not { _vehicle_Spawn_Level: 0 }) return;
        tutorial.Tutorial_Img();
        // Drawn and saved at once, so the counter never shows fewer blocks than the storage holds.
        storage.Add(Block.BlockType.Red, StarterRedBlocks);
    }

    /// <summary>The upgrade list button was pressed.</summary>
    public static void UpgradeListOpened()
    {
        if (Tutorial is not { } tutorial || Step != TutorialStep.OpenUpgradeList) return;
        if (Managers.Game?.currentStageManager is not { _vehicle_Spawn_Level: 0 }) return;
        tutorial.Tutorial_Complete();
        tutorial.MoveMainCameraTo(TutorialStep.BuyVehicle);
        tutorial.Tutorial_Img();
    }

    /// <summary>A building completed.</summary>
    public static void BuildingCompleted(Building building)
    {
        if (Tutorial is { } tutorial && Step == TutorialStep.CollectBuilding && building._buildingNum == 0) tutorial.Tutorial_Img();
    }

    /// <summary>A building's reward was collected.</summary>
    public static void BuildingCollected(Building building)
    {
        if (Tutorial is not { } tutorial || Step != TutorialStep.CollectBuilding) return;
        tutorial.Tutorial_Complete();
        tutorial.MoveMainCameraTo(TutorialStep.CollectBuilding);
        var buildingNum = building._buildingNum;
        Tween.Sequence().AppendInterval(SecondMachineHintDelay).AppendCallback(() =>
        {
            if (Tutorial is { } later && Step == TutorialStep.BuySecondMachine && buildingNum == 0) later.Tutorial_Img();
        });
    }

    /// <summary>The machine panel opened for <paramref name="machine"/>.</summary>
    public static void MachinePanelOpened(BlockMachine? machine)
    {
        if (Tutorial is not { } tutorial || Step != TutorialStep.OpenMachinePanel || machine is not { _machineNum: 0 }) return;
        tutorial.Tutorial_Complete();
        tutorial.Tutorial_Img();
    }

    /// <summary>A colour button of the machine panel was pressed.</summary>
    public static void ColourChosen()
    {
        if (Tutorial is not { } tutorial || Step != TutorialStep.ChooseColour) return;
        tutorial.Tutorial_Complete();
        Managers._gameUi?.BlockMachine_Panel?.SetActive(false);
        tutorial.MoveMainCameraTo(TutorialStep.ChooseColour);
    }
}
