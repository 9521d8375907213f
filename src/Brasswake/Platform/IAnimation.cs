namespace Brasswake.Platform;

/// <summary>Something that moves with the <see cref="FrameClock"/>.</summary>
internal interface IAnimation
{
    /// <summary>Moves on by the frame time, in seconds, and tells whether another frame is wanted.</summary>
    bool Advance(float frameTime);
}
