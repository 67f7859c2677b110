namespace Kordavo.Game.Musicas;

/// <summary>One hit of the rhythm guitar (and of a bass that doubles it) inside a bar.</summary>
internal readonly record struct RhythmStep(int Slot, int Length, bool Muted, bool Up, int Shift, float Velocity, int Tone = -1);
