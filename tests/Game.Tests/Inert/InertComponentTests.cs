/*
 * Tests four small components outside normal play: a pooled floating label, a bullet, a data asset
 * and a ticket-spending memo. The first three build their objects by hand and, where movement
 * matters, step the harness's frames to advance time. The memo needs a started game, because it
 * works on the ticket count held by Managers.Game.
 */
using Conveyville.Game.Framework;
using Conveyville.Game.Inert;

namespace Conveyville.Game.Tests.Inert;

[Collection(GameCollection.Name)]
public sealed class InertComponentTests : IDisposable
{
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Zero counts as no gain: it has no plus sign, takes the second colour and sinks from 10 to 8.
    /// </summary>
    [Theory]
    [InlineData(5f, "+5", "#09FF00", 12f)]
    [InlineData(2.5f, "+2.5", "#09FF00", 12f)]
    [InlineData(1.2f, "+1.2", "#09FF00", 12f)]
    [InlineData(-0.3f, "-0.3", "#FF4E23", 8f)]
    [InlineData(0f, "0", "#FF4E23", 8f)]
    [InlineData(-7f, "-7", "#FF4E23", 8f)]
    public void A_floating_label_rises_for_a_gain_sinks_otherwise_and_goes_back_to_its_pool(float value, string shown, string colour, float endY)
    {
        var template = new Template("Floating_Label", () =>
        {
            var label = new SceneObject("Floating_Label");
            label.AddComponent<Poolable>();
            label.AddComponent<Text>();
            label.AddComponent<Floating>();
            return label;
        });
        // The holder sits at the origin, so the label's world height below equals its local
        // height.
        var holder = new SceneObject("Holder");
        holder.Transform.Position = new Vector3(0, 0, 0);
        var pooled = Managers.Pool.Pop(template, holder.Transform);
        var floating = pooled.GetComponent<Floating>()!;
        floating.SetInit(value, 2, 0.5f);
        var text = pooled.GetComponent<Text>()!;
        Assert.Equal(shown, text.Content);
        Assert.Equal(Color.FromHex(colour), text.Color);
        Assert.Equal(new Vector3(50, 10, 0), pooled.Transform.LocalPosition);
        _game.StepSeconds(0.25);
        // After 0.25 of 0.5 seconds the label must be halfway: (10 + 12) / 2 = 11 for a gain and
        // (10 + 8) / 2 = 9 otherwise.
        Assert.Equal((10 + endY) / 2, pooled.Transform.Position.Y, 3);
        Assert.True(pooled.IsUsing);
        // The total of 0.55 seconds is just past the end, when the label must be back in the pool.
        _game.StepSeconds(0.3);
        Assert.False(pooled.IsUsing);
    }

    [Fact]
    public void A_bullet_flies_along_its_own_forward_axis_on_game_time()
    {
        var bullet = new SceneObject("Bullet").AddComponent<Bullet>();
        // A quarter turn about the Y axis carries forward from +Z to +X, so movement along a fixed
        // world axis would fail the test.
        bullet.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        bullet._speed = 4;
        // 32 frames at 64 a second are half a second, so speed 4 covers 2 units.
        _game.StepFrames(32);
        Assert.True(Vector3.Distance(new Vector3(2, 0, 0), bullet.Transform.Position) < 1e-4f, $"at {bullet.Transform.Position}");
        _game.Engine.Time.TimeScale = 0;
        _game.StepFrames(32);
        Assert.True(Vector3.Distance(new Vector3(2, 0, 0), bullet.Transform.Position) < 1e-4f);
    }

    [Fact]
    public void The_stage_data_asset_keeps_its_defaults()
    {
        var data = new StageData();
        Assert.Equal((1, 100f, 100f), (data._maxEnemyCount, data._rewardCoin, data._rewards));
        Assert.Null(data._bossPref);
    }

    [Fact]
    public void The_event_memo_spends_a_ticket_while_there_is_one()
    {
        _game.Start();
        _game.RunUntil(() => Managers.Game?.currentStageManager is not null);
        var memo = new SceneObject("Memo").AddComponent<EventMemo>();
        // TicketUpdate takes a change, not a total, so the difference brings the count to exactly
        // 2 whatever it was.
        Managers.Game!.TicketUpdate(2 - Managers.Game.ticketCount);
        memo.Test();
        memo.Test();
        Assert.Equal(0, Managers.Game.ticketCount);
        memo.Test();
        Assert.Equal(0, Managers.Game.ticketCount);
    }
}
