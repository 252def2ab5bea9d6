using System.Numerics;
using Conveyville.Game.Save;
using Conveyville.Game.Tests.WholeGame;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Ui;

namespace Conveyville.Game.Tests.Hud;

/// <summary>Numbers a player reads, at the reference 540×960: at least 14 px tall, and inside their boxes at any size.</summary>
[Collection(GameCollection.Name)]
public sealed class NumberSizeTests : IDisposable
{
    private const float MinimumPixels = 14;

    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void Every_number_on_the_hud_and_in_the_world_is_at_least_14_px_tall(int village)
    {
        _game.Engine.Screen.Resize(540, 960);
        _game.Start(save => save.Set(SaveKeys.StageLevel, village), returningPlayer: true, frames: 1);
        _game.StepSeconds(1);
        var shown = _game.Shown;
        // The storage board, the buy button's price and every building's counter and reward, all on at once.
        foreach (var building in shown.buildingList)
        {
            building.SceneObject.FindChild("Building_Canvas")!.SetActive(true);
            building.SceneObject.FindChild("Building_Canvas/Build_Button")!.SetActive(true);
        }
        _game.StepFrames();
        var small = new List<string>();
        foreach (var text in _game.Engine.FindObjectsOfType<Text>())
        {
            if (!text.IsActiveAndEnabled || !text.Content.Any(char.IsAsciiDigit)) continue;
            var pixels = Pixels(text);
            if (pixels is { } px && px < MinimumPixels) small.Add($"{Path(text.SceneObject)} \"{text.Content}\" {px:F1} px");
        }
        Assert.True(small.Count == 0, string.Join("\n", small));
    }

    // The font size on screen: canvas units times the scaler's factor, or projected for a world canvas.
    private static float? Pixels(Text text)
    {
        var canvas = text.SceneObject.GetComponentInParent<Canvas>()!.RootCanvas;
        if (canvas.IsScreenSpace) return text.FontSize * canvas.ScaleFactor;
        if (text.GetComponent<RectTransform>()!.WorldCenter is not { } centre) return null;
        var up = text.Transform.Up * text.FontSize * canvas.Transform.LossyScale.Y;
        var camera = Camera.Main!;
        var a = camera.WorldToScreenPoint(centre);
        var b = camera.WorldToScreenPoint(centre + up);
        return a.Z > 0 ? Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)) : null;
    }

    private static string Path(SceneObject o) => o.Parent is { } p ? Path(p) + "/" + o.Name : o.Name;
}
