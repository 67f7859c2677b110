using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;

namespace Kordavo.Game;

/// <summary>
/// What the three result screens share: the veil that fades in the first time, the stage emblem and battle icon,
/// the strip with the two bands and their arrival in smoke, and the step the entrance has reached. Each screen
/// adds its own panels and steps.
/// </summary>
public abstract class TelaDeResultado : Behaviour
{
    /// <summary>Off screen, where the bands wait; they arrive at ±<see cref="XBanda"/>.</summary>
    public const float ForaDaTela = 1200f;

    public const float XBanda = 260f;

    public const float YBandas = 35f;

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
    public Label bandaUsuario = null!;
    public Label bandaCPU = null!;

    public UITweener? tweenFundo;
    public UITweener? tweenEstagio;
    public UITweener? tweenIcone;
    public ParticleEmitter? fumacaEstagio;
    public ParticleEmitter? fumaca;
    public AudioSource? woosh;
    public AudioSource? batida;

    /// <summary>The step the entrance has reached, for whoever waits on it.</summary>
    public int passo;

    private bool mostrada;

    /// <summary>The veil's fade (the first time only), both bands off screen with the strip closed, their names and portraits.</summary>
    protected void PreparaAsBandas()
    {
        if (!mostrada) Pecas.Toca(tweenFundo);
        mostrada = true;
        usuario.LocalPosition = new Vector3(-ForaDaTela, YBandas, 0);
        cpu.LocalPosition = new Vector3(ForaDaTela, YBandas, 0);
        divisa.LocalScale = new Vector3(0, 1, 1);
        bandaUsuario.Text = Entrada.NomeDaBanda();
        fotoUsuario.SpriteName = Entrada.RetratoDoJogador();
        bandaCPU.Text = gameplay.nomeCPU.Text;
        fotoCPU.SpriteName = gameplay.fotoCPU.SpriteName;
    }

    /// <summary>
    /// The bands' arrival: the strip opens, the player's band slides to <paramref name="xUsuario"/> and, when
    /// <paramref name="comCpu"/>, the opponent's to its side, while the emblem shakes in smoke to a drum hit.
    /// <paramref name="seguinte"/> runs when the player's band has arrived, or the opponent's with <paramref name="aposCpu"/>.
    /// </summary>
    protected void EntramAsBandas(Action seguinte, bool aposCpu, float xUsuario = -XBanda, bool comCpu = true)
    {
        woosh?.Play();
        divisa.DOScaleX(1f, 0.5f).SetEase(Ease.InCirc);
        var u = Desliza(usuario, xUsuario);
        if (!aposCpu) u.OnComplete(seguinte);
        if (comCpu)
        {
            var c = Desliza(cpu, XBanda);
            if (aposCpu) c.OnComplete(seguinte);
        }
        Pecas.Toca(fumacaEstagio, gameplay.efeitos);
        Pecas.Treme(iconeEstagio, 0.5f, 25f);
        Pecas.Toca(fumaca, gameplay.efeitos);
        batida?.Play();
    }

    private static Tween Desliza(Node no, float x) => no.DOLocalMoveX(x, 0.3f).SetEase(Ease.OutBack).SetDelay(0.4f);
}
