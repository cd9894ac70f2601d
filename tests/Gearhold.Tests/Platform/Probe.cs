/*
 * Records its lifecycle calls in order, and the value Setting had at creation and at start, so
 * that a test can tell whether a property was assigned before or after each.
 */
using Gearhold.Platform;

namespace Gearhold.Tests.Platform;

/// <summary>A behaviour that writes down what happens to it, for engine tests.</summary>
internal sealed class Probe : Behaviour
{
    public List<string> Log { get; } = new();

    public int Setting { get; set; }

    /// <summary>
    /// Starts at -1 so that a hook that has not run differs from one that saw the default Setting
    /// of 0.
    /// </summary>
    public int SettingSeenAtStart { get; private set; } = -1;

    public int SettingSeenAtCreate { get; private set; } = -1;

    public override void OnCreate()
    {
        SettingSeenAtCreate = Setting;
        Log.Add("create");
    }

    public override void Start()
    {
        SettingSeenAtStart = Setting;
        Log.Add($"start@{Time.Time:0.00}");
    }

    public override void FixedStep()
    {
        // The limit counts all entries, so after "create" and "start" only two steps are logged.
        if (Log.Count < 4)
        {
            Log.Add("step");
        }
    }

    public void Ping() => Log.Add($"ping@{Time.Time:0.00}");
}
