/*
 * Checks the Animator: how triggers and ending states move it between states, and how fades,
 * bounces and pulses act on the renderer's alpha and on the transform. Every test gets an object
 * from Make, which runs the small controller built by Transition. Tests then set triggers or call
 * Play, advance engine time through Fx, and read the state, alpha or pose.
 */
namespace Conveyville.Platform.Tests.Rendering;

public sealed class AnimatorTests : EngineTest
{
    /// <summary>
    /// The first state added is the one entered at the start. A transition from null applies in any
    /// state, and one without a trigger is taken when its state ends. FadeOut has no such exit, so
    /// it stays current after its time is up; Bounce loops and is left only by a trigger.
    /// </summary>
    private static AnimatorController Transition() => new AnimatorController("SceneTransition")
        .With(new AnimatorState("Idle"))
        .With(new AnimatorState("FadeOut", MotionKind.Fade, 0.5f) { FromAlpha = 0, ToAlpha = 1 })
        .With(new AnimatorState("FadeIn", MotionKind.Fade, 0.5f) { FromAlpha = 1, ToAlpha = 0 })
        .With(new AnimatorState("Bounce", MotionKind.Bounce, 0.5f, loop: true) { Amplitude = 2 })
        .With(new AnimatorState("Pop", MotionKind.Pulse, 0.25f) { Amplitude = 0.5f })
        .With(new AnimatorTransition(null, "Pop", "Tap"))
        .With(new AnimatorTransition("Pop", "Idle"))
        .With(new AnimatorTransition("Idle", "Bounce", "Jump"))
        .With(new AnimatorTransition("FadeIn", "Idle"));

    private static (Animator Animator, MeshRenderer Renderer) Make()
    {
        var o = new SceneObject("Panel");
        var renderer = o.AddComponent<MeshRenderer>();
        var animator = o.AddComponent<Animator>();
        animator.Controller = Transition();
        return (animator, renderer);
    }

    /// <summary>
    /// With both "Tap" and "Jump" set, Tap leads to Pop, where Jump has no transition and stays
    /// pending. Pop ends after 0.25 s, Idle follows, and the waiting Jump then starts Bounce.
    /// Taking Jump first would end in Idle instead.
    /// </summary>
    public static TheoryData<string, string[], float, string> Triggers => new()
    {
        // case, triggers set, seconds stepped, state afterwards
        { "entry state", new string[0], 0.1f, "Idle" },
        { "trigger from the state it names", new[] { "Jump" }, 0.1f, "Bounce" },
        { "trigger from any state", new[] { "Tap" }, 0.1f, "Pop" },
        { "state that ends goes on by its exit transition", new[] { "Tap" }, 0.5f, "Idle" },
        { "a trigger with no transition from here waits", new[] { "Tap", "Jump" }, 0.5f, "Bounce" },
        { "looping state does not end", new[] { "Jump" }, 3f, "Bounce" },
    };

    [Theory]
    [MemberData(nameof(Triggers))]
    public void Triggers_and_state_ends_follow_the_transitions(string name, string[] triggers, float seconds, string state)
    {
        var (animator, _) = Make();
        Fx.Step();
        foreach (var trigger in triggers) animator.SetTrigger(trigger);
        Fx.StepSeconds(seconds);
        Assert.True(state == animator.CurrentStateName, $"{name}: in {animator.CurrentStateName}");
        Assert.Equal(Animator.HashOf(state), animator.CurrentStateHash);
    }

    [Fact]
    public void Fade_states_drive_the_alpha_of_the_objects_renderer_and_end_by_their_exit()
    {
        var (animator, renderer) = Make();
        Fx.Step();
        animator.Play(Animator.HashOf("FadeOut"));
        // No step has run since Play, so the starting alpha must be applied at once.
        Assert.Equal(0f, renderer.Alpha);
        Fx.StepSeconds(0.25);
        Assert.Equal(0.5f, renderer.Alpha, 3);
        Assert.Equal(0.5f, animator.NormalizedTime, 3);
        // This makes 0.75 s in a 0.5 s state: alpha holds at its end value.
        Fx.StepSeconds(0.5);
        Assert.Equal(1f, renderer.Alpha);
        Assert.Equal("FadeOut", animator.CurrentStateName);

        animator.Play("FadeIn");
        Fx.StepSeconds(0.5);
        // The fade's last value is kept although the animator has already moved on to Idle.
        Assert.Equal(0f, renderer.Alpha);
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void Motions_move_about_the_rest_pose_and_restore_it_when_the_state_ends()
    {
        var (animator, _) = Make();
        var transform = animator.Transform;
        transform.LocalPosition = new Vector3(1, 0, 0);
        transform.LocalScale = new Vector3(2, 2, 2);
        Fx.Step();

        animator.Play("Bounce");
        Fx.StepSeconds(0.25);
        // Halfway through the 0.5 s bounce is its peak: the amplitude of 2 is added to the resting
        // height of 0, while x stays at 1.
        Assert.True(Vector3.Distance(new Vector3(1, 2, 0), transform.LocalPosition) < 1e-3f, $"{transform.LocalPosition}");
        animator.SetTrigger("Tap");
        Fx.Step();
        Assert.Equal(new Vector3(1, 0, 0), transform.LocalPosition);

        Fx.StepSeconds(0.125);
        // Around the middle of Pop the scale nears 2 * (1 + 0.5) = 3. The loose bound allows for
        // the step already spent in this state.
        Assert.True(transform.LocalScale.X > 2.9f, $"{transform.LocalScale}");
        Fx.StepSeconds(0.25);
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Equal(new Vector3(2, 2, 2), transform.LocalScale);
    }

    [Fact]
    public void Unknown_states_are_logged_and_the_same_controller_given_again_keeps_the_state()
    {
        var (animator, _) = Make();
        animator.Play("Bounce");
        animator.Play("NoSuchState");
        Assert.Equal("Bounce", animator.CurrentStateName);
        Assert.Contains(Fx.LogSink.Messages(), m => m.Contains("no state 'NoSuchState'"));

        // Assigning the same instance changes nothing, whereas a new controller with equal content
        // restarts at the entry state, so identity is what counts.
        animator.Controller = animator.Controller;
        Assert.Equal("Bounce", animator.CurrentStateName);
        animator.Controller = Transition();
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Equal(Animator.HashOf("FadeIn"), Animator.HashOf("FadeIn"));
        Assert.NotEqual(Animator.HashOf("FadeIn"), Animator.HashOf("FadeOut"));
    }
}
