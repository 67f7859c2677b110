namespace Kordavo.Game;

/// <summary>One stage of the ladder as the design data gives it (Dados/fases.json); lists are by battle − 1.</summary>
public sealed record DadosEstagio(
    int estagio,
    string tema,
    int[] pontos,
    int[] personagens,
    string[] nomes,
    int fansGanhos,
    int fansPerdidos,
    int fansNecessarios,
    int recompensa,
    float multiplicador);
