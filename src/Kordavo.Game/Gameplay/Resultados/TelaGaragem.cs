using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;

namespace Kordavo.Game;

/// <summary>
/// The garage's result card: the player's band alone on the strip, the statistics of the jam, a new record's
/// badge with the score and the perfect badge. It saves nothing: the match already stored a beaten record.
/// </summary>
public sealed class TelaGaragem : TelaDeResultado
{
    /// <summary>Where the player's band stands on the strip (the trophy takes the other side).</summary>
    public const float XUsuario = -130f;

    public const float XInfo = 135f;

    public Node info = null!;
    public Node voltar = null!;
    public Node recorde = null!;
    public Label recordeTexto = null!;
    public Node perfeito = null!;
    public float yFaixa = YBandas;

    public UITweener? tweenRecorde;
    public UITweener? tweenPerfeito;
    public UITweener? tweenVoltar;
    public UITweener? tweenVoltarCor;
    public AudioSource? escala;

    protected override void OnEnable()
    {
        foreach (var n in new[] { info, voltar, iconeEstagio, iconeBatalha, recorde, perfeito }) n.SetActive(false);
        PreparaAsBandas();
        cpu.SetActive(false);
        usuario.LocalPosition = new Vector3(XUsuario, yFaixa, 0);
        usuario.LocalScale = Vector3.Zero;
        info.LocalPosition = info.LocalPosition with { X = ForaDaTela };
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
        usuario.DOScale(Vector3.One, 0.5f).SetEase(Ease.OutBack).SetDelay(0.4f).OnComplete(Terceira);
        Pecas.Toca(fumacaEstagio, gameplay.efeitos);
        Pecas.Toca(fumaca, gameplay.efeitos);
        batida?.Play();
        Pecas.Treme(iconeEstagio, 0.5f, 25f);
    }

    public void Terceira()
    {
        passo = 3;
        Pecas.Toca(tweenVoltar);
        info.SetActive(true);
        info.DOLocalMoveX(XInfo, 0.3f).SetEase(Ease.OutBack).SetDelay(0.4f).OnComplete(Quarta);
        if (gameplay.recordeNovo)
        {
            recorde.SetActive(true);
            Pecas.Toca(tweenRecorde);
            recordeTexto.Text = TextoNumero.De(gameplay.pontosFinais);
            Pecas.DeEscala(recorde, 3f, 0.3f);
        }
        if (gameplay.foiPerfeito)
        {
            perfeito.SetActive(true);
            Pecas.Toca(tweenPerfeito);
            Pecas.DeEscala(perfeito, 3f, 0.5f);
        }
    }

    public void Quarta()
    {
        passo = 4;
        escala?.Play();
        voltar.SetActive(true);
        Pecas.DeEscala(voltar, 3f, 0.5f).OnComplete(Quinta);
    }

    public void Quinta()
    {
        passo = 5;
        Pecas.Treme(voltar, 0.5f, 18f);
        Pecas.Toca(tweenVoltarCor);
    }
}
