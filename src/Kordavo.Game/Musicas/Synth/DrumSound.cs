/*
 * Lists the drum sounds, whose values index DrumSynth's samples from zero.
 */
namespace Kordavo.Game.Musicas;

internal enum DrumSound
{
    Kick,
    Snare,
    HatClosed,
    HatOpen,
    Ride,
    Crash,
    China,
    TomHigh,
    TomMid,
    TomLow,
}
