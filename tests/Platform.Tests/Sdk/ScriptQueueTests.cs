/*
 * Checks the script queue directly, for its order and its fallback, and through the mediation's
 * EnqueueLoad, for how it refuses a null script.
 */
using Conveyville.StandIns.Common;

namespace Conveyville.Platform.Tests.Sdk;

public class ScriptQueueTests
{
    [Fact]
    public void Scripts_answer_once_each_in_order_then_the_fallback()
    {
        var queue = new ScriptQueue<string>();
        queue.Enqueue(["a", "b"]);
        queue.Enqueue(["c"]);

        Assert.Equal(["a", "b", "c", "default", "default"], Enumerable.Range(0, 5).Select(_ => queue.Next("default")));
        Assert.Equal(0, queue.Count);
    }

    [Fact]
    public void A_null_script_refuses_the_whole_batch_naming_the_callers_parameter()
    {
        var mediation = new MediationRig().Ads;

        // The valid first outcome must not slip in before the null is noticed, hence the count of
        // 0 below.
        var refused = Assert.Throws<ArgumentNullException>(() => mediation.EnqueueLoad("unit", AdLoadOutcome.Succeeds(0), null!));

        Assert.Equal("outcomes", refused.ParamName);
        Assert.Equal(0, mediation.PendingLoadOutcomes("unit"));
    }
}
