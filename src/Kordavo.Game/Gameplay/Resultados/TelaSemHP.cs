using System.Collections;
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;

namespace Kordavo.Game;

/// <summary>
/// The out-of-HP screen, shown the first time the player's HP runs out in a song: it drains the HP label to
/// zero and for a few seconds offers one continue for a rewarded advert; the other way out is to give up,
/// which leads to the defeat.
/// </summary>
public sealed partial class TelaSemHP : TelaDeResultado
{
    /// <summary>Seconds the continue is offered.</summary>
    public const int TempoDoContinue = 5;

    public static TelaSemHP? Instance { get; private set; }

    public int tempoContinue;
    public int qtdHP;
    public Node? telaPerdeu;

    public Node hpIcone = null!;
    public Label textoHP = null!;
    public Node contagem = null!;
    public Label textoContador = null!;
    public Node continuar = null!;
    public Node sair = null!;
    public Node iconesEvento = null!;
    public Node iconeEvento1 = null!;
    public Node iconeEvento2 = null!;
    public Node iconeEvento3 = null!;

    public UITweener? tweenContinuar;
    public UITweener? tweenSair;
    public UITweener? tweenContagem;
    public UITweener? tweenFillContagem;
    public UITweener? tweenFillHP;
    public AudioSource? beep;
    public AudioSource? batida2;
    public AudioSource? tema;

    private Action? contaTempo;

    private bool Evento => gameplay.ModoAtual == Modo.Evento;

    protected override void Awake()
    {
        if (Instance == null || Instance.IsDestroyed) Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnEnable()
    {
        passo = 0;
        tempoContinue = TempoDoContinue;
        qtdHP = gameplay.hpQtdInicial;
        foreach (var n in new[] { contagem, continuar, sair, iconeEstagio, iconeBatalha, hpIcone }) n.SetActive(false);
        if (continuar.GetComponent<UICollider>() is { } botao) botao.IsEnabled = true;
        PreparaAsBandas();
        textoHP.Text = qtdHP + "/" + qtdHP;
        textoContador.Text = TempoDoContinue.ToString(System.Globalization.CultureInfo.InvariantCulture);
        cpu.SetActive(!Evento);
        Invoke(Primeira, 1f);
    }

    /// <summary>One second of the continue offer; below zero the continue button goes and only giving up is left.</summary>
    public void ContaTempo()
    {
        tempoContinue--;
        if (tempoContinue < 0)
        {
            tempoContinue = 0;
            continuar.DOScale(new Vector3(0, 0, 1), 0.3f).SetEase(Ease.InCirc);
            contagem.DOScale(new Vector3(0, 0, 1), 0.3f).SetEase(Ease.InCirc);
            tema?.Play();
            // Gone means gone: the shrunk button no longer starts an advert either.
            if (continuar.GetComponent<UICollider>() is { } botao) botao.IsEnabled = false;
            CancelInvoke(contaTempo ??= ContaTempo);
        }
        else
        {
            beep?.Play();
        }
        textoContador.Text = tempoContinue.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The continue a rewarded advert paid for: the song goes on (through the pause menu) and this screen goes.</summary>
    public void Continuar()
    {
        gameplay.Continuar();
        Node.SetActive(false);
        CancelInvoke(contaTempo ??= ContaTempo);
    }

    /// <summary>Giving up: the match is lost; outside event mode the defeat screen opens at once.</summary>
    public void Sair()
    {
        CancelInvoke(contaTempo ??= ContaTempo);
        gameplay.giraGuitarra.Para();
        gameplay.abertura?.RetiraUI(Gameplay.ResultadoPerdeu);
        gameplay.Abandona();
        if (!Evento) telaPerdeu?.SetActive(true);
        Node.SetActive(false);
    }

    /// <summary>Drains the HP label "v/qtdHP" from one value to another, then shakes the heart.</summary>
    public IEnumerator Contador(int valorInicial, int valorFinal, Label texto, float duracao, float delay, bool perdido)
    {
        yield return Pecas.Conta(valorInicial, valorFinal, texto, duracao, delay, null, v => v + "/" + qtdHP);
        Pecas.Treme(hpIcone, 0.5f, 25f);
    }
}
