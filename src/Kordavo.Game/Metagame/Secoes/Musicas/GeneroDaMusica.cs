using Kordavo.Engine;

namespace Kordavo.Game.Metagame;

/// <summary>How a song's genre is shown: the row's label, the unlock prompt's label, the badge and its colour.</summary>
public readonly record struct GeneroDaMusica(string Rotulo, string RotuloDoPrompt, string Sprite, Color Cor)
{
    public const string Bola = "MUSICAS-BOLA";
    public const string Quadrado = "MUSICAS-QUADRADO";
    public const string Triangulo = "MUSICAS-TRIANGULO";

    /// <summary>Genre 1 pop, 2 rock, 3 heavy; anything else is shown as pop.</summary>
    public static GeneroDaMusica De(int genero)
    {
        var cor = VariaveisDeJogo.Instance?.CorDoGenero(genero) ?? genero switch
        {
            2 => Paleta.Rock,
            3 => Paleta.Heavy,
            _ => Paleta.Pop,
        };
        return genero switch
        {
            2 => new("Rock", "ROCK", Quadrado, cor),
            3 => new("Heavy", "HEAVY", Triangulo, cor),
            _ => new("Pop", "POP", Bola, cor),
        };
    }
}
