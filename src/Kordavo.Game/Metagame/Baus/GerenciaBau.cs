using System.Globalization;
using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>
/// One of the four chest slots of the play tab. It reads its chest from the save each time it is checked and
/// shows one of four looks: empty, waiting (locked), unlocking (a countdown and its gold price) or ready. A tap
/// opens a ready chest, starts a waiting one when no other chest unlocks, and otherwise offers to open it for gold.
/// </summary>
public sealed class GerenciaBau : Behaviour
{
    /// <summary>Before this tutorial step the countdown runs on the computer's clock (the guided chests are seconds long).</summary>
    public const int PassoDoRelogioConfiavel = 40;

    public int qualBau = 1;
    public AbreBauOuro? abreBauOuro;

    /// <summary>The gold prompt's content, handed to the prompt.</summary>
    public Node? prompt;

    public ITelaBaus? telaBaus;

    public Color corDisponivel = Color.white;
    public Color corEspera = Color.white;
    public Color corAbrir = Color.white;
    public Color corCronometro = Color.white;
    public Color corDisponivelGradiente = Color.white;
    public Color corAbrirGradiente = Color.white;
    public Color corEsperaGradiente = Color.white;
    public Color corCronometroGradiente = Color.white;

    public int qualSituacao;
    public int tipoBau;
    public int estagioBau;
    public DateTime tempo;
    public int tempoParaAbrir;
    public bool podeAbrir;
    public TimeSpan tempoCronometro;
    public int custoAbrir;

    public Node? container;
    public Sprite? fundo;
    public Node? bauGo;
    public Node? infosBau;
    public Node? relogio;
    public Node? desbloquear;
    public Node? abrir;
    public Node? tour;
    public Node? disponivel;
    public Node? sombra;
    public Node? cronometro;
    public Node? offline;
    public UICollider? col;
    public Label? estagioTexto;
    public Label? tempoAbrirTexto;
    public Label? cronometroTexto;
    public Label? custoAbrirTexto;

    /// <summary>The odds button on the slot; it shows the odds of this slot's chest.</summary>
    public infoBau? info;

    /// <summary>The trusted game clock.</summary>
    public Func<DateTime> relogioConfiavel = () => RelogioDoJogo.Agora;

    /// <summary>The computer's clock (the guided chests of the tutorial count on it).</summary>
    public Func<DateTime> relogioDoAparelho = () => RelogioDoJogo.DoDispositivo;

    /// <summary>Whether the trusted clock is offline (no start-up clock at all counts as online: a menu opened directly).</summary>
    public Func<bool> estaOffline = () => GerenciaTempo.Instance?.offline ?? false;

    /// <summary>The menu tutorial; the menu's own when not set.</summary>
    public ITutorialBaus? tutorial;

    private ITutorialBaus? Tutorial => tutorial ?? ControlaMenu.Instance?.tutorial as ITutorialBaus;

    private static int Passo => PassoDoTutorial.Atual;

    protected override void Awake() => GerenciaTempo.AoFicarOnline += Verifica;

    protected override void OnDestroy() => GerenciaTempo.AoFicarOnline -= Verifica;

    protected override void Start()
    {
        NotificacaoDeBau.RegistraCanal(qualBau);
        Verifica();
    }

    /// <summary>Reloads the slot from the save and redraws it.</summary>
    public void Verifica()
    {
        if (Node == null || Node.IsDestroyed) return;
        var n = qualBau;
        if (SaveStore.KeyExists("bau" + n))
        {
            qualSituacao = SaveStore.Load("bau" + n, 0);
            estagioBau = SaveStore.Load("bauEstagio" + n, 0);
            tempo = SaveStore.Load("tempoBau" + n, relogioDoAparelho());
            tipoBau = SaveStore.Load("bauTipo" + n, 0);
        }
        if (estagioTexto != null) estagioTexto.Text = Localization.Get("estagio") + " " + estagioBau.ToString(CultureInfo.InvariantCulture);
        CancelInvoke(Cronometro);
        if (qualSituacao == 0)
        {
            Colisor(false);
            Pinta(corDisponivel, corDisponivelGradiente, Color.white);
            Mostra(disponivel);
            Esconde(abrir, tour, desbloquear, sombra, cronometro, bauGo, offline, infosBau, relogio);
            return;
        }

        Colisor(true);
        var modelo = tipoBau is >= 1 and <= 4 ? tipoBau : 0;
        if (modelo != 0) tempoParaAbrir = TempoDeBau.Horas(tipoBau);
        var passo = Passo;
        if (tempoAbrirTexto != null)
            tempoAbrirTexto.Text = passo is 30 or 31 ? "3s" : tempoParaAbrir.ToString(CultureInfo.InvariantCulture) + "h";
        Esconde(disponivel);
        Mostra(sombra, bauGo);
        if (container != null) ListaDeBaus.Coloca(container, modelo);
        if (info != null)
        {
            info.qualBau = modelo;
            info.Node.SetActive(modelo != 0);
        }

        if (n == 1)
        {
            if (passo == 10) (qualSituacao, tempo) = (2, relogioDoAparelho().AddSeconds(-1));
            else if (passo == 30) (qualSituacao, tempo) = (1, relogioDoAparelho().AddSeconds(3));
            else if (passo == 31) Colisor(false);
        }

        var trava = ChecaBaus.Instance;
        if (qualSituacao == 1)
        {
            LookEspera();
        }
        else if (relogioConfiavel() >= tempo)
        {
            LookPronto();
            if (trava != null && trava.qualBauEsperando == n) trava.qualBauEsperando = 0;
        }
        else
        {
            LookCronometro();
            IniciaTick(relogioConfiavel());
            if (trava != null) trava.qualBauEsperando = n;
        }

        if (estaOffline() && passo > 31)
        {
            Esconde(cronometro);
            Mostra(offline);
            Colisor(false);
            Pinta(corCronometro, Color.white, corCronometroGradiente);
        }

        if (n != 1) return;
        switch (passo)
        {
            case 10:
                LookPronto();
                break;
            case 31:
                tempo = relogioDoAparelho().AddSeconds(3);
                LookCronometro();
                IniciaTick(relogioDoAparelho());
                break;
            case 32:
                LookPronto();
                Colisor(true);
                break;
        }
    }

    /// <summary>A tap on the slot.</summary>
    public void Abrir()
    {
        var n = qualBau;
        if (podeAbrir)
        {
            if (telaBaus == null)
            {
                Log.Write("SEM TELA DE BAUS PARA O SLOT " + n);
                return;
            }
            if (n == 1) ChamaTutorialAoAbrir(Passo);
            var tipo = tipoBau;
            var agora = relogioConfiavel();
            // The slot is emptied in the same batch that pays the chest: quitting in between cannot lose or repeat it.
            telaBaus.AbreBau(tipo, () =>
            {
                SaveStore.Save("bau" + n, 0);
                SaveStore.Save("bauEstagio" + n, 0);
                SaveStore.Save("bauTipo" + n, 0);
                SaveStore.Save("tempoBau" + n, agora);
            });
            if (abreBauOuro != null) abreBauOuro.travado = false;
            Verifica();
            return;
        }
        if (qualSituacao == 2)
        {
            AbrePromptOuro(travado: false);
            return;
        }
        if (qualSituacao != 1) return;
        if ((ChecaBaus.Instance?.qualBauEsperando ?? 0) == 0)
        {
            Inicia();
            return;
        }
        AbrePromptOuro(travado: true);
    }

    /// <summary>One second of the countdown.</summary>
    public void Cronometro()
    {
        var passo = Passo;
        var agora = passo < PassoDoRelogioConfiavel ? relogioDoAparelho() : relogioConfiavel();
        MostraTempo(agora);
        if (!TempoDeBau.Acabou(tempoCronometro)) return;
        CancelInvoke(Cronometro);
        SaveStore.Save("tempoBau" + qualBau, agora.AddMinutes(-1));
        if (passo >= PassoDoRelogioConfiavel)
        {
            Verifica();
        }
        else if (passo == 31)
        {
            Tutorial?.Tutorial32();
            Verifica();
        }
    }

    // Starts the unlock timer of a waiting chest.
    private void Inicia()
    {
        var n = qualBau;
        var guiado = n == 1 && Passo == 30;
        var fim = guiado ? relogioConfiavel().AddSeconds(3) : relogioConfiavel().AddHours(tempoParaAbrir);
        using (var lote = SaveStore.Batch())
        {
            qualSituacao = 2;
            SaveStore.Save("bau" + n, 2);
            SaveStore.Save("tempoBau" + n, fim);
            lote.Commit();
        }
        if (guiado) Tutorial?.Tutorial31();
        NotificacaoDeBau.Planeja(n, TimeSpan.FromHours(tempoParaAbrir));
        Verifica();
    }

    private void AbrePromptOuro(bool travado)
    {
        if (abreBauOuro == null) return;
        abreBauOuro.travado = travado;
        if (travado) abreBauOuro.tempoTravado = relogioConfiavel().AddHours(tempoParaAbrir);
        abreBauOuro.qualBau = qualBau;
        abreBauOuro.tipoBau = tipoBau;
        abreBauOuro.bau = this;
        // A deep shade of the chest's colour, so the chest's name in its own colour stands out on it.
        var cor = tipoBau is >= 1 and <= 4 ? Color.Lerp(TempoDeBau.Cor(tipoBau), Color.black, 0.45f) : Color.clear;
        (Prompt.Instance)?.Abrir(prompt ?? abreBauOuro.Node, "", 1200, true, cor);
    }

    // The guided openings move the tutorial on; with no menu tutorial in the scene its saved step is written here.
    private void ChamaTutorialAoAbrir(int passo)
    {
        var t = Tutorial;
        if (passo == 10)
        {
            if (t != null) t.Tutorial11();
            else SaveStore.Save("tutorial", 11);
        }
        else if (passo == 32)
        {
            if (t != null) t.Tutorial33();
            else SaveStore.Save("tutorial", 33);
        }
    }

    private void IniciaTick(DateTime agora)
    {
        if (cronometroTexto != null) cronometroTexto.Text = "";
        MostraTempo(agora);
        CancelInvoke(Cronometro);
        InvokeRepeating(Cronometro, 0f, 1f);
    }

    private void MostraTempo(DateTime agora)
    {
        tempoCronometro = tempo - agora;
        custoAbrir = TempoDeBau.Preco(tempoCronometro);
        if (cronometroTexto != null) cronometroTexto.Text = TempoDeBau.Texto(tempoCronometro);
        if (custoAbrirTexto != null) custoAbrirTexto.Text = custoAbrir.ToString(CultureInfo.InvariantCulture);
    }

    private void LookEspera()
    {
        Pinta(corEspera, Color.white, corEsperaGradiente);
        Mostra(tour, relogio, desbloquear, infosBau);
        Esconde(abrir, cronometro, offline);
    }

    private void LookPronto()
    {
        Pinta(corAbrir, Color.white, corAbrirGradiente);
        Mostra(abrir, infosBau);
        Esconde(tour, relogio, desbloquear, cronometro, offline);
        podeAbrir = true;
    }

    private void LookCronometro()
    {
        Pinta(corCronometro, Color.white, corCronometroGradiente);
        Mostra(cronometro);
        Esconde(abrir, tour, relogio, desbloquear, infosBau, offline);
    }

    private void Pinta(Color cor, Color topo, Color baixo)
    {
        if (fundo == null) return;
        fundo.Color = cor;
        fundo.GradientTop = topo;
        fundo.GradientBottom = baixo;
    }

    private void Colisor(bool ligado)
    {
        if (col != null) col.IsEnabled = ligado;
    }

    private static void Mostra(params Node?[] nos)
    {
        foreach (var n in nos) n?.SetActive(true);
    }

    private static void Esconde(params Node?[] nos)
    {
        foreach (var n in nos) n?.SetActive(false);
    }
}
