using Conveyville.Game.Tests.WholeGame;

namespace Conveyville.Game.Tests.Hud;

/// <summary>
/// Numbers a player reads, at the reference 540×960: at least 14 px tall as drawn, that is after a text that
/// must shrink to fit its box has shrunk, also with four digits in every count and price.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class NumberSizeTests : IDisposable
{
    private const float MinimumPixels = 14;

    // The bold font's widest digit and its line, in ems: what a shrinking text needs per character and per line.
    private const float DigitWidth = 0.7f, LineHeight = 1.2f;

    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(0, false, "main")]
    [InlineData(4, false, "main")]
    [InlineData(0, true, "main")]
    [InlineData(4, true, "main")]
    [InlineData(0, true, "far")]
    [InlineData(3, true, "far")]
    [InlineData(1, true, "near")]
    [InlineData(2, true, "close")]
    [InlineData(4, true, "close")]
    public void Every_number_on_the_hud_and_in_the_world_is_at_least_14_px_tall(int village, bool fourDigits, string view)
    {
        _game.Engine.Screen.Resize(540, 960);
        _game.Start(save => save.Set(SaveKeys.StageLevel, village), returningPlayer: true, frames: 1);
        _game.StepSeconds(1);
        var shown = _game.Shown;
        if (fourDigits)
        {
            // 9,999 of every colour stored, every machine at 9,999 and every building full.
            for (var colour = 0; colour < 4; colour++) shown._blockStorage!.Add((Block.BlockType)colour, 9999);
            Array.Fill(shown._blockMachine_Prices, 9999);
            shown.CheckMoney();
            foreach (var building in shown.buildingList) building.PushBlock(building._maxCount);
        }
        // The storage board, the buy button's price and every building's counter and reward, all on at once.
        foreach (var building in shown.buildingList)
        {
            building.SceneObject.FindChild("Building_Canvas")!.SetActive(true);
            building.SceneObject.FindChild("Building_Canvas/Build_Button")!.SetActive(true);
        }
        var main = shown._cams[0]!.Transform;
        if (view == "close") shown.ChangeCam(1, 0);
        else if (view != "main") main.Position = main.Position with { Z = view == "far" ? UI_GameScene.FarViewZ : UI_GameScene.NearViewZ };
        // One frame to move the camera, one for the labels to follow it.
        _game.StepFrames(2);
        var small = new List<string>();
        foreach (var text in _game.Engine.FindObjectsOfType<Text>())
        {
            if (!text.IsActiveAndEnabled || !text.Content.Any(char.IsAsciiDigit)) continue;
            var pixels = Pixels(text);
            if (pixels is { } px && px < MinimumPixels) small.Add($"{Path(text.SceneObject)} \"{text.Content}\" {px:F1} px");
        }
        Assert.True(small.Count == 0, string.Join("\n", small));
    }

    // The drawn size: the font size, or less when the text must shrink to fit its box.
    private static float Drawn(Text text)
    {
        if (!text.BestFit) return text.FontSize;
        var box = text.GetComponent<RectTransform>()!.Rect;
        var width = box.Width / (text.Content.Length * DigitWidth);
        return MathF.Max(MathF.Min(text.MinFontSize, text.FontSize), MathF.Min(text.FontSize, MathF.Min(width, box.Height / LineHeight)));
    }

    // The drawn size on screen: canvas units times the scaler's factor, or projected for a world canvas.
    private static float? Pixels(Text text)
    {
        var canvas = text.SceneObject.GetComponentInParent<Canvas>()!.RootCanvas;
        var size = Drawn(text);
        if (canvas.IsScreenSpace) return size * canvas.ScaleFactor;
        if (text.GetComponent<RectTransform>()!.WorldCenter is not { } centre) return null;
        var up = text.Transform.Up * size * canvas.Transform.LossyScale.Y;
        var camera = Camera.Main!;
        var a = camera.WorldToScreenPoint(centre);
        var b = camera.WorldToScreenPoint(centre + up);
        return a.Z > 0 ? Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)) : null;
    }

    private static string Path(SceneObject o) => o.Parent is { } p ? Path(p) + "/" + o.Name : o.Name;
}
