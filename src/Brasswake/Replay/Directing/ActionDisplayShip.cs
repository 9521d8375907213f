using System.Numerics;
using Brasswake.Core;
using Brasswake.Core.Forces.Catalogues;

namespace Brasswake.Replay.Directing;

/// <summary>One warship on the stage. It keeps its slot for the whole replay.</summary>
internal sealed class ActionDisplayShip(WarshipType type, int team, Vector2 position)
{
    public const int STATE_OK = 0;
    public const int STATE_DEAD = 1;
    public const int FATE_SUNK = 0;
    public const int FATE_OK = 1;

    private const float FiringTime = 2.4f;
    private const float ExplodingTime = 0.8f;
    private const float SinkingTime = 3.2f;

    public WarshipType Type => type;

    public int Team => team;

    public Vector2 Position => position;

    public int Direction => StageLayout.Direction(team);

    public int State { get; private set; } = STATE_OK;

    /// <summary>From 0 to 99, so that ships don't all sink at once.</summary>
    public int RandomSeed { get; set; }

    /// <summary>It has yet to fire on the other fleet.</summary>
    public bool AttackMode { get; set; }

    /// <summary>It has yet to fire on the shore.</summary>
    public bool BombardMode { get; set; }

    public int Fate { get; init; } = FATE_OK;

    public List<Effect> Effects { get; } = [];

    /// <summary>From 0 while it is afloat to 1 when it has gone.</summary>
    public float Submergence => State == STATE_OK
        ? 0
        : Math.Min(1, (Effects.Find(effect => effect.Kind == EffectKind.Sink)?.Age ?? SinkingTime) / SinkingTime);

    public void InitialiseShip(GameRandom random) => RandomSeed = random.Next(0, 100);

    public bool Attack()
    {
        bool fires = OpenFire(AttackMode, EffectKind.Attack);
        AttackMode = false;
        return fires;
    }

    public bool Bombard()
    {
        bool fires = OpenFire(BombardMode, EffectKind.Bombard);
        BombardMode = false;
        return fires;
    }

    public bool Die()
    {
        if (State == STATE_DEAD)
        {
            return false;
        }

        State = STATE_DEAD;
        Effects.Add(new Effect(EffectKind.Explosion, ExplodingTime));
        Effects.Add(new Effect(EffectKind.Sink, SinkingTime));
        return true;
    }

    private bool OpenFire(bool ready, EffectKind fire)
    {
        if (ready)
        {
            Effects.Add(new Effect(fire, FiringTime));
        }

        return ready;
    }
}
