namespace Kordavo.Game.Metagame;

/// <summary>
/// Where the five bar buttons stand for each selected section: a selected button is 250 units from each
/// neighbour, the others 186 apart.
/// </summary>
public static class PosicoesDaBarra
{
    public const float Duracao = 0.35f;

    /// <summary>Button 2 moves a little quicker when the shop is selected.</summary>
    public const float DuracaoBotao2NaLoja = 0.3f;

    private static readonly float[][] Tabela =
    [
        [-372, -122, 64, 250, 436],
        [-436, -186, 64, 250, 436],
        [-436, -250, 0, 250, 436],
        [-436, -250, -64, 186, 436],
    ];

    /// <summary>The x of each button (index 0 = button 1) with section 1–4 selected; null for section 5 (nothing moves).</summary>
    public static IReadOnlyList<float>? Para(int selecionado) =>
        selecionado is >= 1 and <= 4 ? Tabela[selecionado - 1] : null;

    public static float DuracaoDe(int botao, int selecionado) =>
        botao == 2 && selecionado == 1 ? DuracaoBotao2NaLoja : Duracao;
}
