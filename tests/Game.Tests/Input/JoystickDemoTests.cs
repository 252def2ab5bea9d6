/*
 * Runs the joystick demo scene, which the harness opens when it is given the scene's flag. The
 * tests find the JoystickDemo object once the scene has started, then drag with the finger, tap
 * the mode buttons or call Use, and read back the body, the title, the sounds and the log. One
 * test starts a second harness without the flag to show that the ordinary game opens instead.
 */
using Conveyville.Game.Content.JoystickDemo;
using Conveyville.Game.Content.Sound;
using Conveyville.Game.Framework;
using Conveyville.Game.Input;

namespace Conveyville.Game.Tests.Input;

[Collection(GameCollection.Name)]
public sealed class JoystickDemoTests : IDisposable
{
    private readonly GameHarness _game = new(flags: JoystickDemoScene.Flag);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Without_the_flag_the_game_opens_and_the_demo_is_not_in_the_catalog()
    {
        // This harness is disposed at the end of the test; the flagged one in the field is built
        // as well but not started here.
        using var plain = new GameHarness();
        plain.Start();
        Assert.Equal("Game", plain.Engine.Scenes.ActiveScene.Name);
        Assert.Equal(-1, plain.Engine.Scenes.Catalog.IndexOf(JoystickDemoScene.SceneName));
    }

    [Fact]
    public void The_demo_moves_the_body_with_a_drag_switches_modes_by_its_buttons_and_sounds()
    {
        _game.Start();
        _game.StepFrames(2);
        Assert.Equal(JoystickDemoScene.SceneName, _game.Engine.Scenes.ActiveScene.Name);
        var demo = _game.Engine.FindObjectOfType<JoystickDemo>()!;
        Assert.Equal(JoyStickMethod.Follow, demo.Stick!.joyStickMethod);
        Assert.Equal("VillageTheme", Managers.Sound.SourceOf(Define.Sound.Bgm)!.Clip?.Name);
        Assert.True(Managers.Sound.SourceOf(Define.Sound.Bgm)!.IsPlaying);

        var screen = new Vector2(_game.Engine.Screen.Width, _game.Engine.Screen.Height);
        var from = screen * new Vector2(0.5f, 0.25f);
        _game.Finger.Press(from);
        Assert.Contains(Managers.Sound.SourceOf(Define.Sound.Effect)!.OneShots, s => s.Clip.Name == "Pop");
        // Thirty moves of 2 pixels make a drag of 60 in all, so the body is pushed over many
        // frames and not by one jump.
        for (var i = 1; i <= 30; i++) _game.Finger.MoveTo(from + new Vector2(2 * i, 0));
        _game.Finger.Release();
        Assert.True(demo.Body!.Position.X > 0.5f, $"the body is at {demo.Body.Position}");
        // The drag must move the body over the ground without lifting it.
        Assert.Equal(0f, demo.Body.Position.Y);

        _game.Tap("Mode_HardFixed");
        _game.StepFrames();
        Assert.Equal(JoyStickMethod.HardFixed, demo.Stick.joyStickMethod);
        Assert.Equal("Joystick: HardFixed", demo.Title!.Content);
        // Changing the mode also puts the body back at its start, so the distance from the drag is
        // gone.
        Assert.Equal(JoystickDemo.Start, demo.Body.Position);
        // A switch must not leave the previous controller behind, or two sticks would react to one
        // finger.
        Assert.Single(_game.Engine.FindObjectsOfType<JoyStickController>());
        Assert.Contains(Managers.Sound.SourceOf(Define.Sound.Effect)!.OneShots, s => s.Clip.Name == "Click");
        Assert.Empty(_game.LogOf(LogSeverity.Error));
        Assert.Empty(_game.LogOf(LogSeverity.Exception));
    }

    [Fact]
    public void The_running_game_brings_the_body_back_when_it_runs_off_the_world()
    {
        _game.Start();
        _game.StepFrames(2);
        var demo = _game.Engine.FindObjectOfType<JoystickDemo>()!;
        demo.Use(JoyStickMethod.RunningGame);
        _game.Finger.Press(new Vector2(270, 300));
        // The finger is held for the whole time, so the body keeps running long enough to need
        // bringing back.
        _game.StepSeconds(12);
        Assert.InRange(demo.Body!.Position.Z, -1f, 60f);
        _game.Finger.Release();
    }
}
