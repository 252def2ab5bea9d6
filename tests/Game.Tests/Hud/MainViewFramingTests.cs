/*
 * Starts a village at 540×960, picks a camera view, lets a second pass and then checks that world
 * labels miss the HUD's bars and buttons. HUD rectangles come from ScreenRect and world ones from
 * WorldRect, which projects a canvas through the main camera. Both are in the same screen pixels,
 * so they can be compared directly. The view has to be chosen before time is stepped, and the
 * rectangles read after it, because every one of them depends on where the camera ends up.
 */
using Conveyville.Game.Tests.WholeGame;
using Conveyville.Game.Tutorial;

namespace Conveyville.Game.Tests.Hud;

/// <summary>
/// Every view of a village frames its buildings' counters clear of the HUD's bars, and its machine price tags
/// clear of the bottom buttons, at the reference 540×960: the main view (also as the tutorial leaves it), the
/// main view slid anywhere between its near and far depth, and the close view.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class MainViewFramingTests : IDisposable
{
    // What lies over the world at the top and the bottom of the screen.
    private static readonly string[] Bars =
        ["Money_Group", "Ticket_Group", "Shop_Button", "Setting_Button", "BlockCount_Group", "RV_Panel", "View_Button", "ViewChange_Button", "Scroll_Button", "Order_Button"];

    /// <summary>
    /// xUnit builds a new instance of the class for each theory row, so each row gets its own
    /// harness and no camera or machine change carries over.
    /// </summary>
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The two cameras are never combined: each row uses at most one of the last two values and
    /// leaves the other at -1. For example (0, 4, -1) switches on tutorial camera 4, while (0, -1,
    /// 3) moves the main camera to where step 3 looks from.
    /// </summary>
    public static TheoryData<int, int, int> Views()
    {
        // (village, tutorial camera shown or -1, tutorial camera whose place the main view took or -1)
        var views = new TheoryData<int, int, int>();
        for (var village = 0; village < 5; village++) views.Add(village, -1, -1);
        // Tutorial rows use village 0 alone, and Finished serves only as the end of the range, so
        // it gets no row.
        for (var step = 0; step < (int)TutorialStep.Finished; step++) views.Add(0, step, -1);
        foreach (var moved in new[] { 2, 3, 6 }) views.Add(0, -1, moved);
        return views;
    }

    [Theory]
    [MemberData(nameof(Views))]
    public void The_counters_a_view_shows_lie_clear_of_the_hud_bars(int village, int tutorialCamera, int mainMovedTo)
    {
        // The size is set before the start, and the limits 540 and 960 in the assertions below are
        // only right for this size.
        _game.Engine.Screen.Resize(540, 960);
        _game.Start(save => save.Set(SaveKeys.StageLevel, village), returningPlayer: true, frames: 1);
        var tutorial = TutorialManager._instance!;
        if (tutorialCamera >= 0) tutorial._cams[tutorialCamera]!.SetActive(true);
        if (mainMovedTo >= 0) tutorial.MoveMainCameraTo((TutorialStep)mainMovedTo);
        // Gives the game time to follow the camera change; measuring straight away could read the
        // view from before it.
        _game.StepSeconds(1);
        var hud = _game.Hud().SceneObject;
        var bars = Bars.Select(name => (name, Rect: hud.FindDescendant(name)!.ScreenRect())).ToList();
        // Works out to 75 px: 150 units at half scale, since 540 / 1080 is 0.5. It is the lowest y
        // a label may reach.
        var bannerTop = 150 * 540f / 1080;
        var buildings = _game.Shown.buildingList;
        // A tutorial step's camera shows the building open during that step: the first until its collection.
        var shown = tutorialCamera < 0 ? buildings : [buildings[tutorialCamera <= 3 ? 0 : 1]];
        foreach (var building in shown)
        {
            var counter = CounterRect(building);
            Console.WriteLine($"village {village} cam {tutorialCamera} moved {mainMovedTo} building {building._buildingNum}: {counter.Min} .. {counter.Max}");
            // The whole rectangle has to fit in x 0 to 540 and y 75 to 960, so a counter whose
            // lower edge is at 74 fails even if no bar covers it.
            Assert.True(counter.Min.X >= 0 && counter.Max.X <= 540 && counter.Max.Y <= 960 && counter.Min.Y >= bannerTop,
                $"building {building._buildingNum}'s counter leaves the screen: {counter.Min} .. {counter.Max}");
            // Overlap compares strictly, so a counter that merely touches a bar's edge passes.
            foreach (var (name, rect) in bars)
                Assert.False(HudTestKit.Overlap(counter, rect), $"building {building._buildingNum}'s counter {counter.Min} .. {counter.Max} lies under {name} {rect.Min} .. {rect.Max}");
        }
    }

    /// <summary>
    /// One Buy_Button serves every machine, so the loop measures it, adds a machine and measures
    /// again, which covers each place the tag takes as the village fills up.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_machine_price_tag_lies_clear_of_the_bottom_buttons(int village)
    {
        _game.Engine.Screen.Resize(540, 960);
        _game.Start(save => save.Set(SaveKeys.StageLevel, village), returningPlayer: true, frames: 1);
        _game.StepSeconds(1);
        var hud = _game.Hud().SceneObject;
        var buttons = new[] { "Scroll_Button", "Order_Button" }.Select(name => (name, Rect: hud.FindDescendant(name)!.ScreenRect())).ToList();
        var bannerTop = 150 * 540f / 1080;
        var stage = _game.Shown;
        // The index only counts purchases and names the machine in messages; what is measured is
        // wherever the button stands after that many additions.
        for (var machine = 0; machine < stage._blockMachineList.Count; machine++)
        {
            var tag = WorldRect(stage._machineCanvas!.FindChild("Buy_Button")!);
            Console.WriteLine($"village {village} machine {machine}'s price tag: {tag.Min} .. {tag.Max}");
            // The top edge is not tested here, unlike for the counters; only the sides and the
            // lower limit are.
            Assert.True(tag.Min.X >= 0 && tag.Max.X <= 540 && tag.Min.Y >= bannerTop, $"machine {machine}'s price tag leaves the screen: {tag.Min} .. {tag.Max}");
            foreach (var (name, rect) in buttons)
                Assert.False(HudTestKit.Overlap(tag, rect), $"machine {machine}'s price tag {tag.Min} .. {tag.Max} lies under {name} {rect.Min} .. {rect.Max}");
            stage.AddBlockMachine(false);
            // The button is measured again only after a frame has run, so that the addition can
            // take effect on it.
            _game.StepFrames();
        }
    }

    /// <summary>
    /// Five villages times five views give 25 rows. The names are plain strings matched in the
    /// test, where anything other than the named cases falls through to the far depth.
    /// </summary>
    public static TheoryData<int, string> OtherViews()
    {
        var views = new TheoryData<int, string>();
        for (var village = 0; village < 5; village++)
            foreach (var view in new[] { "near", "slid-in", "slid-out", "far", "close" }) views.Add(village, view);
        return views;
    }

    [Theory]
    [MemberData(nameof(OtherViews))]
    public void Every_world_label_of_the_slid_and_close_views_lies_clear_of_the_hud(int village, string view)
    {
        _game.Engine.Screen.Resize(540, 960);
        _game.Start(save => save.Set(SaveKeys.StageLevel, village), returningPlayer: true, frames: 1);
        var stage = _game.Shown;
        // The close view goes through ChangeCam, while the others move camera 0 along Z only and
        // keep its X and Y. The two slid depths, -14 and -30, are tried besides the near and far
        // constants.
        if (view == "close") stage.ChangeCam(1, 0);
        else stage._cams[0]!.Transform.Position = stage._cams[0]!.Transform.Position with
        {
            Z = view switch { "near" => UI_GameScene.NearViewZ, "slid-in" => -14, "slid-out" => -30, _ => UI_GameScene.FarViewZ },
        };
        _game.StepSeconds(1);
        var hud = _game.Hud().SceneObject;
        var bars = Bars.Select(name => (name, Rect: hud.FindDescendant(name)!.ScreenRect())).ToList();
        var bannerTop = 150 * 540f / 1080;
        // Every counter shows whole; the storage's board and the price tags may instead lie wholly off the screen.
        var labels = stage.buildingList.Select(b => ($"building {b._buildingNum}'s counter", CounterRect(b), true)).ToList();
        // False marks a label that may be missing from the view altogether; the counters above
        // carry true and must show.
        labels.Add(("the storage's board", WorldRect(stage._blockStorage!.SceneObject.FindChild("Count_Board")!), false));
        for (var machine = 0; machine < stage._blockMachineList.Count; machine++)
        {
            // The rectangle is computed and stored here, before the next machine is added, so each
            // entry keeps the tag's place at its own stage.
            labels.Add(($"machine {machine}'s price tag", WorldRect(stage._machineCanvas!.FindChild("Buy_Button")!), false));
            stage.AddBlockMachine(false);
            _game.StepFrames();
        }
        // Starts at bannerTop rather than 0, so a label lying entirely below y 75 counts as off
        // the screen.
        var screen = (Min: new Vector2(0, bannerTop), Max: new Vector2(540, 960));
        foreach (var (label, rect, mustShow) in labels)
        {
            Console.WriteLine($"village {village} {view}: {label} {rect.Min} .. {rect.Max}");
            // Only a label wholly outside is let off. A tag from y 40 to 70 is skipped, but one
            // from 60 to 90 overlaps the screen and then fails the edge check below.
            if (!mustShow && !HudTestKit.Overlap(rect, screen)) continue;
            Assert.True(rect.Min.X >= 0 && rect.Max.X <= 540 && rect.Max.Y <= 960 && rect.Min.Y >= bannerTop,
                $"{label} is cut at the screen's edge: {rect.Min} .. {rect.Max}");
            foreach (var (name, bar) in bars)
                Assert.False(HudTestKit.Overlap(rect, bar), $"{label} {rect.Min} .. {rect.Max} lies under {name} {bar.Min} .. {bar.Max}");
        }
    }

    // The counter's canvas, projected through the main camera.
    private static (Vector2 Min, Vector2 Max) CounterRect(Building building) => WorldRect(building.SceneObject.FindChild("Building_Canvas")!);

    // A world canvas node's rectangle, projected through the main camera.
    private static (Vector2 Min, Vector2 Max) WorldRect(SceneObject node)
    {
        var canvas = node;
        // Half the canvas's size in world units: 200×100 at scale 0.01 gives (1, 0.5). The X scale
        // is used for both axes, so the canvas must be scaled evenly.
        var size = canvas.GetComponent<RectTransform>()!.SizeDelta * canvas.Transform.LossyScale.X * 0.5f;
        var t = canvas.Transform;
        var camera = Camera.Main!;
        // The bounds start inside out, so the first corner replaces both.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        // All four corners are projected because a tilted canvas seen in perspective is no upright
        // rectangle. The result is the upright box around them, which can be larger than the drawn
        // shape but never smaller.
        foreach (var (x, y) in new[] { (-1, -1), (1, -1), (1, 1), (-1, 1) })
        {
            // Corners are laid out on both sides of Position, which therefore has to be the centre
            // of the canvas.
            var world = t.Position + t.Right * (size.X * x) + t.Up * (size.Y * y);
            var screen = camera.WorldToScreenPoint(world);
            min = Vector2.Min(min, new Vector2(screen.X, screen.Y));
            max = Vector2.Max(max, new Vector2(screen.X, screen.Y));
        }
        return (min, max);
    }


}
