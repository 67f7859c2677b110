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
        var pontosDaFase = tabela.PontosDoEstagio(s) ?? new List<int>();
        pontosNecessarios = Lista(pontosDaFase, qualFase - 1);
        quantasFases = pontosDaFase.Count;
        fans = (int)MathF.Ceiling(multiplicadorFans * Lista(tabela.fansGanhos, s - 1));
        fansPerde = Lista(tabela.fansPerdidos, s - 1);
        nomeCPU.Text = Lista(tabela.NomesDoEstagio(s) ?? new List<string>(), qualFase - 1);
        fotoCPU.SpriteName = "PERSONAGEM-" + Lista(tabela.PersonagensDoEstagio(s) ?? new List<int>(), qualFase - 1);
        fansTotais = fans + SaveStore.Load("fans", 0);
    }
}
