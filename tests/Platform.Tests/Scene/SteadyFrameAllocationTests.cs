/*
 * Proves that 500 objects with an update, a routine and a tween each cost no managed memory per
 * frame once running. Spinner starts its routine and tween once in OnStart, and the test measures
 * the thread's allocations over 1000 frames after a warm-up.
 */
using Conveyville.Platform.Tasks;

namespace Conveyville.Platform.Tests.Scene;

public sealed class SteadyFrameAllocationTests : EngineTest
{
    private sealed class Spinner : Component
    {
        /// <summary>
        /// One shared Wait serves all spinners, so yielding it in the loop creates no object.
        /// </summary>
        private static readonly Wait Tick = Wait.Seconds(0.1);
        public int Ticks;

        protected internal override void OnStart()
        {
            StartRoutine(Loop());
            // A loop count of -1 repeats without end, so the tween is neither finished nor
            // replaced while memory is measured.
            Transform.DoLocalMove(new System.Numerics.Vector3(0, 1, 0), 0.75).SetLoops(-1, LoopType.Yoyo);
        }

        protected internal override void OnUpdate() =>
            Transform.LocalRotation *= System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitY, Engine.Time.Delta);

        private IEnumerator<Wait?> Loop()
        {
            while (true)
            {
                yield return Tick;
                Ticks++;
            }
        }
    }

    [Fact]
    public void A_steady_frame_of_500_objects_with_updates_routines_and_tweens_allocates_nothing()
    {
        var root = new SceneObject("root");
        for (var i = 0; i < 500; i++) new SceneObject($"o{i}", root).AddComponent<Spinner>();
        // At 1/64 s a frame this is 1.875 s, enough for starts, many routine ticks and two full
        // 0.75 s passes of the tween.
        Fx.Step(120);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Fx.Step(1000);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // All 1120 frames make 17.5 s, so waits of 0.1 s leave ample room above 100. This and the
        // tween count show that the work was really being done.
        Assert.True(root.GetChild(0).GetComponent<Spinner>()!.Ticks > 100);
        Assert.Equal(500, Fx.Engine.Tweens.ActiveCount);
    }
}
