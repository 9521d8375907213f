using System.Numerics;
using Brasswake.Core;
using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;
using Brasswake.Core.Turn.Reports;

namespace Brasswake.Replay.Directing;

/// <summary>The aircraft that stands for one squadron on the stage. Whatever it can do, it does once.</summary>
internal sealed class ActionDisplayAircraft(ActionDisplaySquadron squadron, int scene)
{
    public const int STATE_OK = 0;
    public const int STATE_DEAD = 1;

    /// <summary>The turn of an aircraft in level flight: down the screen for the Japanese, and so up it for the Allies.</summary>
    public const float LevelTurn = -30;

    public const float BombInterval = 0.1f;

    private const float ZoomedBelowScale = 0.7f;
    private const float LoadPerBomb = 300;
    private const float BurningTime = 3;
    private const float StrafingTime = 0.9f;
    private const float KamikazeFireTime = 2.5f;

    public AircraftType AcType => squadron.Type;

    public int Team => squadron.Team;

    public int Role => squadron.Role;

    public int Fate => squadron.Fate;

    public int Scene => scene;

    public int Direction => StageLayout.Direction(Team);

    public int State { get; private set; } = STATE_OK;

    /// <summary>From 0 to 99, to stagger the timings of a formation. It is 0 until the aircraft has begun.</summary>
    public int RandomSeed { get; set; }

    /// <summary>False in the frame in which it comes on stage.</summary>
    public bool HasBegun { get; private set; }

    /// <summary>It has flown into its target, and left the stage.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>The seconds since it came on stage.</summary>
    public float FlightTime { get; private set; }

    public Vector2 Position { get; set; }

    /// <summary>In degrees, anticlockwise.</summary>
    public float Turn { get; set; } = LevelTurn;

    public float Scale { get; set; } = 1;

    /// <summary>How far it has flown past the camera's centre; negative before it.</summary>
    public float Progress { get; set; }

    /// <summary>In stage units a second along its own axis; negative for the Allies.</summary>
    public float Speed { get; set; }

    /// <summary>How far below it its shadow falls.</summary>
    public float Altitude { get; set; } = 1.2f;

    public bool BombsLoaded { get; private set; } = true;

    public bool GunsLoaded { get; private set; } = true;

    public List<Effect> Effects { get; } = [];

    public Vector2 Velocity => AlongOwnAxes(new Vector2(Speed, 0));

    public int BombCount => Math.Max(1, (int)(AcType.BombLoad / LoadPerBomb));

    public bool IsJapanese => Team == Teams.AXIS;

    private bool IsZoomed => Scale < ZoomedBelowScale;

    public void InitialiseAircraft(GameRandom random)
    {
        RandomSeed = random.Next(0, 100);
        HasBegun = true;
    }

    public Vector2 AlongOwnAxes(Vector2 offset) =>
        Vector2.Transform(offset, Matrix3x2.CreateRotation(float.DegreesToRadians(Turn)));

    public void Fly(float frameTime)
    {
        Position += Velocity * frameTime;
        FlightTime += frameTime;
    }

    public void Die()
    {
        if (State != STATE_DEAD)
        {
            State = STATE_DEAD;
            Effects.Add(new Effect(IsZoomed ? EffectKind.ZoomFire : EffectKind.Fire, BurningTime));
        }
    }

    /// <summary>Gives the number of bombs released.</summary>
    public int DropBombs() => Release(EffectKind.Bombs, BombInterval + (BombInterval * BombCount)) ? BombCount : 0;

    public int DropNuclearBomb() => Release(EffectKind.NuclearBomb, BombInterval) ? 1 : 0;

    /// <summary>Ends a kamikaze's dive. The explosion outlives the aircraft, so it joins the stage's own effects.</summary>
    public bool Explode(List<Effect> temporaryEffects)
    {
        if (State == STATE_DEAD)
        {
            return false;
        }

        State = STATE_DEAD;
        IsDestroyed = true;
        temporaryEffects.Add(new Effect(EffectKind.KamikazeHit, KamikazeFireTime) { Position = Position });
        return true;
    }

    public bool Strafe()
    {
        if (!GunsLoaded || AcType.Armament <= 0)
        {
            return false;
        }

        GunsLoaded = false;
        Effects.Add(new Effect(IsZoomed ? EffectKind.ZoomStrafe : EffectKind.Strafe, StrafingTime));
        return true;
    }

    private bool Release(EffectKind weapon, float duration)
    {
        if (!BombsLoaded)
        {
            return false;
        }

        BombsLoaded = false;
        Effects.Add(new Effect(weapon, duration));
        return true;
    }
}
