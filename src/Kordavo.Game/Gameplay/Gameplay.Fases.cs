using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>The stage table's values for the battle played: target, opponent and fans.</summary>
public sealed partial class Gameplay
{
    private void ValoresDaFase()
    {
        var tabela = fases!;
        qualFase = SaveStore.Load("fase" + qualEstagio, 0);
        var s = qualEstagio;
        var pontosDaFase = PontosDoEstagio(tabela, s);
        pontosNecessarios = Lista(pontosDaFase, qualFase - 1);
        quantasFases = pontosDaFase.Count;
        fans = (int)MathF.Ceiling(multiplicadorFans * Lista(tabela.fansGanhos, s - 1));
        fansPerde = Lista(tabela.fansPerdidos, s - 1);
        nomeCPU.Text = Lista(NomesDoEstagio(tabela, s), qualFase - 1);
        fotoCPU.SpriteName = "PERSONAGEM-" + Lista(PersonagensDoEstagio(tabela, s), qualFase - 1);
        fansTotais = fans + SaveStore.Load("fans", 0);
    }

    /// <summary>The battles' targets of a stage (stage 0 has its own list).</summary>
    public static IReadOnlyList<int> PontosDoEstagio(ControlaFases t, int s) => s switch
    {
        0 => t.pontosEstagio0,
        1 => t.pontosEstagio1,
        2 => t.pontosEstagio2,
        3 => t.pontosEstagio3,
        4 => t.pontosEstagio4,
        5 => t.pontosEstagio5,
        6 => t.pontosEstagio6,
        7 => t.pontosEstagio7,
        8 => t.pontosEstagio8,
        9 => t.pontosEstagio9,
        _ => t.pontosEstagio10,
    };

    public static IReadOnlyList<string> NomesDoEstagio(ControlaFases t, int s) => s switch
    {
        <= 1 => t.nomesEstagio1,
        2 => t.nomesEstagio2,
        3 => t.nomesEstagio3,
        4 => t.nomesEstagio4,
        5 => t.nomesEstagio5,
        6 => t.nomesEstagio6,
        7 => t.nomesEstagio7,
        8 => t.nomesEstagio8,
        9 => t.nomesEstagio9,
        _ => t.nomesEstagio10,
    };

    public static IReadOnlyList<int> PersonagensDoEstagio(ControlaFases t, int s) => s switch
    {
        <= 1 => t.personagensEstagio1,
        2 => t.personagensEstagio2,
        3 => t.personagensEstagio3,
        4 => t.personagensEstagio4,
        5 => t.personagensEstagio5,
        6 => t.personagensEstagio6,
        7 => t.personagensEstagio7,
        8 => t.personagensEstagio8,
        9 => t.personagensEstagio9,
        _ => t.personagensEstagio10,
    };
}
