/*
 * Checks the caching and forcing of the network answer. Most tests drive a hand-set clock and a
 * fake interface check through the two fields, so time moves only when a test says so, and the
 * probe count shows when a real look-up took place.
 */
namespace Conveyville.Platform.Tests.SystemServices;

public sealed class NetworkReachabilityTests
{
    private double _now;
    private bool _interfacesUp = true;

    private NetworkReachability Make() => new(() => _now, () => _interfacesUp);

    [Fact]
    public void The_answer_is_looked_up_at_most_once_per_second_of_real_time()
    {
        var network = Make();
        // The 192 reads fall at 0 to 2.984375 seconds. Look-ups happen at 0, 1 and 2, which makes
        // three, and 1/64 is exact in binary, so the sums land on whole seconds.
        for (var frame = 0; frame < 64 * 3; frame++)
        {
            Assert.True(network.IsReachable);
            _now += 1.0 / 64;
        }
        Assert.Equal(3, network.ProbeCount);
    }

    [Fact]
    public void A_lost_network_is_seen_within_a_second()
    {
        var network = Make();
        Assert.True(network.IsReachable);
        _interfacesUp = false;
        // This is 63/64 of a second, the last frame before the cached answer expires.
        _now = 0.984375;
        Assert.True(network.IsReachable);
        _now = 1.0;
        Assert.False(network.IsReachable);
    }

    [Fact]
    public void Forcing_overrides_the_interfaces_and_clearing_it_checks_again()
    {
        var network = Make();
        network.Forced = false;
        Assert.False(network.IsReachable);
        Assert.Equal(0, network.ProbeCount);

        _interfacesUp = false;
        network.Forced = true;
        Assert.True(network.IsReachable);

        // Nothing was probed while the answer was forced, so clearing it must cause the first
        // look-up.
        network.Forced = null;
        Assert.False(network.IsReachable);
        Assert.Equal(1, network.ProbeCount);
    }

    [Fact]
    public void The_real_check_answers_without_throwing()
    {
        var network = new NetworkReachability(() => 0);
        _ = network.IsReachable;
        Assert.Equal(1, network.ProbeCount);
    }

    [Fact]
    public void The_default_look_up_agrees_with_the_managed_one_and_allocates_nothing_after_the_first()
    {
        var managed = NetworkReachability.HasRoutableInterface();
        Assert.Equal(managed, NetworkReachability.LookUpInterfaces());
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())) return; // the managed look-up is the default there
        var agreed = 0;
        // Counting starts after one call has been made, so one-time setup is left out. Matches are
        // tallied in the loop and asserted later to keep the assertions' own allocations out of
        // the measurement.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
            if (NetworkReachability.LookUpInterfaces() == managed) agreed++;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(10, agreed);
    }
}
