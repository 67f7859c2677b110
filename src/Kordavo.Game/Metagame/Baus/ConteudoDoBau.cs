namespace Kordavo.Game.Metagame;

/// <summary>What one chest pays: gold, money and a number of cards of one rarity (1 common, 2 rare, 3 legendary).</summary>
public readonly record struct ConteudoDoBau(int ouro, int dinheiro, int cartas, int cartaRaridade);
