using Brasswake.Core;
using Brasswake.Platform.Sound;

namespace Brasswake.Replay.Directing;

/// <summary>The sounds of the battle replay. Small pools of sources keep a great battle from turning into a roar.</summary>
/// <param name="random">The generator for what is only shown, never the one that the rules draw from.</param>
internal sealed class ReplayAudio(SoundDevice device, GameRandom random) : IDisposable
{
    public const Clip KamikazeSound = Clip.Kamikaze;
    public const Clip NuclearSound = Clip.Nuclear;

    private const int EffectSources = 13;
    private const int EngineSources = 4;
    private const int MostEnginesPassed = 3;
    private const float LowestPitch = 0.9f;
    private const float HighestPitch = 1.1f;

    private int enginesPassed;
    private bool held;

    public static IReadOnlyList<Clip> BombSound { get; } = [Clip.Bomb1, Clip.Bomb2, Clip.Bomb3, Clip.Bomb4];

    public IReadOnlyList<SoundSource> FXAudio { get; } = CreatePool(device, EffectSources, Volumes.Effect);

    public IReadOnlyList<SoundSource> AircraftAudio { get; } = CreatePool(device, EngineSources, Volumes.Engine);

    public SoundSource GroundCombatAudio { get; } = device.CreateSource(Volumes.Battlefield);

    public SoundSource FlakAudio { get; } = device.CreateSource(Volumes.Battlefield);

    /// <summary>Plays an effect on the first idle source. With none idle it is dropped, unless it has priority.</summary>
    public void PlayFXAudio(Clip clip, float delay = 0, bool priority = false)
    {
        SoundSource? source = FXAudio.FirstOrDefault(candidate => !candidate.IsPlaying);
        if (source is not null || priority)
        {
            PlayDetuned(source ?? random.Pick(FXAudio), clip, delay);
        }
    }

    /// <summary>Renews the allowance of engine sounds; called before a scene's aircraft come on stage.</summary>
    public void StartScene() => enginesPassed = 0;

    /// <summary>Starts an aircraft's engine, unless the scene has already had to pass over too many busy sources.</summary>
    /// <returns>The number of the source that plays it, if any does.</returns>
    public int? PlayEngine(Clip engine)
    {
        foreach ((int index, SoundSource source) in AircraftAudio.Index())
        {
            if (!source.IsPlaying)
            {
                PlayDetuned(source, engine, 0);
                return index;
            }

            if (++enginesPassed > MostEnginesPassed)
            {
                break;
            }
        }

        return null;
    }

    public void PlayGroundCombat() => Start(GroundCombatAudio, Clip.GroundCombat, 0);

    public void PlayFlak() => Start(FlakAudio, Clip.Flak, 0);

    public void Stop() => AllSources().ForEach(source => source.Stop());

    /// <summary>
    /// Holds back whatever plays, or is started, until the replay's first frame is ready, for the sound to keep to the
    /// picture.
    /// </summary>
    public void Hold()
    {
        held = true;
        AllSources().Where(source => source.IsPlaying).ToList().ForEach(source => source.Pause());
    }

    /// <summary>Lets go of what was held back, from where it was.</summary>
    public void Release()
    {
        if (held)
        {
            held = false;
            AllSources().Where(source => source.IsPaused).ToList().ForEach(source => source.Resume());
        }
    }

    public void Dispose() => AllSources().ForEach(source => source.Dispose());

    private List<SoundSource> AllSources() => [.. FXAudio, .. AircraftAudio, GroundCombatAudio, FlakAudio];

    private static SoundSource[] CreatePool(SoundDevice device, int size, float volume) =>
        [.. Enumerable.Range(0, size).Select(_ => device.CreateSource(volume))];

    private void PlayDetuned(SoundSource source, Clip clip, float delay)
    {
        source.Pitch = random.NextFloat(LowestPitch, HighestPitch);
        Start(source, clip, delay);
    }

    private void Start(SoundSource source, Clip clip, float delay)
    {
        if (held)
        {
            source.Cue(clip, delay);
        }
        else
        {
            source.Play(clip, delay);
        }
    }
}
