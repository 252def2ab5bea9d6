/*
 * Checks how the hub reacts to losing the network: it sets the time scale to 0, opens a popup if
 * it can, and undoes both when the network returns. Tests change Network.Forced and then step
 * frames, because the watch reacts only while frames run. The script test replays sequences of
 * losses, returns and outside interference; the others cover timers, the developer key and
 * repeated losses. Each test owns its harness, since the start-up options differ.
 */
using System.Globalization;
using Conveyville.Game.Framework;

namespace Conveyville.Game.Tests.Framework;

/// <summary>
/// Frame scripts of the network watch. Steps: "on"/"off" set the network, "step" or "stepN" runs frames,
/// "scale=X" sets the time scale, "close" closes the top popup from other code; checks: "popup" (the
/// no-connection popup is open), "none", "scale=X" after "?", "errors=N".
/// </summary>
[Collection(GameCollection.Name)]
public sealed class NetworkWatchTests
{
    /// <summary>
    /// In the "scale changed while offline" row the scale is 2 at the loss and drops to 0. The
    /// script then sets 3, yet the return gives 2: the value remembered at the loss wins over one
    /// written while offline.
    /// </summary>
    [Theory]
    [InlineData("start offline", true, "game", "step ?popup ?scale=0 step30 ?popup ?scale=0 on step ?none ?scale=1")]
    [InlineData("loss and return", false, "game", "step5 ?none ?scale=1 off step ?popup ?scale=0 step20 ?popup on step ?none ?scale=1 off step ?popup ?scale=0")]
    [InlineData("scale changed while offline", false, "game", "scale=2 step off step ?scale=0 scale=3 step on step ?scale=2 ?none")]
    [InlineData("popup closed by other code", false, "game", "off step ?popup close step ?none ?scale=0 on step ?none ?scale=1 ?order=10 ?errors=0")]
    [InlineData("loss with no scene UI", false, "empty", "off step ?popup ?scale=0 on step ?none ?scale=1 ?errors=0")]
    [InlineData("loss with no popup template", false, "bare", "off step ?none ?scale=0 ?errors=1 step10 ?scale=0 on step ?none ?scale=1 ?errors=1")]
    public void The_watch_pauses_behind_the_popup_while_offline(string name, bool startOffline, string scene, string script)
    {
        // Only "bare" runs without the configured templates, so its popup cannot be made. "empty"
        // has the templates but no scene UI.
        using var game = new GameHarness(configure: scene != "bare", offline: startOffline);
        if (scene != "game")
        {
            game.Engine.Scenes.Catalog.Add("Bare", _ => { });
            game.Engine.Start("Bare");
            // The Bare scene has an empty builder, so the hub is built explicitly here; without it
            // no watch would run.
            Managers.Init();
        }
        else
        {
            game.Start();
        }

        // Only the step tokens advance time. A check placed straight after "on" or "off" would
        // still see the state from before the change.
        foreach (var token in script.Split(' '))
        {
            var what = $"{name}: {token}";
            switch (token)
            {
                case "on": game.Engine.Network.Forced = true; break;
                case "off": game.Engine.Network.Forced = false; break;
                case "close": Managers.UI.ClosePopupUI(); break;
                case "?popup":
                    // Tests the component, its object and the popup list together, because a
                    // reference can outlive a destroyed popup. A null popup fails the pattern and
                    // reports the token.
                    Assert.True(Managers.Instance.InternetPopup is { IsAlive: true, SceneObject.IsAlive: true } p && Managers.UI.Popups.Contains(p), what);
                    break;
                case "?none":
                    Assert.True(Managers.UI.Popups.Count == 0, what);
                    // An empty list is not enough: a popup dropped from the list could still exist
                    // in the scene.
                    Assert.Empty(game.Engine.FindObjectsOfType<UI_PopupInternet>());
                    break;
                case var t when t.StartsWith("step", StringComparison.Ordinal):
                    // A bare "step" has length 4 and means one frame; "step30" parses the rest and
                    // runs 30.
                    game.StepFrames(t.Length == 4 ? 1 : int.Parse(t[4..], CultureInfo.InvariantCulture));
                    break;
                case var t when t.StartsWith("scale=", StringComparison.Ordinal):
                    game.Engine.Time.TimeScale = float.Parse(t[6..], CultureInfo.InvariantCulture);
                    break;
                case var t when t.StartsWith("?scale=", StringComparison.Ordinal):
                    // Exact comparison works because the scripts use only small whole numbers,
                    // which a float holds exactly.
                    Assert.True(float.Parse(t[7..], CultureInfo.InvariantCulture) == game.Engine.Time.TimeScale, $"{what} (was {game.Engine.Time.TimeScale})");
                    break;
                case var t when t.StartsWith("?order=", StringComparison.Ordinal):
                    Assert.True(int.Parse(t[7..], CultureInfo.InvariantCulture) == Managers.UI.NextOrder, what);
                    break;
                case var t when t.StartsWith("?errors=", StringComparison.Ordinal):
                    // Counts from the start of the run, not since the last check. The "bare" row
                    // expects 1 before and after ten more frames, so a failed popup must not be
                    // retried on each frame.
                    var errors = game.LogOf(LogSeverity.Exception).Where(l => l.StartsWith("Managers:", StringComparison.Ordinal)).ToList();
                    Assert.True(int.Parse(t[8..], CultureInfo.InvariantCulture) == errors.Count, $"{what}: {string.Join(" | ", errors)}");
                    break;
                // Makes a misspelled token fail the row instead of being skipped.
                default: throw new ArgumentException($"unknown step {token}");
            }
        }
    }

    [Fact]
    public void Everything_on_game_time_stands_still_while_offline()
    {
        using var game = new GameHarness();
        game.Start();
        var owner = Managers.Game!;
        var fired = false;
        TaskUtil.TaskDelay(owner, 0.5f, () => fired = true);
        game.Engine.Network.Forced = false;
        game.StepSeconds(5);
        // Five real seconds are ten times the delay, so only stopped game time can explain the
        // silence.
        Assert.False(fired);
        Assert.Equal(0, game.Engine.Time.Delta);
        game.Engine.Network.Forced = true;
        // Slightly more than the 0.5 s delay, leaving room for the frame in which the watch
        // restores the scale.
        game.StepSeconds(0.6);
        Assert.True(fired);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_dev_the_F8_key_cuts_the_network_and_gives_it_back(bool dev)
    {
        using var game = dev ? new GameHarness(flags: NetworkDevToggle.Flag) : new GameHarness();
        game.Start();
        game.StepFrames();
        // Runs one frame with the key down and one with it up, so the second call counts as a new
        // press.
        void Press()
        {
            game.Engine.Input.PressKey(NetworkDevToggle.ToggleKey);
            game.StepFrames();
            game.Engine.Input.ReleaseKey(NetworkDevToggle.ToggleKey);
            game.StepFrames();
        }
        Press();
        Assert.Equal(dev ? 0f : 1f, game.Engine.Time.TimeScale);
        Assert.Equal(dev ? 1 : 0, Managers.UI.Popups.Count);
        Press();
        Assert.Equal(1f, game.Engine.Time.TimeScale);
        Assert.Empty(Managers.UI.Popups);
        // Holds without the flag too: there the key does nothing and the value is the one present
        // from the start.
        Assert.Equal(true, game.Engine.Network.Forced);
    }

    [Fact]
    public void A_second_loss_opens_a_new_popup()
    {
        using var game = new GameHarness();
        game.Start();
        game.Engine.Network.Forced = false;
        game.StepFrames();
        var first = Managers.Instance.InternetPopup;
        game.Engine.Network.Forced = true;
        game.StepFrames();
        game.Engine.Network.Forced = false;
        game.StepFrames();
        Assert.NotNull(first);
        Assert.NotSame(first, Managers.Instance.InternetPopup);
        Assert.False(first!.IsAlive);
        // The second popup gets 10 again, so closing the first gave its order back; otherwise it
        // would be 11.
        Assert.Equal(10, Managers.UI.Popups.Single().GetComponent<Platform.Ui.Canvas>()!.SortingOrder);
    }
}
