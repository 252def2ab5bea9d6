using Conveyville.Platform.Input;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.SystemServices;

namespace Conveyville.Game.Framework;

/// <summary>
/// Development aid (with "--dev"): F8 cuts the network and gives it back, so the offline pause can be
/// seen mid-play without touching the machine's connection.
/// </summary>
public sealed class NetworkDevToggle : Component
{
    /// <summary>The flag that installs the toggle.</summary>
    public const string Flag = "--dev";

    /// <summary>The key that flips the network.</summary>
    public const Key ToggleKey = Key.F8;

    private bool? _before;
    private bool _cut;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (!Engine.Input.WasKeyPressed(ToggleKey)) return;
        var network = Engine.Network;
        if (_cut)
        {
            network.Forced = _before;
            _cut = false;
            Log.Info("Network given back (F8)");
            return;
        }
        _before = network.Forced;
        network.Forced = false;
        _cut = true;
        Log.Info("Network cut (F8)");
    }
}
