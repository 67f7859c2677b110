using System.Collections;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Game.Metagame;

namespace Kordavo.Game;

/// <summary>The end of a match: results and pending rewards in the save, the continue after losing all HP, the way back.</summary>
public sealed partial class Gameplay
{
    public const int ResultadoPerdeu = 0;
    public const int ResultadoVenceu = 1;
    public const int ResultadoGaragem = 2;
    public const int ResultadoEvento = 3;

    private const int LarguraBarraHp = 200;
    private bool saindo;
    private bool fimAvisado;

    /// <summary>The result code handed to the opening; −1 until the match ends.</summary>
    public int resultado = -1;

    /// <summary>Ends the match: writes the results and pending keys and hands the result to the opening.</summary>
    public void OnSongFinished()
    {
        acabou = true;
        cronometroLigado = false;
        LigaBotoes(false);
        resultado = ModoAtual switch
        {
            Modo.Garagem => FimDaGaragem(),
            Modo.Evento => FimDoEvento(),
            _ => FimDaFase(),
        };
        abertura?.RetiraUI(resultado);

        var numero = qualMusica + 1;
        if (recordeAtual < pontosFinais)
        {
            recordeNovo = true;
            SaveStore.Save("musicaRecorde" + numero, pontosFinais);
        }
        TiraPerfeito();
        infoPontosTotais = pontosFinais;
        infoRecordeAtual = SaveStore.Load("musicaRecorde" + numero, 0);
        infoAcertosTotais = acertos;
        infoErrosTotais = erros;
        infoHpPerdido = hpQtdInicial - hpQtd;
        AvisaFim(resultado);
    }

    /// <summary>
    /// The player left before the song's end (gave up without HP, quit from the pause menu, or backed out before
    /// the count-in): for whoever waits on the match it ended as a loss.
    /// </summary>
    public void Abandona() => AvisaFim(ResultadoPerdeu);

    // However the match ends, the hook hears of it once.
    private void AvisaFim(int codigo)
    {
        if (fimAvisado) return;
        fimAvisado = true;
        GameplayGanchos.Terminou(this, codigo);
    }

    private int FimDaGaragem()
    {
        if (pontosFinais < pontosNecessarios) Publico(0f, 1f, 1f);
        else Publico(1f, 0f, 1f);
        giraGuitarra.Para();
        return ResultadoGaragem;
    }

    private int FimDoEvento()
    {
        Publico(1f, 0f, 1f);
        giraGuitarra.Para();
        return ResultadoEvento;
    }

    private int FimDaFase()
    {
        if (tutorial is 0 or 20 or 40)
        {
            using var guiado = SaveStore.Batch();
            SaveStore.Save("fansColetados", fans);
            SaveStore.Save("dinheiroColetado", (int)Math.Round((double)recompensa));
            SaveStore.Save("xpColetado", 4000);
            guiado.Commit();
            return ResultadoVenceu;
        }
        if (pontosFinais < pontosNecessarios)
        {
            // "fansColetados" keeps the loss written at set-up.
            Publico(0f, 1f, 1f);
            giraGuitarra.Para();
            return ResultadoPerdeu;
        }
        var tabela = fases!;
        // The pending rewards and the ladder move together or not at all.
        using var lote = SaveStore.Batch();
        SaveStore.Save("fansColetados", fans);
        SaveStore.Save("dinheiroColetado", (int)Math.Round(Lista(tabela.multiplicador, qualEstagio - 1) * recompensa, MidpointRounding.ToEven));
        SaveStore.Save("xpColetado", acertos * multiplicadorXP);
        SaveStore.Save("vitoriasSeguidas", SaveStore.Load("vitoriasSeguidas", 0) + 1);
        SaveStore.Save("faseJogada", qualFase);
        qualFase = Math.Min(qualFase + 1, quantasFases);
        var desbloqueados = 0;
        foreach (var necessarios in tabela.fansNecessarios)
            if (necessarios <= fansTotais) desbloqueados++;
        if (SaveStore.Load("estagio", 1) < desbloqueados)
        {
            SaveStore.Save("passouFase", true);
            SaveStore.Save("estagio", desbloqueados);
        }
        SaveStore.Save("fase" + SaveStore.Load("estagioJogado", 1), qualFase);
        lote.Commit();
        return ResultadoVenceu;
    }

    /// <summary>Fades the cheering and booing crowd (when the crowd is on).</summary>
    private void Publico(float gostando, float vaiando, float duracao)
    {
        if (!publico) return;
        publicoGostando.DOFade(gostando, duracao);
        publicoVaiando.DOFade(vaiando, duracao);
    }

    private void LigaBotoes(bool ligados)
    {
        botao1.Enabled = ligados;
        botao2.Enabled = ligados;
        botao3.Enabled = ligados;
        botao4.Enabled = ligados;
    }

    /// <summary>The continue after losing all HP: full HP, a short remission, and the pause menu in its continue form.</summary>
    public void Continuar()
    {
        morreuHp = false;
        usouContinue = true;
        barraHp.Color = corBarraHP;
        hpTexto.Text = hpQtdInicial + "/" + hpQtdInicial;
        hpQtd = hpQtdInicial;
        if (hpQtdInicial == 0)
        {
            Log.Write(ErroDivisao);
            return;
        }
        barraHp.Width = LarguraBarraHp;
        som.Volume = 1f;
        LigaBotoes(true);
        vignetteTween.Enabled = false;
        vignette.Alpha = 0f;
        remissao = true;
        Invoke(RetornaRemissao, 3f);
        pausa.Pausar(true);
    }

    /// <summary>The result screens' way back to the menu.</summary>
    public void VoltaMenu()
    {
        // A second tap must not add the event points twice or start a second load.
        if (saindo) return;
        saindo = true;
        Abandona();
        if (colVoltaGanhou != null) colVoltaGanhou.IsEnabled = false;
        if (colVoltaPerdeu != null) colVoltaPerdeu.IsEnabled = false;
        // The points join the event the battle began in, and pay the tier chests they reach.
        if (ModoAtual == Modo.Evento) ControlaEventos.Registra(pontosFinais);
        Transicao.Fecha();
        temaVitoria.DOFade(0f, 1f);
        temaDerrota.DOFade(0f, 1f);
        temaEvento.DOFade(0f, 1f);
        temaGaragem.DOFade(0f, 1f);
        GameplayGanchos.NovaMusicaDoMenu?.Invoke();
        Publico(0f, 0f, 1f);
        StartCoroutine(Carrega());
    }

    /// <summary>2.5 s after the way back was chosen: every tween goes and the menu loads.</summary>
    public IEnumerator Carrega()
    {
        yield return new WaitForSeconds(2.5f);
        DOTween.KillAll();
        SceneManager.Load(Cenas.Menu);
    }
}
