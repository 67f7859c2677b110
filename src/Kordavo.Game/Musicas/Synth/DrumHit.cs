/*
 * Carries one drum stroke as an immutable value, compared by content.
 */
namespace Kordavo.Game.Musicas;

internal readonly record struct DrumHit(long Frame, DrumSound Sound, float Velocity);
