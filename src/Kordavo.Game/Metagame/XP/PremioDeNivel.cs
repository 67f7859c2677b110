namespace Kordavo.Game.Metagame;

/// <summary>One slot of the level ring: what kind of prize it pays and how much.</summary>
public sealed record PremioDeNivel(ControlaTelaNivel.Tipo tipo, int valor);
