namespace Gearhold.Desktop.Audio;

/// <summary>What a sound is to the mix: music and ambience come in softly, and music steps back while a fanfare plays.</summary>
public enum SoundRole
{
    Effect,
    Music,
    Ambience,
    Fanfare,
}
