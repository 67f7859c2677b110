using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>The stage table's values for the battle played: target, opponent and fans.</summary>
public sealed partial class Gameplay
{
    public const string ErroFaseInvalida = "FASE FORA DA TABELA, REPARADA";

    public const string ErroEstagioInvalido = "ESTAGIO FORA DA TABELA, REPARADO";

    // A ladder stage must be one of the table's stages; a bad one counts as damaged, is logged and starts over at 1.
    private int EstagioValido(int estagio)
    {
        var estagios = fases?.qtdEstagios ?? DadosFases.Atuais.qtdEstagios;
        if (estagio >= 1 && estagio <= estagios) return estagio;
        Log.Write($"{ErroEstagioInvalido} estagioJogado={estagio}");
        SaveStore.Save("estagioJogado", 1);
        return 1;
    }

    private void ValoresDaFase()
    {
        var tabela = fases!;
        var s = qualEstagio;
        var pontosDaFase = tabela.PontosDoEstagio(s) ?? new List<int>();
        qualFase = SaveStore.Load("fase" + qualEstagio, 0);
        // A battle outside the stage's list would play for a target of 0: it counts as damaged and starts over.
        if (ModoAtual == Modo.Normal && pontosDaFase.Count > 0 && (qualFase < 1 || qualFase > pontosDaFase.Count))
        {
            Log.Write($"{ErroFaseInvalida} fase{qualEstagio}={qualFase}");
            qualFase = 1;
            SaveStore.Save("fase" + qualEstagio, qualFase);
        }
        pontosNecessarios = Lista(pontosDaFase, qualFase - 1);
        quantasFases = pontosDaFase.Count;
        fans = (int)MathF.Ceiling(multiplicadorFans * Lista(tabela.fansGanhos, s - 1));
        fansPerde = Lista(tabela.fansPerdidos, s - 1);
        nomeCPU.Text = Lista(tabela.NomesDoEstagio(s) ?? new List<string>(), qualFase - 1);
        fotoCPU.SpriteName = "PERSONAGEM-" + Lista(tabela.PersonagensDoEstagio(s) ?? new List<int>(), qualFase - 1);
        fansTotais = fans + SaveStore.Load("fans", 0);
    }
}
