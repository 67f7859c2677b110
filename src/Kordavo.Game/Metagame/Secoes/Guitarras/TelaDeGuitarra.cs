using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>
/// What the upgrade screen and the finish screen share: the guitar's big model that spins in and out, the style's
/// background colours and icon, the rarity colour on the name plate, and the three fades of the entrance.
/// </summary>
public abstract class TelaDeGuitarra : Behaviour, ITelaVoltavel
{
    public const float GiroEntrada = -1080f;
    public const float AlturaModelo = 760f;

    public ControlaPromptGuitarra? promptGuitarra;
    public VariaveisGuitarras? variaveis;
    public Node? guitarraContainer;
    public Node? botaoVolta;
    public Node? nome;
    public Sprite? fundo;
    public Sprite? fundoHoneycomb;
    public Sprite? fundoMancha;
    public Sprite? iconeTipo;
    public Label? nomeTipo;
    public Label? qualNivelTexto;
    public Label? qualRaridadeTexto;
    public Label? nomeTexto;
    public TweenAlpha? tween;
    public TweenAlpha? tweenCima;
    public TweenAlpha? tweenBaixo;
    public AudioSource? somFecha;
    public Vector3 rotacaoInicial;
    public bool temRotacao;
    public bool fechando;

    public bool Mostrada => Node.ActiveSelf;

    public void Voltar() => Fechar();

    public abstract void Fechar();

    /// <summary>Hides the screen at the end of its close animation.</summary>
    public void FechaDeFato()
    {
        fechando = false;
        Node.SetActive(false);
    }

    /// <summary>The fades start again from nothing.</summary>
    protected void AbreFades()
    {
        foreach (var t in new[] { tween, tweenCima, tweenBaixo })
        {
            if (t == null) continue;
            t.Delay = 0f;
            t.ResetToBeginning();
            t.PlayForward();
        }
    }

    protected void FechaFades()
    {
        if (tween != null) tween.Delay = 0.2f;
        if (tweenCima != null) tweenCima.Delay = 0f;
        if (tweenBaixo != null) tweenBaixo.Delay = 0f;
        tween?.PlayReverse();
        tweenCima?.PlayReverse();
        tweenBaixo?.PlayReverse();
    }

    /// <summary>The guitar's model in the model place (the place back at its first turn), in a given look.</summary>
    protected VariaveisGuitarras? ColocaModelo(int id)
    {
        if (guitarraContainer == null) return null;
        if (!temRotacao)
        {
            rotacaoInicial = guitarraContainer.LocalEulerAngles;
            temRotacao = true;
        }
        guitarraContainer.DOKill();
        guitarraContainer.LocalEulerAngles = rotacaoInicial;
        guitarraContainer.LocalScale = Vector3.One;
        return ModeloNaTela.Coloca(guitarraContainer, id, AlturaModelo);
    }

    /// <summary>Style colours on the background, the icon and the style name; rarity colour and name on the plate.</summary>
    protected void Colore(VariaveisGuitarras r, int nivel)
    {
        if (nomeTexto != null) nomeTexto.Text = r.nome;
        if (qualNivelTexto != null) qualNivelTexto.Text = EstiloGuitarras.Nivel(nivel);
        if (EstiloGuitarras.Valido(r.tipo))
        {
            var cor = EstiloGuitarras.Cor(r.tipo);
            var cam = EstiloGuitarras.CorCamera(r.tipo);
            if (fundo != null) fundo.Color = cam.WithAlpha(fundo.Color.a);
            if (fundoHoneycomb != null) fundoHoneycomb.Color = Cores.Tom(cam, 1.8f).WithAlpha(fundoHoneycomb.Color.a);
            if (fundoMancha != null) fundoMancha.Color = cor.WithAlpha(fundoMancha.Color.a);
            if (nomeTipo != null)
            {
                nomeTipo.Text = EstiloGuitarras.Nome(r.tipo);
                nomeTipo.Color = cor;
            }
            if (iconeTipo != null)
            {
                iconeTipo.Color = cor;
                iconeTipo.SpriteName = EstiloGuitarras.Icone(r.tipo);
            }
        }
        var rar = EstiloGuitarras.CorRaridade(r.raridade);
        if (qualNivelTexto != null) qualNivelTexto.Color = rar;
        if (nomeTexto != null) nomeTexto.Color = rar;
        if (qualRaridadeTexto != null)
        {
            qualRaridadeTexto.Color = rar;
            qualRaridadeTexto.Text = Localization.Get(EstiloGuitarras.ChaveRaridade(r.raridade));
        }
    }

    /// <summary>The model place grows in from nothing while turning in from three turns back.</summary>
    protected void EntraModelo(float duracao)
    {
        if (guitarraContainer == null) return;
        guitarraContainer.LocalScale = Vector3.Zero;
        guitarraContainer.DOScale(Vector3.One, duracao).SetEase(Ease.OutBack);
        guitarraContainer.DOLocalRotate(new Vector3(GiroEntrada, 0, 0), duracao, RotateMode.LocalAxisAdd).From().SetEase(Ease.OutBack);
    }

    protected void SaiModelo(float duracao)
    {
        if (guitarraContainer == null) return;
        guitarraContainer.DOKill();
        guitarraContainer.DOLocalRotate(new Vector3(-GiroEntrada, 0, 0), duracao, RotateMode.LocalAxisAdd).SetEase(Ease.InBack);
        guitarraContainer.DOScale(Vector3.Zero, duracao).SetEase(Ease.InBack);
    }

    /// <summary>A piece set to nothing grows in with the kit's arrival.</summary>
    protected static void Cresce(Node? n, float duracao, float atraso)
    {
        if (n == null) return;
        n.DOKill();
        n.LocalScale = EscalaPlana.De(0f);
        Pecas.Cresce(n, atraso, duracao);
    }

    protected static Tween Encolhe(Node? n, float duracao, float atraso = 0f)
    {
        if (n == null) return default;
        n.DOKill();
        return Pecas.Some(n, duracao, atraso);
    }
}
