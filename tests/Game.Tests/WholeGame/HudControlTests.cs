/*
 * Taps the HUD's buttons as a player would and checks what changes in the session, the cameras and
 * the audio source. Tests start a returning player for one frame, then step simulated time after
 * an action wherever a panel, a camera move or a redraw has to finish first. Sound is checked
 * through the session's AudioSource, which the button mutes and restores while the clip keeps
 * playing.
 */
using Conveyville.Game.Tests.Hud;
using Conveyville.Platform.Audio;

namespace Conveyville.Game.Tests.WholeGame;

/// <summary>The HUD's direct controls: development buttons, the next village, views and sound.</summary>
[Collection(GameCollection.Name)]
public sealed class HudControlTests : IDisposable
{
    private GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_development_buttons_show_only_in_a_development_build(bool development)
    {
        // The flag is passed when a harness is made, so the one from the field initializer is
        // disposed and replaced, for both rows.
        _game.Dispose();
        _game = development ? new GameHarness(flags: "--dev") : new GameHarness();
        _game.Start(returningPlayer: true, frames: 1);
        var hud = _game.Hud();
        // ActiveInHierarchy is false under an inactive parent too, so buttons hidden through their
        // group also pass as hidden.
        foreach (var button in new[] { hud.Test_PreStage_Button, hud.Test_NextStage_Button, hud.Cpi_Rail_Button, hud.AddCar_Button })
            Assert.Equal(development, button!.SceneObject.ActiveInHierarchy);
    }

    [Theory]
    // A clear of the first village moves on to the second.
    [InlineData(0, 1)]
    // After the last village the button shows the last village again.
    [InlineData(4, 4)]
    public void The_next_village_button_after_a_clear_moves_on_and_stays_on_the_last(int village, int shown)
    {
        var game = _game.Start(save => save.SetInt("stageLevel", village), returningPlayer: true, frames: 1).Session;
        var hud = _game.Hud();
        game.ClearStage();
        _game.StepFrames();
        Assert.True(hud.Unlock_Panel!.ActiveSelf);
        // The unlock panel must have closed by itself after this wait, with the next-village
        // button shown in its place.
        _game.StepSeconds(2.1);
        Assert.False(hud.Unlock_Panel.ActiveSelf);
        Assert.True(hud.NextStage_Button!.SceneObject.ActiveSelf);
        _game.TapOn(hud.NextStage_Button);
        // Clearing village 0 leads to 1, but 4 is the last index, so there the button stays on 4.
        Assert.Equal(shown, game.currentStageLevel);
        Assert.True(game.stageManagers[shown].SceneObject.ActiveSelf);
        Assert.False(hud.NextStage_Button.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_view_button_twice_returns_the_main_view_to_its_depth()
    {
        _game.Start(returningPlayer: true, frames: 1);
        var view = _game.Shown._cams[0]!.Transform;
        var depth = view.Position.Z;
        _game.TapOn(_game.Hud().View_Button);
        _game.StepSeconds(0.6);
        // A depth below -22 counts as far and turns to -7, any other turns to -43. A start at -43
        // thus gives -7 and then -43 again.
        Assert.Equal(depth < -22 ? -7 : -43, view.Position.Z, 3);
        _game.TapOn(_game.Hud().View_Button);
        _game.StepSeconds(0.6);
        Assert.Equal(depth < -22 ? -43 : -7, view.Position.Z, 3);
    }

    [Fact]
    public void The_view_change_glass_shows_a_plus_on_the_main_view_and_a_minus_on_the_close_view()
    {
        _game.Start(returningPlayer: true, frames: 1);
        var cams = _game.Shown._cams;
        var button = _game.Hud().ViewChange_Button!.SceneObject;
        (bool Main, bool Plus, bool Minus) Shown() => (cams[0]!.ActiveSelf, button.FindChild(HudNames.ZoomInImg)!.ActiveSelf, button.FindChild(HudNames.ZoomOutImg)!.ActiveSelf);
        // The images are brought in line with the camera as frames run, so each check steps one
        // first.
        _game.StepFrames();
        Assert.Equal((true, true, false), Shown());
        _game.TapOn(_game.Hud().ViewChange_Button);
        _game.StepFrames();
        Assert.Equal((false, false, true), Shown());
        _game.TapOn(_game.Hud().ViewChange_Button);
        _game.StepFrames();
        Assert.Equal((true, true, false), Shown());
    }

    [Fact]
    public void The_sound_button_mutes_the_session_and_shows_its_state()
    {
        var game = _game.Start(returningPlayer: true, frames: 1).Session;
        var hud = _game.Hud();
        _game.TapOn(hud.Setting_Button);
        _game.StepSeconds(0.5);
        var icon = hud.Sound_Button!.SceneObject.GetChild(0);
        Assert.True(game.isSound);
        _game.TapOn(hud.Sound_Button);
        Assert.False(game.isSound);
        Assert.False(icon.ActiveSelf);
        Assert.True(game.GetComponent<AudioSource>()!.Mute);
        _game.TapOn(hud.Sound_Button);
        Assert.True(icon.ActiveSelf);
        Assert.False(game.GetComponent<AudioSource>()!.Mute);
        // The saved sound setting is not the button's.
        Assert.False(_game.Engine.SaveStore.HasKey("Sound"));
        // Two sound settings exist: tapping changes isSound and the source's mute, while UseSound
        // stays on and no Sound key is written.
        Assert.True(Conveyville.Game.Framework.Managers.Data.UseSound);
    }

    [Fact]
    public void The_session_plays_a_quiet_looping_tune_that_the_sound_button_mutes_and_restores()
    {
        var game = _game.Start(returningPlayer: true, frames: 1).Session;
        var source = game.GetComponent<AudioSource>()!;
        Assert.NotNull(source.Clip);
        Assert.True(source.Clip!.LengthSeconds >= 8, "a tune shorter than 8 s repeats too soon");
        Assert.True(source.IsPlaying && source.Loop);
        // The upper bound keeps the tune quiet; the lower one makes sure there is something to
        // hear before the mute is tested.
        Assert.InRange(source.EffectiveVolume, 0.1f, 0.6f);
        var hud = _game.Hud();
        _game.TapOn(hud.Setting_Button);
        _game.StepSeconds(0.5);
        _game.TapOn(hud.Sound_Button);
        // Zero volume with IsPlaying still true tells a mute from a stop.
        Assert.Equal(0f, source.EffectiveVolume);
        Assert.True(source.IsPlaying, "muted, the tune runs on silently");
        _game.TapOn(hud.Sound_Button);
        Assert.InRange(source.EffectiveVolume, 0.1f, 0.6f);
    }
}
