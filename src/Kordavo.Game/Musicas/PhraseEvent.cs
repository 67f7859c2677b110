namespace Kordavo.Game.Musicas;

/// <summary>
/// One lead note of a phrase. <see cref="Level"/> is the lowest difficulty that plays it (0 easy, 1 medium,
/// 2 hard); the lane masks say which strings sound together at medium and at hard (bit n = string n).
/// </summary>
public readonly record struct PhraseEvent(int Slot, int Level, int Lane, int MediumMask, int HardMask, float Sustain)
{
    /// <summary>Sixteenths in a phrase of two bars.</summary>
    public const int SlotsPerPhrase = 32;
}
