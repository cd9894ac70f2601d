using Gearhold.Platform;

namespace Gearhold;

/// <summary>The start jingle, a second after the game opens, and the click of the menu buttons.</summary>
public sealed class SoundScript : Behaviour
{
    public AudioSource startSource = null!;
    public AudioSource buttonSource = null!;
    public AudioClip soundStart = null!;
    public AudioClip soundButton = null!;

    public override void Start() => CallLater(nameof(SoundStart), 1f);

    public void SoundButton() => buttonSource.PlayOneShot(soundButton);

    private void SoundStart() => startSource.PlayOneShot(soundStart);
}
