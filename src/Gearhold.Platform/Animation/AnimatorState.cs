namespace Gearhold.Platform;

/// <summary>A state of an animator: the clip it plays and, optionally, the state it moves on to when the clip ends.</summary>
public sealed record AnimatorState(string Name, AnimationClip? Clip, string? NextState = null);
