/*
 * Goes over the displayed ships on each run, firing first and then sinking those that are due. A
 * sound is played only when the ship's own Attack, Bombard or Die returns true.
 */
namespace Brasswake.Replay.Directing;

/// <summary>Has the ships open fire in the surface scene, and sinks each lost one in the scene that shows its end.</summary>
internal sealed class ShipStep(ActionDisplay display, ReplayAudio audio)
{
    private const float FirstSinkingAt = 3;
    private const float DelayPerSeed = 0.015f;

    public void Run()
    {
        foreach (ActionDisplayShip ship in display.DisplayShSh)
        {
            if (display.CurrentScene == Scenes.SCENE_SURFACE)
            {
                OpenFire(ship);
            }

            if (IsDueToSink(ship) && ship.Die())
            {
                audio.PlayFXAudio(SpriteSounds.DeathSound);
            }
        }
    }

    private void OpenFire(ActionDisplayShip ship)
    {
        if (ship.Attack())
        {
            audio.PlayFXAudio(SpriteSounds.AttackSound(ship.Type));
        }

        if (ship.Bombard())
        {
            audio.PlayFXAudio(SpriteSounds.BombardSound);
        }
    }

    private bool IsDueToSink(ActionDisplayShip ship)
    {
        // A lost ship with a part in a surface scene that will be shown does not sink in the air
        // strike on its side, but waits for that scene.
        bool stillToFight = display.ShowScene[Scenes.SCENE_SURFACE] && (ship.AttackMode || ship.BombardMode);
        bool showsItsEnd = display.CurrentScene == Scenes.SCENE_SURFACE
            || (display.CurrentScene == Scenes.StrikeAgainst(ship.Team) && !stillToFight);
        // The seed staggers the sinkings: with a seed of 40 the timer must be below 3 - 0.6 = 2.4.
        return ship.Fate == ActionDisplayShip.FATE_SUNK
            && showsItsEnd
            && display.Timer < FirstSinkingAt - (DelayPerSeed * ship.RandomSeed);
    }
}
