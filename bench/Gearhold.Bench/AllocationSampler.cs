/*
 * Subscribes to the runtime's GC events as soon as the listener exists, but adds samples to the
 * per-type totals only between Start and Stop; a second Start adds to the same totals.
 */
using System.Diagnostics.Tracing;
using System.Globalization;

namespace Gearhold.Bench;

/// <summary>
/// Which types a stretch of code allocates, from the runtime's allocation samples (one about every
/// 100 KB): enough to tell where the garbage of a fixed step comes from.
/// </summary>
public sealed class AllocationSampler : EventListener
{
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private readonly Dictionary<string, long> bytesByType = new();
    private bool listening;

    public IReadOnlyDictionary<string, long> BytesByType => bytesByType;

    public void Start() => listening = true;

    public void Stop() => listening = false;

    /// <summary>
    /// The base constructor already calls this for sources that exist by then, so it must not rely
    /// on state set in a constructor body.
    /// </summary>
    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
        {
            EnableEvents(source, EventLevel.Verbose, GcKeyword);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs data)
    {
        // Matched by prefix because the runtime adds a version suffix to the name, as in
        // GCAllocationTick_V4.
        if (!listening || data.EventName is null || !data.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || data.Payload is null)
        {
            return;
        }
        int nameAt = data.PayloadNames!.IndexOf("TypeName");
        int amountAt = data.PayloadNames.IndexOf("AllocationAmount64");
        if (nameAt < 0)
        {
            return;
        }
        var type = data.Payload[nameAt] as string ?? "?";
        long amount = amountAt >= 0 ? Convert.ToInt64(data.Payload[amountAt], CultureInfo.InvariantCulture) : 100_000;
        // Events are delivered on the thread that raised them, so two allocating threads can get
        // here at once.
        lock (bytesByType)
        {
            bytesByType[type] = bytesByType.GetValueOrDefault(type) + amount;
        }
    }
}
