using System.Collections;
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;

namespace Kordavo.Game;

/// <summary>
/// The defeat screen of a ladder match (the song ended below the target, or the player gave up without HP):
/// both bands, the stage emblem, the opponent's taunt and the fans lost. It credits nothing: the loss was
/// written when the match started and the menu applies it.
/// </summary>
public sealed class TelaPerdeu : Behaviour
{
    /// <summary>The colour of the fans lost once the count ends.</summary>
    public static readonly Color CorDaPerda = new(1f, 0f, 0f, 1f);

    public Gameplay gameplay = null!;
    public ControlaFases? fases;

    public Sprite logoEstagio = null!;
    public Node iconeEstagio = null!;
    public Node iconeBatalha = null!;
    public Node divisa = null!;
    public Node usuario = null!;
    public Node cpu = null!;
    public Sprite fotoUsuario = null!;
    public Sprite fotoCPU = null!;
    public Node xp = null!;
    public Node info = null!;
    public Node fans = null!;
    public Label fansTexto = null!;
    public Node voltar = null!;
    public Node recorde = null!;
    public Label recordeTexto = null!;
    public Node mensagemComputador = null!;
    public Label mensagemTexto = null!;
    public Label nomeComputador = null!;
    public Sprite fotoComputador = null!;
    public Label bandaUsuario = null!;
    public Label bandaCPU = null!;

    /// <summary>The match's score on the info panel (scene content).</summary>
    public Label? pontosTexto;

    public UITweener? tweenFundo;
    public UITweener? tweenEstagio;
    public UITweener? tweenIcone;
    public UITweener? tweenFans;
    public UITweener? tweenVoltar;
    public UITweener? tweenVoltarCor;
    public UITweener? tweenRecorde;
    public ParticleEmitter? fumacaEstagio;
    public ParticleEmitter? fumaca;
    public AudioSource? escala;
    public AudioSource? woosh;
    public AudioSource? batida;
    public AudioSource? somFans;

    /// <summary>The step the entrance has reached (1..5).</summary>
    public int passo;

    private bool mostrada;

    protected override void OnEnable()
    {
        if (!mostrada) Entrada.Toca(tweenFundo);
        mostrada = true;
        var s = SaveStore.Load("estagioJogado", 0);
        if (Entrada.Emblema(fases, s) is { } emblema) logoEstagio.SpriteName = emblema;

        foreach (var n in new[] { info, xp, fans, voltar, iconeEstagio, iconeBatalha, recorde }) n.SetActive(false);
        usuario.LocalPosition = new Vector3(-1200, 35, 0);
        cpu.LocalPosition = new Vector3(1200, 35, 0);
        xp.LocalPosition = new Vector3(-1200, -175, 0);
        info.LocalPosition = new Vector3(1200, -175, 0);
        divisa.LocalScale = new Vector3(0, 1, 1);
        mensagemComputador.LocalPosition = mensagemComputador.LocalPosition with { X = -1400 };

        bandaUsuario.Text = Entrada.NomeDaBanda();
        fotoUsuario.SpriteName = Entrada.RetratoDoJogador();
        bandaCPU.Text = gameplay.nomeCPU.Text;
        fansTexto.Text = "-0";
        fansTexto.Color = Color.white;
        if (pontosTexto != null) pontosTexto.Text = TextoNumero.De(gameplay.pontosFinais);
        mensagemTexto.Text = Localization.Get("frasePerdeu" + Kordavo.Engine.Random.Range(1, 12));

        // A defeat does not advance the opponent: "fase" + stage still names the one just played.
        var f = SaveStore.Load("fase" + s, 0);
        if (s is >= 1 and <= 10 && Entrada.Oponente(fases, s, f - 1) is { } o)
        {
            nomeComputador.Text = o.Nome;
            fotoComputador.SpriteName = o.Retrato;
        }
        fotoCPU.SpriteName = gameplay.fotoCPU.SpriteName;
        Invoke(Primeira, 1f);
    }

    public void Primeira()
    {
        passo = 1;
        Entrada.Emblemas(iconeEstagio, iconeBatalha, tweenEstagio, tweenIcone, Segunda);
    }

    public void Segunda()
    {
        passo = 2;
        woosh?.Play();
        divisa.DOScaleX(1f, 0.5f).SetEase(Ease.InCirc);
        usuario.DOLocalMoveX(-260, 0.3f).SetEase(Ease.OutBack).SetDelay(0.4f);
        cpu.DOLocalMoveX(260, 0.3f).SetEase(Ease.OutBack).SetDelay(0.4f).OnComplete(Terceira);
        mensagemComputador.DOLocalMoveX(-382, 0.3f).SetEase(Ease.OutCirc);
        Entrada.Toca(fumacaEstagio, gameplay.efeitos);
        Entrada.Treme(iconeEstagio, 0.5f, 25f);
        Entrada.Toca(fumaca, gameplay.efeitos);
        batida?.Play();
    }

    public void Terceira()
    {
        passo = 3;
        Entrada.Toca(tweenFans);
        Entrada.Toca(tweenVoltar);
        foreach (var n in new[] { info, xp, fans }) n.SetActive(true);
        xp.DOLocalMoveX(-413, 0.3f).SetEase(Ease.OutBack).SetDelay(0.4f);
        info.DOLocalMoveX(415, 0.3f).SetEase(Ease.OutBack).SetDelay(0.4f);
        if (gameplay.recordeNovo)
        {
            recorde.SetActive(true);
            Entrada.Toca(tweenRecorde);
            Entrada.DeEscala(recorde, 3f, 0.3f);
            recordeTexto.Text = TextoNumero.De(gameplay.pontosFinais);
        }
        Entrada.DeEscala(fans, 3f, 0.4f).OnComplete(Quarta);
    }

    public void Quarta()
    {
        passo = 4;
        StartCoroutine(Contador(0, SaveStore.Load("fansColetados", 0), fansTexto, 0.6f, 0f, true));
        escala?.Play();
        voltar.SetActive(true);
        Entrada.DeEscala(voltar, 3f, 0.5f).OnComplete(Quinta);
    }

    public void Quinta()
    {
        passo = 5;
        Entrada.Treme(voltar, 0.5f, 18f);
        Entrada.Toca(tweenVoltarCor);
    }

    /// <summary>Counts the fans lost as a plain number (a loss shows its minus sign) and ends in red.</summary>
    public IEnumerator Contador(int valorInicial, int valorFinal, Label texto, float duracao, float delay, bool perdido)
    {
        yield return Entrada.Conta(valorInicial, valorFinal, texto, duracao, delay, somFans, v => v.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (perdido) texto.Color = CorDaPerda;
    }
}
