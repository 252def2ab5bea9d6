/*
 * Checks how a village's block storage takes blocks in, gives them out and keeps its counts. A
 * count lives in the slot of its colour, in the order red, yellow, green, blue, and shows in three
 * places that the tests compare: the storage's array, the saved array and the HUD texts. Blocks
 * arrive through Offer, which needs frames stepped before they count, or at once through Add, and
 * leave through Take.
 */
using Conveyville.Game.Framework;

namespace Conveyville.Game.Tests.World;

[Collection(GameCollection.Name)]
public sealed class BlockStorageTests : IDisposable
{
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    private Text[] HudCounters()
    {
        // Puts four loose texts in place of the HUD's own, so a test can read what is drawn. It
        // needs a started game, and must run before the change whose drawing is checked.
        var hud = Managers._gameUi!;
        var texts = new Text[4];
        for (var i = 0; i < 4; i++) texts[i] = new SceneObject("Counter_" + i).AddComponent<Text>();
        hud._blockCountTexts = texts;
        return texts;
    }

    // The first village's storage is offered one block by its last rail, as the conveyor would.
    private static void Offer(BlockStorage storage, Block.BlockType colour)
    {
        // The rail gets both a block and its ready flag; the storage takes the block off it during
        // the next stepped frame.
        var rail = storage._prevNode!;
        rail._currentBlock = WorldRig.Block(colour, rail.Transform.Position + Vector3.UnitY * 0.5f);
        rail._isReady = true;
    }

    [Theory]
    [InlineData(Block.BlockType.Red, new[] { 1, 0, 0, 0 })]
    [InlineData(Block.BlockType.Green, new[] { 0, 0, 1, 0 })]
    [InlineData(Block.BlockType.Blue, new[] { 0, 0, 0, 1 })]
    public void A_block_counts_by_its_colour_only_when_its_move_in_ends_and_the_counts_are_saved(Block.BlockType colour, int[] counts)
    {
        var storage = _game.Start(frames: 1).Shown._blockStorage!;
        var texts = HudCounters();
        Offer(storage, colour);
        _game.StepFrames(1);
        // The move in lasts half a second from the frame that took the block. Looking one frame
        // before and one frame after that moment pins the landing without relying on the exact
        // frame.
        var t0 = _game.Engine.Time.GameSeconds;
        Assert.Null(storage._prevNode!._currentBlock);
        Assert.Equal([0, 0, 0, 0], storage._blockCountArray);
        _game.StepTo(t0, 0.5 - GameHarness.Frame);
        Assert.Equal([0, 0, 0, 0], storage._blockCountArray);
        _game.StepTo(t0, 0.5 + GameHarness.Frame);
        Assert.Equal(counts, storage._blockCountArray);
        Assert.Equal(counts, _game.Engine.SaveStore.GetIntArray("Stage_0_blockCount", []));
        Assert.Equal(counts.Select(c => c.ToString(System.Globalization.CultureInfo.InvariantCulture)), texts.Select(t => t.Content));
        Assert.Equal(1, storage.ReceivedCount);
    }

    [Fact]
    public void A_block_that_lands_after_a_village_change_is_saved_but_not_drawn_over_the_village_shown()
    {
        var storage = _game.Start(frames: 1).Shown._blockStorage!;
        var texts = HudCounters();
        Offer(storage, Block.BlockType.Yellow);
        _game.StepFrames(1);
        // The block is still moving here, as only one frame has passed. The second village's
        // sevens are then drawn, and the landing must save to the first village without touching
        // them.
        _game.Session.ChangeStage(1);
        var shown = _game.Shown._blockStorage!;
        shown._blockCountArray = [7, 7, 7, 7];
        shown.UpdateBlockCount();
        _game.StepSeconds(1);
        Assert.Equal([0, 1, 0, 0], _game.Engine.SaveStore.GetIntArray("Stage_0_blockCount", []));
        Assert.Equal(["7", "7", "7", "7"], texts.Select(t => t.Content));
    }

    [Fact]
    public void Saved_counts_come_back_at_activation_and_bad_ones_read_as_what_fits()
    {
        var storage = _game.Start(s =>
        {
            s.SetIntArray("Stage_0_blockCount", [3, -2, 9]);
            s.SetIntArray("Stage_1_blockCount", [1, 2, 3, 4, 5]);
        }, frames: 1).Shown._blockStorage!;
        // The negative count reads as 0 and the missing fourth as 0; of the five counts saved for
        // the next village, the first four are kept.
        Assert.Equal([3, 0, 9, 0], storage._blockCountArray);
        _game.Session.ChangeStage(1);
        Assert.Equal([1, 2, 3, 4], _game.Shown._blockStorage!._blockCountArray);
    }

    [Theory]
    [InlineData(5, 3, 3, 2)]
    [InlineData(2, 7, 2, 0)]
    [InlineData(0, 4, 0, 0)]
    [InlineData(5, 0, 0, 5)]
    [InlineData(5, -3, 0, 5)]
    public void Take_gives_what_the_stock_holds_up_to_the_count_and_draws_and_saves(int stock, int asked, int taken, int left)
    {
        var storage = _game.Start(frames: 1).Shown._blockStorage!;
        var texts = HudCounters();
        // Setting the array directly neither draws nor saves, so the text and the saved counts
        // checked below come from Take. The rows asking for 0 and -3 show that it does both even
        // when it gives nothing.
        storage._blockCountArray = [0, stock, 0, 0];
        Assert.Equal(taken, storage.Take(Block.BlockType.Yellow, asked));
        Assert.Equal([0, left, 0, 0], storage._blockCountArray);
        Assert.Equal([0, left, 0, 0], _game.Engine.SaveStore.GetIntArray("Stage_0_blockCount", []));
        Assert.Equal(left.ToString(System.Globalization.CultureInfo.InvariantCulture), texts[1].Content);
    }

    [Fact]
    public void Add_counts_in_draws_and_saves_stops_at_the_largest_count_and_ignores_an_unknown_colour()
    {
        var storage = _game.Start(frames: 1).Shown._blockStorage!;
        var texts = HudCounters();
        storage.Add(Block.BlockType.Blue, 4);
        Assert.Equal([0, 0, 0, 4], _game.Engine.SaveStore.GetIntArray("Stage_0_blockCount", []));
        Assert.Equal("4", texts[3].Content);
        // Adding this to the 4 already held would overflow an int and wrap to a negative count;
        // the sum has to stop at int.MaxValue.
        storage.Add(Block.BlockType.Blue, int.MaxValue);
        Assert.Equal(int.MaxValue, storage.CountOf(Block.BlockType.Blue));
        storage.Add((Block.BlockType)7, 3);
        storage.Add(Block.BlockType.Red, -2);
        Assert.Equal([0, 0, 0, int.MaxValue], storage._blockCountArray);
        Assert.Equal(0, storage.Take((Block.BlockType)(-1), 3));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void The_floating_icon_of_an_arriving_block_rises_over_the_storage_and_casts_no_shadow(int village)
    {
        var storage = _game.Start(save => save.SetInt("stageLevel", village), returningPlayer: true, frames: 1).Shown._blockStorage!;
        var wall = storage.SceneObject.FindChild("Wall")!.Transform;
        // Half the wall's world size along X and Z; the Z half sits in the vector's Y, which is
        // why p.Z is compared with half.Y below.
        var half = new Vector2(wall.LossyScale.X, wall.LossyScale.Z) / 2;
        storage.Floating_Text((int)Block.BlockType.Green);
        var group = storage._floating_Group!.SceneObject;
        // The icon just floated is read as the group's last child.
        var icon = group.GetChild(group.ChildCount - 1);
        var shown = icon.FindChild("Icon_Green")!;
        Assert.False(shown.GetComponent<Platform.Rendering.MeshRenderer>()!.CastsShadows);
        // Follows the icon for at most 58 frames, or until it is switched off. Only its sideways
        // offset is limited, since it is meant to rise.
        for (var frame = 0; frame < 58 && icon.ActiveSelf; frame++)
        {
            _game.StepFrames();
            var p = shown.Transform.Position - wall.Position;
            Assert.True(MathF.Abs(p.X) <= half.X && MathF.Abs(p.Z) <= half.Y, $"frame {frame}: the icon at {shown.Transform.Position} is off the storage's roof");
        }
    }
}
