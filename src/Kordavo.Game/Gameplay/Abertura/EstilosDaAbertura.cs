using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>
/// The three music styles as the match opening shows them, by the save's numbering ("tipoAtual" 1 Pop, 2 Rock,
/// 3 Heavy): the label, the colour of the game-wide state, the icon sprite and the key of the equipped guitar.
/// </summary>
public static class EstilosDaAbertura
{
    public const int Pop = 1;
    public const int Rock = 2;
    public const int Heavy = 3;

    public static bool Valido(int estilo) => estilo is >= Pop and <= Heavy;

    public static string Nome(int estilo) => estilo switch
    {
        Rock => "Rock",
        Heavy => "Heavy",
        _ => "Pop",
    };

    public static string Icone(int estilo) => estilo switch
    {
        Rock => "MUSICAS-QUADRADO",
        Heavy => "MUSICAS-TRIANGULO",
        _ => "MUSICAS-BOLA",
    };

    public static string ChaveGuitarra(int estilo) => estilo switch
    {
        Rock => "rockEmUso",
        Heavy => "heavyEmUso",
        _ => "popEmUso",
    };

    public static Color Cor(int estilo)
    {
        var v = VariaveisDeJogo.Instance;
        return estilo switch
        {
            Rock => v?.corMusicaRock ?? Color.Hex("FF7A1A"),
            Heavy => v?.corMusicaHeavy ?? Color.Hex("3FA9FF"),
            _ => v?.corMusicaPop ?? Color.Hex("FF4FA3"),
        };
    }

    /// <summary>The style that follows in the match-by-match rotation (Pop, Rock, Heavy, Pop…).</summary>
    public static int Seguinte(int estilo) => estilo switch
    {
        Pop => Rock,
        Rock => Heavy,
        _ => Pop,
    };

    /// <summary>Style of a tutorial song: 101 Pop, 102 Rock, 103 Heavy; 0 for any other number.</summary>
    public static int DaMusicaTutorial(int musica) => musica is >= 101 and <= 103 ? musica - 100 : 0;
}
