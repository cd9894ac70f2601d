using Gearhold.Platform;

namespace Gearhold.Content;

/// <summary>Every clip the game plays, so they can all be made before the first frame (no hitch when a sound is first heard) and each be heard alone.</summary>
public static class GameSounds
{
    public static readonly IReadOnlyList<AudioClip> All =
    [
        SoundContent.Jingle, SoundContent.Click,
        FanfareSounds.Epic, FanfareSounds.Victory, FanfareSounds.Defeat,
        DefenceSounds.Building, DefenceSounds.RifleShot, DefenceSounds.CannonShot, DefenceSounds.RocketLaunch,
        DefenceSounds.TankShot, DefenceSounds.CastleShot, DefenceSounds.ShellImpact,
        BattleSounds.CastleHit, BattleSounds.ExplosionSmall, BattleSounds.ExplosionHeavy, BattleSounds.ExplosionAirship,
        BoosterSounds.Thunder, BoosterSounds.Freeze, BoosterSounds.Fog, BoosterSounds.Zap, BoosterSounds.AircraftGuns,
        SignalSounds.Coin, SignalSounds.Horn, SignalSounds.Chime,
        MusicSounds.Calm, MusicSounds.BattleEarly, MusicSounds.BattleMiddle, MusicSounds.BattleLate,
        AmbienceSounds.Grass, AmbienceSounds.Sand, AmbienceSounds.Snow,
    ];

    /// <summary>Makes the samples of every clip now.</summary>
    public static void Warm()
    {
        // The title's music is the first thing heard.
        _ = MusicSounds.Calm.Samples;
        foreach (var clip in All)
        {
            _ = clip.Samples;
        }
    }
}
