using System.Diagnostics.Tracing;

namespace Conveyville.Bench;

/// <summary>
/// Counts the runtime's allocation samples (one about every 100 KB) by type name while it listens: a rough
/// map of what a frame allocates, for the quick pass.
/// </summary>
internal sealed class AllocationSampler : EventListener
{
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private readonly Dictionary<string, int> _byType = new();
    private volatile bool _on;

    public void Begin() => _on = true;

    public IReadOnlyList<KeyValuePair<string, int>> End()
    {
        _on = false;
        lock (_byType) return _byType.OrderByDescending(p => p.Value).ToArray();
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs data)
    {
        if (!_on || data.EventName is null || !data.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || data.PayloadNames is null) return;
        var index = data.PayloadNames.IndexOf("TypeName");
        var type = index >= 0 ? data.Payload?[index] as string ?? "?" : "?";
        lock (_byType) _byType[type] = _byType.GetValueOrDefault(type) + 1;
    }
}
