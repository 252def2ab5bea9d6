using Conveyville.Game.Input;

namespace Conveyville.Game.Tests.World;

/// <summary>What the village's main view shows on a portrait phone wherever the player slides it.</summary>
[Collection(GameCollection.Name)]
public sealed class VillageViewTests : IDisposable
{
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    public static TheoryData<int> Villages => new() { 0, 1, 2, 3, 4 };

    [Theory]
    [MemberData(nameof(Villages))]
    public void Between_its_limits_the_main_view_sees_ground_or_sea_at_every_edge_and_some_of_the_village(int index)
    {
        _game.Engine.Screen.Resize(540, 960);
        _game.Start(save => save.Set(Game.Save.SaveKeys.StageLevel, index), returningPlayer: true, frames: 1);
        var village = _game.Shown;
        var main = village._cams[0]!;
        var limits = main.GetComponent<MoveCam>()!._limitZ;
        var ground = Extent(village.SceneObject.FindChild("0.Scenery")!.FindChild("Ground")!.Transform);
        var sea = _game.Engine.FindObjectsOfType<MeshRenderer>().First(r => r.SceneObject.Name == "Sea");
        var water = Extent(sea.Transform, 10);
        // Three tutorial steps leave the main view where their camera stood; the player slides it on from there.
        var tutorial = Game.Tutorial.TutorialManager._instance!;
        var poses = new[] { main.Transform.Position }.Concat(new[] { 2, 3, 6 }.Select(step => tutorial._cams[step]!.Transform.Position)).ToArray();
        var landmarks = village.buildingList.Select(b => b.Transform.Position)
            .Concat(village._blockMachineList.Select(m => m.Transform.Position))
            .Append(village._blockStorage!.Transform.Position).ToArray();

        foreach (var pose in poses)
        {
            for (var z = limits.Y; z <= limits.X; z += 4)
            {
                // The view as the game draws it there: the main camera turned and framed by its own components.
                main.Transform.Position = pose with { Z = z };
                _game.StepFrames();
                var eye = Camera.Main!;
                foreach (var point in ScreenEdges())
                {
                    var hit = OnGround(eye.ScreenPointToRay(point));
                    Assert.True(ground.Contains(hit) || water.Contains(hit),
                        $"village {index} from {pose} at z {z}: pixel {point} sees ({hit.X:0.0}, {hit.Y:0.0}), past the ground and the sea");
                }
                Assert.Contains(landmarks, p => OnScreen(eye.WorldToScreenPoint(p)));
            }
        }
    }

    private static IEnumerable<Vector2> ScreenEdges()
    {
        for (var x = 0; x <= 540; x += 135)
        {
            yield return new Vector2(x, 0);
            yield return new Vector2(x, 960);
        }
        for (var y = 120; y < 960; y += 120)
        {
            yield return new Vector2(0, y);
            yield return new Vector2(540, y);
        }
    }

    private static bool OnScreen(Vector3 p) => p.Z > 0 && p.X is >= 0 and <= 540 && p.Y is >= 0 and <= 960;

    // Where the ray meets the ground plane, as (x, z).
    private static Vector2 OnGround(Ray ray)
    {
        Assert.True(ray.Direction.Y < 0, "the view looks above the horizon");
        var t = -ray.Origin.Y / ray.Direction.Y;
        var p = ray.Origin + ray.Direction * t;
        return new Vector2(p.X, p.Z);
    }

    // The ground rectangle of a box (or a plane of <paramref name="unit"/> metres) placed by its transform.
    private static Rect Extent(Transform t, float unit = 1)
    {
        var half = new Vector2(t.LossyScale.X, t.LossyScale.Z) * unit / 2;
        var centre = new Vector2(t.Position.X, t.Position.Z);
        return new Rect(centre - half, centre + half);
    }

    private readonly record struct Rect(Vector2 Min, Vector2 Max)
    {
        public bool Contains(Vector2 p) => p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y;
    }
}
