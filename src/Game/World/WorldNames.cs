namespace Conveyville.Game.World;

/// <summary>
/// The names of the village's children that the world code, the session and the autoplayers look up: the
/// village builders name the children with these and the readers and the validator find them with these, so
/// a name is written once.
/// </summary>
public static class WorldNames
{
    // The village's numbered groups.
    public const string Scenery = "0.Scenery";
    public const string Factory = "1.Factory";
    public const string BlockPool = "2.BlockPool";
    public const string RailGroup = "3.RailGroup";
    public const string FloatingGroup = "4.Floating_Group";
    public const string VehicleGroup = "5.Vehicle_Group";
    public const string Roads = "6.Roads";
    public const string Buildings = "7.Buildings";

    // The village's cameras and the point the main one looks at.
    public const string MainCamera = "Cam_Main";
    public const string CloseCamera = "Cam_Alt";
    public const string CameraFocus = "Cam_Focus";

    // The factory's works round the machines.
    public const string Works = "Works";
    public const string FactoryYard = "Factory_Yard";
    public const string YardEdge = "Yard_Edge";

    // A block machine: the top its blocks leave from and its rails.
    public const string MachineTop = "Top_Obj";
    public const string MachineRails = "Rail_Group";

    // The next machine's buy button on its world canvas.
    public const string MachineCanvas = "Machine_Canvas";
    public const string BuyButton = "Buy_Button";
    public const string MachinePriceText = "MachinePriceText";

    // The storage: the vehicles' exit and arrival points, its board and the group its icons rise from.
    public const string Storage = "Storage";
    public const string OutPos = "Out_Pos";
    public const string InPos = "In_Pos";
    public const string InPos2 = "In_Pos2";
    public const string CountBoard = "Count_Board";
    public const string StorageFloatingGroup = "Floating_Group";

    // A building: its world canvas with the build button, the reward and the block picture, and its decoration.
    public const string BuildingCanvas = "Building_Canvas";
    public const string BuildButton = "Build_Button";
    public const string RewardText = "Reward_Text";
    public const string BlockCountImg = "BlockCountImg";
    public const string BuildingDeco = "BuildingDeco";
}
