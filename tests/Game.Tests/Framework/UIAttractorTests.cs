/*
 * Checks the UIAttractor widget, which sends particles to a target and counts a number up or down
 * in a text. Build assembles the objects the widget works with, adding the widget last, when its
 * emitter, target and text are in place. The tests then start it through its Play methods, step
 * time, and read the shown text, the count fields or the tween on the target.
 */
using Conveyville.Game.Framework;
using Conveyville.Platform.Tweens;

namespace Conveyville.Game.Tests.Framework;

[Collection(GameCollection.Name)]
public sealed class UIAttractorTests : IDisposable
{
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Counts how often the reaction tween is built, to tell restarting one tween from building a
    /// new one.
    /// </summary>
    private int _builds;

    // Attractor { Particle (emitter), TargetImage (attractor + reaction), TargetCountText }
    private UIAttractor Build(string shown)
    {
        // Emission at 32 per second for 0.25 seconds gives about 8 particles, and the fixed seed
        // keeps runs repeatable. The lifetime of 10 is longer than the tests run, so particles
        // vanish by arriving and not by age.
        var root = new SceneObject("Attractor");
        root.AddComponent<RectTransform>();
        var particle = new SceneObject("Particle", root);
        var ps = particle.AddComponent<ParticleSystem>();
        ps.Looping = false;
        ps.Duration = 0.25f;
        ps.EmissionRate = 32;
        ps.StartSpeed = 1;
        ps.StartLifetime = 10;
        ps.Seed = 7;
        var target = new SceneObject("TargetImage", root);
        target.Transform.Position = new Vector3(2, 0, 0);
        var pull = target.AddComponent<ParticleAttractor>();
        pull.Source = ps;
        pull.Delay = 0.1f;
        var reaction = target.AddComponent<TweenPlayer>();
        reaction.Build = player =>
        {
            // The scale jumps to 1.5 and shrinks back to 1, so a finished reaction leaves the
            // target at its normal size.
            _builds++;
            player.Transform.LocalScale = new Vector3(1.5f);
            return player.Transform.DoScale(1f, 0.25);
        };
        var text = new SceneObject("TargetCountText", root).AddComponent<MeshText>();
        text.Content = shown;
        return root.AddComponent<UIAttractor>();
    }

    private static string Shown(UIAttractor widget) => widget.SceneObject.FindChild("TargetCountText")!.GetComponent<MeshText>()!.Content;

    // Each step: "+N@T" adds N after a delay of T seconds, "=N@T" counts to N; the text is read 0.25 s and 2 s later.
    [Theory]
    [InlineData("12", "+5@1", "12", "17")]
    [InlineData("12", "+5@1,+3@1", "17", "20")]
    [InlineData("12", "=50@1,+5@1", "50", "55")]
    [InlineData("abc", "+4@1", "abc", "4")]
    [InlineData("12", "+5@0", "15", "17")]
    [InlineData("0", "=1000@0", "500", "1000")]
    [InlineData("7", "+0@1,=3@0", "5", "3")]
    public void Counts_go_on_from_the_last_total_after_their_delay(string template, string steps, string soonAfterLast, string atEnd)
    {
        // In "+5@0" the count is half done after 0.25 seconds: 12 + 2.5 shows as 15. With a delay
        // of 1 second the old total still stands at that point. A text that is not a number, such
        // as "abc", counts as 0 but stays visible until the delay is over.
        var widget = Build(template);
        string soon = "";
        foreach (var step in steps.Split(','))
        {
            var amount = int.Parse(step[1..step.IndexOf('@')], System.Globalization.CultureInfo.InvariantCulture);
            var delay = float.Parse(step[(step.IndexOf('@') + 1)..], System.Globalization.CultureInfo.InvariantCulture);
            if (step[0] == '+') widget.PlayAddCount(amount, delay);
            else widget.PlaySetCount(amount, delay);
            Assert.True(widget.ps!.IsEmitting);
            _game.StepSeconds(0.25);
            // Overwritten by each step, so the comparison after the loop sees the reading of the
            // last one.
            soon = Shown(widget);
            _game.StepSeconds(1.75);
        }
        Assert.Equal(soonAfterLast, soon);
        Assert.Equal(atEnd, Shown(widget));
        Assert.Equal(widget.count, widget.oriCount);
    }

    [Fact]
    public void The_emitter_waits_until_asked_and_particles_alone_leave_the_counter()
    {
        var widget = Build("12");
        _game.StepSeconds(0.5);
        Assert.False(widget.ps!.IsPlaying);
        widget.PlayWithoutText();
        Assert.True(widget.ps.IsEmitting);
        _game.StepSeconds(2);
        Assert.Equal("12", Shown(widget));
        Assert.Equal(12, widget.oriCount);
    }

    [Fact]
    public void Every_particle_that_arrives_restarts_the_targets_reaction()
    {
        var widget = Build("0");
        var arrivals = 0;
        var restartedEachTime = true;
        widget.particleAttractor!.ParticleArrived += () =>
        {
            arrivals++;
            // Read inside the arrival event, before time can move the tween on: an elapsed time of
            // 0 means it has just been restarted. A missing tween fails the pattern too.
            restartedEachTime &= widget.targetTween!.Tween is { Elapsed: 0 };
        };
        widget.PlayAddCount(10);
        _game.StepSeconds(3);
        Assert.InRange(arrivals, 5, 20);
        Assert.True(restartedEachTime);
        // Several arrivals but one build: the same tween is replayed from its start.
        Assert.Equal(1, _builds);
        Assert.Equal(0, widget.ps!.ParticleCount);
        Assert.Equal(1f, widget.targetTween!.SceneObject.Transform.LocalScale.X, 3);
    }
}
