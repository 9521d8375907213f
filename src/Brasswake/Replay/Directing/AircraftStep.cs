/*
 * Takes each aircraft on stage through one frame in a fixed order: measure its Progress, kill it
 * if it is due to be lost, let it attack, tip it over if it is dead, then fly it. Attack picks the
 * action by role and fate, and a threshold on Progress picks the moment. A threshold once passed
 * stays passed in later frames, so the code relies on the aircraft's own methods to release, fire
 * or explode only once.
 */
using Brasswake.Core;
using Brasswake.Core.Forces;
using static Brasswake.Core.Turn.Reports.ActionDisplaySquadron;

namespace Brasswake.Replay.Directing;

/// <summary>Flies the aircraft for one frame, and has each act when it reaches the right point of its run.</summary>
internal sealed class AircraftStep(ActionDisplay display, ReplayAudio audio, GameRandom random)
{
    /// <summary>The knots for which a bomber releases one stage unit before its target.</summary>
    private const float KnotsPerLead = 140;

    private const float GunRange = 2;
    private const float LowestAltitude = 0.05f;
    private const float DiveDegreesPerSecond = 30;
    private const float SteepestJapaneseDive = -60;
    private const float SteepestAlliedDive = 40;

    public void Run(float frameTime)
    {
        // Filled before any aircraft acts, so that a fighter's chance to fire doesn't depend on
        // the order of the records. Aircraft left over from earlier scenes don't count as
        // opposition.
        bool[] present = new bool[Teams.Count];
        foreach (ActionDisplayAircraft aircraft in display.Aircraft.Where(IsInCurrentScene))
        {
            present[aircraft.Team] = true;
        }

        foreach (ActionDisplayAircraft aircraft in display.Aircraft)
        {
            aircraft.Progress = (aircraft.Position.X - display.ActionCamera.Position.X) * aircraft.Direction;
            // Seeds from 0 to 99 spread the losses between 1.5 and 0.51 before the camera's
            // centre; a seed of 50 dies at -1.
            if (aircraft.Fate == FATE_LOSS && aircraft.Progress > (aircraft.RandomSeed * 0.01f) - 1.5f)
            {
                aircraft.Die();
            }

            Attack(aircraft, present[Utilities.OtherTeam(aircraft.Team)], frameTime);
            if (aircraft.State == ActionDisplayAircraft.STATE_DEAD)
            {
                Fall(aircraft, frameTime);
            }

            aircraft.Fly(frameTime);
        }
    }

    private void Attack(ActionDisplayAircraft aircraft, bool opposed, float frameTime)
    {
        switch (aircraft.Role)
        {
            case ROLE_STRIKE or ROLE_NAVALSTRIKE when aircraft.Fate == FATE_SUCCESS:
                Bomb(aircraft);
                break;
            case ROLE_KAMIKAZE when aircraft.Fate == FATE_SUCCESS:
                Ram(aircraft);
                break;
            // Reached only by kamikazes that fail, since the case above takes the successful ones.
            case ROLE_KAMIKAZE:
                Descend(aircraft, 0.3f * frameTime);
                break;
            case ROLE_NUCLEARSTRIKE when aircraft.Fate == FATE_SUCCESS:
                DropNuclearBomb(aircraft);
                break;
            case ROLE_CAP or ROLE_INTERCEPT_NAVALSTRIKE or ROLE_INTERCEPT_STRIKE when opposed && IsInCurrentScene(aircraft):
                Strafe(aircraft);
                break;
        }
    }

    private void Bomb(ActionDisplayAircraft bomber)
    {
        // A faster bomber releases earlier: at 280 knots with a seed of 50 the point is 0.25 - 2,
        // or 1.75 before the centre.
        if (bomber.Progress > (bomber.RandomSeed * 0.005f) - (bomber.AcType.Speed / KnotsPerLead))
        {
            int bombs = bomber.DropBombs();
            for (int bomb = 0; bomb < bombs; bomb++)
            {
                audio.PlayFXAudio(random.Pick(ReplayAudio.BombSound), ActionDisplayAircraft.BombInterval * bomb);
            }
        }
    }

    private void Ram(ActionDisplayAircraft kamikaze)
    {
        float target = kamikaze.RandomSeed * 0.01f;
        // Shrinks with the distance left, so that the shadow meets the aircraft as it strikes.
        kamikaze.Altitude = (target - kamikaze.Progress) * 0.6f;
        if (kamikaze.Progress > target && kamikaze.Explode(display.TemporaryEffects))
        {
            audio.PlayFXAudio(ReplayAudio.KamikazeSound);
        }
    }

    private void DropNuclearBomb(ActionDisplayAircraft bomber)
    {
        if (bomber.Progress > (bomber.AcType.Speed / KnotsPerLead) - 4.2f && bomber.DropNuclearBomb() == 1)
        {
            audio.PlayFXAudio(ReplayAudio.NuclearSound, priority: true);
        }
    }

    private void Strafe(ActionDisplayAircraft fighter)
    {
        if (fighter.Progress > -GunRange && fighter.Strafe())
        {
            audio.PlayFXAudio(SpriteSounds.StrafeSound(fighter.AcType));
        }
    }

    private bool IsInCurrentScene(ActionDisplayAircraft aircraft) => aircraft.Scene == display.CurrentScene;

    /// <summary>It flies along its own axis, so turning its nose down makes it dive.</summary>
    private static void Fall(ActionDisplayAircraft aircraft, float frameTime)
    {
        // Level flight is -30, so a Japanese aircraft tips for one second, to -60, and an Allied
        // one turns the other way for about 2.3, to 40. Altitude is lost here only while the nose
        // is still turning.
        if (aircraft.IsJapanese ? aircraft.Turn > SteepestJapaneseDive : aircraft.Turn < SteepestAlliedDive)
        {
            aircraft.Turn -= aircraft.Direction * DiveDegreesPerSecond * frameTime;
            Descend(aircraft, 0.5f * frameTime);
        }
    }

    private static void Descend(ActionDisplayAircraft aircraft, float drop) =>
        aircraft.Altitude = Math.Max(LowestAltitude, aircraft.Altitude - drop);
}
