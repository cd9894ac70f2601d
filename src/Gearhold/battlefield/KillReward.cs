using System.Numerics;

namespace Gearhold;

/// <summary>One kill's reward: where the enemy was seen, the gold it paid and the game time it was paid at.</summary>
public readonly record struct KillReward(Vector3 At, int Gold, double Time);
