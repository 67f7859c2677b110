using System.Collections;
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;

namespace Kordavo.Game;

/// <summary>
/// What the victory and the defeat screens add to a result screen: the XP and info panels that slide in under
/// the bands, the fans counted, a new record's badge, the opponent's phrase and the back button's last pulse.
/// </summary>
public abstract class TelaDeFimDePartida : TelaDeResultado
{
    /// <summary>Height of the XP and info panels, and where they come to rest.</summary>
    public const float YPaineis = -175f;

    public Node xp = null!;
    public Node info = null!;
    public Node fans = null!;
    public Label fansTexto = null!;
    public Node voltar = null!;
    public Node recorde = null!;
    public Label recordeTexto = null!;
    public Label mensagemTexto = null!;
    public Label nomeComputador = null!;
    public Sprite fotoComputador = null!;

    public UITweener? tweenFans;
    public UITweener? tweenVoltar;
    public UITweener? tweenVoltarCor;
    public UITweener? tweenRecorde;
    public AudioSource? escala;
    public AudioSource? somFans;

    /// <summary>The bands as every result screen has them, and the two panels off screen on their sides.</summary>
    protected void PreparaOsPaineis()
    {
        PreparaAsBandas();
        xp.LocalPosition = new Vector3(-ForaDaTela, YPaineis, 0);
        info.LocalPosition = new Vector3(ForaDaTela, YPaineis, 0);
    }

    /// <summary>The panels slide in, and a new record's badge arrives with the match's score.</summary>
    protected void EntramOsPaineis()
    {
        xp.DOLocalMoveX(-413, 0.3f).SetEase(Ease.OutBack).SetDelay(0.4f);
        info.DOLocalMoveX(415, 0.3f).SetEase(Ease.OutBack).SetDelay(0.4f);
        if (!gameplay.recordeNovo) return;
        recorde.SetActive(true);
        Pecas.Toca(tweenRecorde);
        Pecas.DeEscala(recorde, 3f, 0.3f);
        recordeTexto.Text = TextoNumero.De(gameplay.pontosFinais);
    }

    /// <summary>The opponent of stage <paramref name="estagio"/> at <paramref name="indice"/> speaks the phrase (name and portrait from the stage table).</summary>
    protected void Oponente(int estagio, int indice)
    {
        if (estagio is < 1 or > 10 || Entrada.Oponente(fases, estagio, indice) is not { } o) return;
        nomeComputador.Text = o.Nome;
        fotoComputador.SpriteName = o.Retrato;
    }

    /// <summary>The last step: the back button shakes and starts its colour pulse.</summary>
    protected void UltimoPulso()
    {
        Pecas.Treme(voltar, 0.5f, 18f);
        Pecas.Toca(tweenVoltarCor);
    }

    /// <summary>The fans of the match counted up on their label through <paramref name="formato"/>, to the fans sound.</summary>
    protected IEnumerator ContaOsFans(int valorInicial, int valorFinal, Label texto, float duracao, float delay, Func<int, string> formato) =>
        Pecas.Conta(valorInicial, valorFinal, texto, duracao, delay, somFans, formato);
}
