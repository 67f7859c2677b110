using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;

namespace Kordavo.Game;

/// <summary>
/// One song row of the opening's choice screen: its name and record badge, a preview button that toggles the
/// preview, and a tap that picks the song. The row being previewed or picked is highlighted.
/// </summary>
public sealed class ControlaMusicasGP : Behaviour
{
    public int qualMusica;
    public AudioClip? clipeMusica;
    public bool tocando;
    public Node iconeTocar = null!;
    public Node iconeParar = null!;
    public Sprite fundo = null!;
    public Color corFundo;
    public TweenColor tween = null!;
    public Node recorde = null!;
    public Label recordeTexto = null!;
    public int tutorial;
    public AberturaGP? abertura;

    protected override void Start()
    {
        corFundo = fundo.Color;
        tutorial = SaveStore.Load("tutorial", 0);
        abertura ??= AberturaGP.Instance;
    }

    /// <summary>The record badge: shown with the song's record, or hidden with "0" when there is none.</summary>
    public void Inicia()
    {
        var valor = SaveStore.Load("musicaRecorde" + qualMusica, 0);
        if (valor > 0)
        {
            recorde.SetActive(true);
            recordeTexto.Text = valor.ToString();
        }
        else
        {
            recorde.SetActive(false);
            recordeTexto.Text = "0";
        }
    }

    /// <summary>The preview button: starts this row's preview (and picks the song), or stops it.</summary>
    public void Tocar()
    {
        var player = ControlaTelaMusicasGP.Instance;
        if (tocando)
        {
            tocando = false;
            player?.PararMusica();
            if (player != null) player.musicaAtual = null;
            iconeTocar.SetActive(true);
            iconeParar.SetActive(false);
        }
        else
        {
            tocando = true;
            Escolhe();
            player?.TocarMusica(this);
            iconeTocar.SetActive(false);
            iconeParar.SetActive(true);
            Destaca();
        }
        if (tutorial == 0) abertura?.gameplay.tutorialGP?.TiraPersonagem();
    }

    /// <summary>A tap on the row: picks the song without a preview.</summary>
    public void Seleciona()
    {
        Escolhe();
        ControlaTelaMusicasGP.Instance?.SelecionarMusica(this);
        Destaca();
        if (tutorial == 0) abertura?.gameplay.tutorialGP?.TiraPersonagem();
    }

    /// <summary>Set back: play icon, no highlight, the background's own colour and gradient.</summary>
    public void Voltar()
    {
        iconeTocar.SetActive(true);
        iconeParar.SetActive(false);
        tween.Enabled = false;
        fundo.Color = corFundo;
        fundo.Gradient = true;
    }

    private void Escolhe()
    {
        if (abertura == null) return;
        abertura.qualMusicaEscolhida = qualMusica;
        abertura.Escolheu();
        abertura.escolheu = true;
    }

    private void Destaca()
    {
        tween.ResetToBeginning();
        tween.PlayForward();
        fundo.Gradient = false;
    }
}
