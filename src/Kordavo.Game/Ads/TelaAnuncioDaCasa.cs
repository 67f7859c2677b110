using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Ads;

/// <summary>
/// The house advert on screen. It runs on real time, since the game under it is frozen: the countdown, the
/// card's motion and the jingle go on while game time stands still. The close button appears when the
/// countdown ends; closing then earns the reward.
/// </summary>
public sealed class TelaAnuncioDaCasa : Behaviour
{
    public float duracao = AnuncioDaCasa.Duracao;
    public float restante;
    public bool terminou;

    public Label contador = null!;
    public Sprite anel = null!;
    public Node relogio = null!;
    public Node fechar = null!;
    public Sprite fundo = null!;
    public Node cartaz = null!;
    public Node guitarra = null!;
    public List<Node> icones = new();
    public AudioSource? jingle;

    public Action? aoGanhar;
    public Action? aoFechar;
    public Action? aoClicar;
    public bool clicou;

    private float tempo;
    private bool fechado;

    private static readonly Color[] Cores = [Color.Hex("FF4FA3"), Color.Hex("FF7A1A"), Color.Hex("3FA9FF")];

    protected override void Start()
    {
        restante = duracao;
        fechar.SetActive(false);
        jingle?.Play();
    }

    protected override void Update()
    {
        var dt = Time.unscaledDeltaTime;
        tempo += dt;
        Anima();
        if (terminou) return;
        restante = MathF.Max(0f, restante - dt);
        contador.Text = ((int)MathF.Ceiling(restante)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        anel.FillAmount = duracao > 0 ? restante / duracao : 0f;
        if (restante > 0f) return;
        terminou = true;
        relogio.SetActive(false);
        fechar.SetActive(true);
        fechar.LocalScale = Vector3.Zero;
        fechar.DOScale(1f, 0.3f).SetEase(Ease.OutBack).SetUpdate(true);
    }

    // The card breathes, the guitar turns and the style icons hop one after the other; the backdrop moves through the three style colours.
    private void Anima()
    {
        cartaz.LocalScale = new Vector3(1f + 0.03f * MathF.Sin(tempo * 5f));
        guitarra.LocalEulerAngles = new Vector3(-12, tempo * 140f, 0);
        for (var i = 0; i < icones.Count; i++)
        {
            var p = icones[i].LocalPosition;
            icones[i].LocalPosition = p with { Y = 24f * MathF.Max(0f, MathF.Sin(tempo * 6f - i * 0.9f)) };
        }
        var fase = tempo / 1.6f;
        var k = (int)MathF.Floor(fase);
        var de = Cores[((k % 3) + 3) % 3];
        var para = Cores[(((k + 1) % 3) + 3) % 3];
        fundo.GradientTop = Color.Lerp(de, para, fase - k);
    }

    /// <summary>A tap on the card: told once per showing.</summary>
    public void Clicar()
    {
        if (clicou || fechado) return;
        clicou = true;
        aoClicar?.Invoke();
    }

    /// <summary>The close button: only once the countdown has ended, and then it earns the reward.</summary>
    public void Fechar()
    {
        if (!terminou || fechado) return;
        fechado = true;
        jingle?.Stop();
        aoGanhar?.Invoke();
        Node.Destroy();
        aoFechar?.Invoke();
    }
}
