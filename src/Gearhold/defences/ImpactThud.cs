using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// The thud of a shell or rocket landing, heard from where its blast shows. It is the ground's answer to a
/// hit, not a cue of the game's rules, so like the soundscape it stays out of the sound log.
/// </summary>
public sealed class ImpactThud : Behaviour
{
    public AudioSource thud = null!;

    public override void Start() => thud.Play();
}
