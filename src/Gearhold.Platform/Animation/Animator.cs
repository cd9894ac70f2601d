namespace Gearhold.Platform;

/// <summary>
/// A state machine of clips. Triggers move it along its transitions; a state can also be played by name
/// from its start. State names may carry the layer, as in "Base Layer.Open".
/// </summary>
public sealed class Animator : Behaviour
{
    public const string BaseLayer = "Base Layer.";

    private readonly Dictionary<string, AnimatorState> states = new();
    private readonly List<(string? From, string Trigger, string To)> transitions = new();
    private readonly HashSet<string> triggers = new();
    private double enteredAt;

    public AnimatorState? CurrentState { get; private set; }

    /// <summary>Advance with real time, so panels open and close while the game is paused.</summary>
    public bool UsesRealTime { get; set; }

    public void AddState(AnimatorState state, bool isDefault = false)
    {
        states[state.Name] = state;
        if (isDefault || CurrentState is null)
        {
            CurrentState = state;
        }
    }

    /// <summary>Trigger <paramref name="trigger"/> moves from <paramref name="from"/> (null: from any state) to <paramref name="to"/>.</summary>
    public void AddTransition(string? from, string trigger, string to) => transitions.Add((from, trigger, to));

    public void SetTrigger(string trigger)
    {
        triggers.Add(trigger);
        TryTransitions();
    }

    public void ResetTrigger(string trigger) => triggers.Remove(trigger);

    public bool IsTriggerSet(string trigger) => triggers.Contains(trigger);

    /// <summary>Plays the state from <paramref name="normalizedTime"/> of its clip (0: its start).</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        var state = Resolve(stateName) ?? throw new KeyNotFoundException($"'{SceneObject.Name}' has no animator state '{stateName}'.");
        Enter(state, normalizedTime);
    }

    public bool HasState(string stateName) => Resolve(stateName) is not null;

    public override void FrameUpdate()
    {
        var state = CurrentState;
        if (state?.Clip is null)
        {
            return;
        }
        float elapsed = (float)(Now - enteredAt);
        if (state.Clip.WrapMode == WrapMode.Loop)
        {
            state.Clip.Apply(Transform, Remainder.Of(elapsed, state.Clip.Length));
            return;
        }
        state.Clip.Apply(Transform, Math.Min(elapsed, state.Clip.Length));
        if (elapsed >= state.Clip.Length && state.NextState is not null && Resolve(state.NextState) is { } next)
        {
            Enter(next, 0f);
        }
    }

    private double Now => UsesRealTime ? World.Clock.RealTime : World.Clock.Time;

    private AnimatorState? Resolve(string name)
    {
        if (states.TryGetValue(name, out var state))
        {
            return state;
        }
        // Looked up by the span after the prefix, so playing a state by its full name makes no garbage.
        return name.StartsWith(BaseLayer, StringComparison.Ordinal)
            && states.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name.AsSpan(BaseLayer.Length), out var unprefixed)
            ? unprefixed
            : null;
    }

    private void Enter(AnimatorState state, float normalizedTime)
    {
        CurrentState = state;
        float length = state.Clip?.Length ?? 0f;
        enteredAt = Now - (normalizedTime * length);
        state.Clip?.Apply(Transform, normalizedTime * length);
        TryTransitions();
    }

    private void TryTransitions()
    {
        foreach (var (from, trigger, to) in transitions)
        {
            if (!triggers.Contains(trigger) || (from is not null && from != CurrentState?.Name))
            {
                continue;
            }
            var target = Resolve(to);
            if (target is null)
            {
                continue;
            }
            triggers.Remove(trigger);
            Enter(target, 0f);
            return;
        }
    }
}
