namespace Brasswake.Platform.Sound;

/// <summary>Every sound that ships with the game. Each is the Ogg file of the same name in the sound folder.</summary>
internal enum Clip
{
    MenuTheme,
    TaskForce,
    DistantShores,
    DawnStrike,
    TheLongWatch,

    Button,
    Click,
    Select,
    End,

    EngineFighter,
    EngineBomber,
    EngineHeavyBomber,
    EngineJet,
    StrafeMachineGuns,
    StrafeCannon,
    Bomb1,
    Bomb2,
    Bomb3,
    Bomb4,
    Kamikaze,
    Nuclear,
    NavalGunsLight,
    NavalGunsHeavy,
    Torpedo,
    Bombardment,
    Sinking,
    GroundCombat,
    Flak,
}
