/*
 * Checks that the villages of a started game refer to the same template objects that the resources
 * return by name, not to equal copies. It also checks that each name in TemplateNames.All can be
 * loaded.
 */
namespace Conveyville.Game.Tests.World;

[Collection(GameCollection.Name)]
public sealed class WorldTemplatesTests : IDisposable
{
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_villages_hand_out_the_very_templates_the_game_registered()
    {
        _game.Start(frames: 1);
        var resources = _game.Engine.Resources;
        // Throws with the missing name instead of returning null, so a failure tells which
        // template was not registered.
        Template Registered(string name) => resources.LoadByName<Template>(name) ?? throw new Xunit.Sdk.XunitException($"{name} is not registered");
        foreach (var village in _game.Session.stageManagers)
        {
            // Trains need two templates, a head and a wagon; each other vehicle type is expected
            // to use the car template.
            if (village.vehicleType == StageManager.VehicleType.Train)
            {
                Assert.Same(Registered(WorldTemplates.TrainHead), village._vehicle_Head_Pref);
                Assert.Same(Registered(WorldTemplates.TrainWagon), village._vehicle_Pref);
            }
            else Assert.Same(Registered(WorldTemplates.Car), village._vehicle_Pref);
            Assert.Same(Registered(WorldTemplates.StorageIcon), village._blockStorage!._floating_Pref);
        }
        // The result is dropped on purpose: the throw inside Registered is the check.
        foreach (var name in TemplateNames.All) Registered(name);
    }
}
