using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;

namespace Kordavo.Game;

/// <summary>The draw of four songs, the redraw for one gold, and the guitar the draw decides.</summary>
public sealed partial class AberturaGP
{
    public const int LinhasDoSorteio = 4;

    /// <summary>The set-up's draw; false when the opening stops (empty pool or a song number outside the game).</summary>
    private bool Sorteio(List<int> pool)
    {
        if (pool.Count == 0)
        {
            Log.Write(LogSemMusicas);
            return false;
        }
        for (var i = 0; i < LinhasDoSorteio; i++)
        {
            // A pool smaller than the four rows leaves the last rows out rather than failing the whole draw.
            if (pool.Count == 0)
            {
                LinhasTrans[i].SetActive(false);
                continue;
            }
            var n = pool[Random.Range(0, pool.Count)];
            if (n < 1 || n > qtdMusicas)
            {
                Log.Write("sorteio" + (i + 1) + " fora do index: " + n);
                return false;
            }
            pool.Remove(n);
            PoeNaLinha(i, n);
        }
        qualGuitarra = SaveStore.Load(ModoAtual == Modo.Evento ? "eventosGuitarraAtual" : EstilosDaAbertura.ChaveGuitarra(tipoMusicaAtual), 1);
        mensagemComputador.DOLocalMoveX(XMensagem, 0.3f).SetEase(Ease.OutCirc).SetDelay(2.3f);
        for (var i = 0; i < LinhasDoSorteio; i++)
            LinhasTrans[i].DOScale(Vector3.One, 0.2f).SetEase(Ease.OutBack).SetDelay(2.4f + 0.1f * i);
        ColocaGuitarra(container);
        EntregaGuitarra(XpPorNivel(SaveStore.Load("nivel", 1)));
        ColocaGuitarra(modeloCima ?? guitarraCimaNo, cima: true);
        return true;
    }

    /// <summary>A drawn song in row i (0..3): its preview clip, its name, and its record badge.</summary>
    private void PoeNaLinha(int i, int n)
    {
        var linha = Linhas[i];
        var clip = n - 1 < listaMusicas.Count ? listaMusicas[n - 1]?.BackgroundTrack : null;
        switch (i)
        {
            case 0: clip1 = clip; break;
            case 1: clip2 = clip; break;
            case 2: clip3 = clip; break;
            default: clip4 = clip; break;
        }
        Nomes[i].Text = SaveStore.Load("musicaNome" + n, "");
        linha.clipeMusica = clip;
        linha.qualMusica = n;
        linha.Inicia();
        if (clip == null) CarregaPrevia(linha, n);
    }

    /// <summary>Renders a row's preview in the background; the row gets it if it still shows that song.</summary>
    private void CarregaPrevia(ControlaMusicasGP linha, int n)
    {
        if (carregaPrevia == null) return;
        var tarefa = carregaPrevia(n);
        StartCoroutine(EsperaPrevia(linha, n, tarefa));
    }

    private System.Collections.IEnumerator EsperaPrevia(ControlaMusicasGP linha, int n, Task<AudioClip> tarefa)
    {
        yield return tarefa;
        if (tarefa.IsFaulted || tarefa.IsCanceled)
        {
            Log.Write("Previa da musica " + n + " nao carregou: " + tarefa.Exception?.GetBaseException().Message);
            yield break;
        }
        if (linha.qualMusica != n) yield break;
        linha.clipeMusica = tarefa.Result;
        ControlaTelaMusicasGP.Instance?.ClipChegou(linha);
    }

    /// <summary>XP per hit at a player level: 30 at the start, half a point less per level, never below 3.</summary>
    public static int XpPorNivel(int nivel) => Math.Max(3, (int)Math.Floor(30 - 0.5 * nivel));

    /// <summary>The redraw button: four new songs of the style for one gold.</summary>
    public void SorteiaMusicas()
    {
        foreach (var t in LinhasTrans) t.LocalScale = Vector3.Zero;
        LigaLinhas(false);
        var pool = new List<int>();
        if (ModoAtual == Modo.Normal)
        {
            AplicaEstilo(SaveStore.Load("tipoAtual", 1));
            pool = Pool(tipoMusicaAtual, comExistencia: false);
        }
        for (var i = 0; i < LinhasDoSorteio && pool.Count > 0; i++)
        {
            var n = pool[Random.Range(0, pool.Count)];
            if (n < 1 || n > qtdMusicas) continue;
            pool.Remove(n);
            PoeNaLinha(i, n);
            LinhasTrans[i].SetActive(true);
        }
        var ouro = SaveStore.Load("ouro", 0) - 1;
        SaveStore.Save("ouro", ouro);
        if (ouro <= 0) botaoReload.SetActive(false);
        for (var i = 0; i < LinhasDoSorteio - 1; i++)
            LinhasTrans[i].DOScale(Vector3.One, 0.2f).SetEase(Ease.OutBack).SetDelay(0.4f + 0.1f * i);
        LinhasTrans[^1].DOScale(Vector3.One, 0.2f).SetEase(Ease.OutBack).SetDelay(0.7f).OnComplete(ReativaPosReload);
    }
}
